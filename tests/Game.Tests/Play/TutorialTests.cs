/*
 * Checks when a tutorial tip may appear, what closing it records, and how a pointing tip holds up
 * the day. The test framework builds a new instance for each case, so each has its own game,
 * brought to the front end by the constructor and released by Dispose. Close taps a button and
 * waits for the front end, which readies the game for the next Show.
 */
using ClearToBoard.Dev;
using static ClearToBoard.Game.eTutorials;

namespace ClearToBoard.Game.Tests;

public sealed class TutorialTests : IDisposable
{
    private const string Continue = "FullSection/Body/ButtonContainer/Button1";
    private const string NotNow = "FullSection/Body/ButtonContainer/Button2";
    private const string Finger = "DirectSection/FingerAnchor";

    private readonly GameDriver _game = new();

    public TutorialTests() => _game.WaitFor(eMenuPages.FRONT_END);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ATipIsShownOnceUnlessForcedAndNeverOnTopOfAnother()
    {
        Assert.True(TutorialsMenu.Show(ACCURACY));
        Assert.False(TutorialsMenu.Show(BAD_CALL));
        // Forcing overrides the shown-once rule, but not the rule that one tip may not cover
        // another.
        Assert.False(TutorialsMenu.Show(BAD_CALL, bForce: true));
        Close(Continue);

        _game.Restart();
        // A refused tip must not be recorded as seen, or the player would miss it for good.
        Assert.False(_game.Player.isTutorialShown(BAD_CALL));
        Assert.False(TutorialsMenu.Show(ACCURACY));
        Assert.True(TutorialsMenu.Show(ACCURACY, bForce: true));
    }

    [Fact]
    public void AMinorTipWaitsThreeSecondsAfterTheLastOne()
    {
        TutorialsMenu.Show(ACCURACY);
        Close(Continue);
        _game.Run(2.9f);
        Assert.False(TutorialsMenu.Show(REWIND));
        // The two runs add up to 3.1 seconds, so the checks fall just either side of the
        // three-second limit.
        _game.Run(0.2f);
        Assert.True(TutorialsMenu.Show(REWIND));
    }

    [Fact]
    public void NotNowLeavesATipToBeOfferedAgain()
    {
        // The tip's message names this airport, so it has to be set before Show.
        var airport = _game.App.m_CoinRewardAirport = _game.Player.m_CurrentAirport;
        TutorialsMenu.Show(NEW_COIN_REWARD);
        Assert.Contains(airport.m_sName, _game.TextOf("FullSection/Body/Message"));
        Close(NotNow);
        Assert.True(TutorialsMenu.Show(NEW_COIN_REWARD));
    }

    [Fact]
    public void ATipWithNothingToPointAtOrFlyToJustCloses()
    {
        foreach (var tip in new[] { EXPLODED_VIEW, SUPERSCANNER_TIP, TURBOSCANNER_TIP, TAP_COLLECTABLE, TAP_BAG_NO_BOOK })
        {
            TutorialsMenu.Show(tip, bForce: true);
            Assert.False(_game.Find(Finger).Active);
            Close("DirectSection/Info Box/Header/Close Button");
        }

        foreach (var tip in new[] { INCOMING_SMUGGLER, NEW_COIN_REWARD })
        {
            TutorialsMenu.Show(tip, bForce: true);
            Close(Continue);
        }
    }

    [Theory]
    [InlineData(EXPLODED_VIEW)]
    [InlineData(SUPERSCANNER_TIP)]
    [InlineData(TAP_COLLECTABLE)]
    [InlineData(TAP_BAG_NO_BOOK)]
    public void TheDayWaitsUnderTheFingerWhichThenHandsItsClickOn(eTutorials tip)
    {
        var director = _game.GameMaster;
        _game.ReachPointingTip(tip);
        var flightTime = director.m_fFlightTime;
        _game.Run(2);
        // An unchanged flight time over two seconds proves that the day's clock is held.
        Assert.Equal(flightTime, director.m_fFlightTime);
        Assert.False(IsDone());

        _game.Tap(Finger);
        _game.WaitFor(eMenuPages.INGAME_MENU);
        _game.Run(1);
        Assert.True(IsDone() && !director.m_bPause);

        // Each tip has its own proof that the tap reached the thing pointed at; the last arm
        // serves TAP_BAG_NO_BOOK, where the bag becomes suspected.
        bool IsDone() => tip switch
        {
            EXPLODED_VIEW => _game.Page<IngameMenu>().m_eExplodedViewState != eExplodedViewState.OFF,
            SUPERSCANNER_TIP => director.m_bfActiveScannerPowerUpModifiers.HasFlag(eScannerPowerUpModifier.BF_SUPER_SCANNER),
            TAP_COLLECTABLE => director.m_Scanner.m_Bag!.m_bPerfectMark,
            _ => director.m_Scanner.m_Bag!.m_bSuspected,
        };
    }

    private void Close(string button)
    {
        _game.Tap(button);
        _game.WaitFor(eMenuPages.FRONT_END);
    }
}
