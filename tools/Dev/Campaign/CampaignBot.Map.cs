namespace ClearToBoard.Dev;

// Finding the next airport on the globe, buying it and choosing its mission.
public sealed partial class CampaignBot
{
    /// <summary>Pixels of one drag of the globe.</summary>
    private const float GlobeDrag = 200;

    /// <summary>The catalogue lists the airports from easy to hard.</summary>
    private Airport? NextAirport => Airport.s_Airports.FirstOrDefault(airport =>
        Player.GetAirportStatus(airport.m_iId) is { m_bCompleted: false } status && (status.m_bAvailable || CanUnlock(airport)));

    private bool CanUnlock(Airport airport) => Player.GetAirportStatus(airport.m_iId) != null && !airport.isMissionLocked()
        && airport.m_XPCost <= Player.m_iXP && airport.m_BucksCost <= Player.m_iBucks && airport.m_CoinsCost == 0;

    private void VisitMap()
    {
        if (_game.Find("Nighttime").Active)
            Click("Nighttime/Done Button");
        else if (_game.Page<MainMenu>().InputEnabled)
            TurnToNextAirport();
    }

    private void TurnToNextAirport()
    {
        var airport = NextAirport ?? throw new DriverException(
            $"No airport can be afforded with {Player.m_iXP} XP and {Player.m_iBucks} bucks, after {AirportsCompleted}.");
        var (button, middle) = (airport.m_GlobeButton.Owner, _game.PositionOf(_game.Find("Globe View")));
        if (IsInReach(button))
        {
            _game.Tap(button);
            return;
        }

        // A place beyond the horizon still lies in the direction of its button.
        _game.Wheel(middle, 1);
        var way = Vector2.Normalize(_game.PositionOf(button) - middle + Vector2.UnitX) * GlobeDrag / 2;
        _game.Drag(middle + way, middle - way, rest: 0.2f);
    }

    private void Unlock() => Click("Body/Contents/ButtonContainer/Unlock Button");

    /// <summary>A waiting smuggler comes first, then the mission that is still to be completed.</summary>
    private void ChooseMission()
    {
        var open = Enumerable.Range(0, MissionSelectMenu.MissionButtons)
            .Select(i => _game.Find($"Body/Contents/Mission Select {i}/Button"))
            .FirstOrDefault(button => button.Find("Shine").ActiveInHierarchy);
        var smuggler = _game.Find("Body/Contents/Smuggling Mission/Button");
        Click(smuggler.ActiveInHierarchy ? smuggler : open ?? _game.Find("Header/Close Button"));
    }
}
