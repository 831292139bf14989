using ClearToBoard.Stage;
using static ClearToBoard.Game.eMenuPages;

namespace ClearToBoard.Dev;

/// <summary>
/// Plays from a new profile through whatever page is on top, by pointer alone. It takes no second chance, watches no advert
/// for a reward and spends no coin, so all that it buys is paid for by its days.
/// </summary>
public sealed partial class CampaignBot
{
    private const float PauseSeconds = 0.4f;

    /// <summary>No way from one day to the next takes as long.</summary>
    private const float LongestBreak = 300;

    private const int MostAttempts = 8;

    /// <summary>Of a page where it has no business, in the order of preference.</summary>
    private static readonly string[] WaysOut =
        ["Results Button", "Continue Button", "Next Button", "Skip Button", "Ok Button", "Cancel Button", "Close Button"];

    private readonly GameDriver _game;
    private readonly DayBot _bot;
    private long _lastDayEnd;

    public CampaignBot(GameDriver game, int seed = 1, float mistakes = 0, float slowness = 1)
    {
        _game = game;
        _bot = new DayBot(game, seed)
        {
            Mistakes = mistakes,
            Slowness = slowness,
            UsesPowerUps = true,
            OnTip = tip => Journal.AddTip(tip, Director.m_Airport, Director.m_Mission),
        };
    }

    public Journal Journal { get; } = new();

    public int AirportsCompleted => Player.m_KnownAirports.Values.Count(status => status.m_bCompleted);

    private Player Player => _game.Player;
    private GameMaster Director => _game.GameMaster;
    private int LostAttempts => Journal.Days.Count(day => day.Mission == Director.m_Mission && day.IsLost);

    /// <summary>Stops on the results of the day that completes so many airports.</summary>
    /// <exception cref="DriverException">The game logged an error, hung or left no way on.</exception>
    public void Play(int airports)
    {
        _lastDayEnd = _game.Scene.FrameCount;
        while (AirportsCompleted < airports)
        {
            if ((_game.Scene.FrameCount - _lastDayEnd) * Clock.FrameTime > LongestBreak)
                throw new DriverException($"No day has begun for {LongestBreak} s. Pages: {string.Join(", ", _game.Stack)}.");
            if (_game.App.m_UICanvas.TryFind($"{PosterAdverts.ObjectName}/Close Button") is { ActiveInHierarchy: true } close)
                Click(close);
            else if (DayBot.IsNotice(_game.Top))
                _bot.DismissNotice();
            else if (_game.IsReady(_game.Top))
                Visit(_game.Top);
            _game.Run(PauseSeconds);
        }
    }

    private void Visit(eMenuPages page)
    {
        switch (page)
        {
            case WIPE or LOADING_SCREEN: break;
            case INGAME_MENU: PlayDay(); break;
            case SECOND_CHANCE: Click("Body/No Thanks Button"); break;
            case MAIN: VisitMap(); break;
            case UNLOCK_AIRPORT when CanUnlock(_game.Page<UnlockAirportMenu>().m_Airport): Unlock(); break;
            case MISSION_SELECT: ChooseMission(); break;
            case XRAY_SHOP: Shop(); break;

            // The first smuggler who is caught must be recruited and sent off. The others are let go.
            case SMUGGLER_RECRUIT: ClickFirstOf("Remove Smuggler Button", "Recruit Smuggler Button"); break;
            case NEW_SMUGGLER: ClickFirstOf("Continue Button", "Free Mission Button"); break;
            case SMUGGLING: ClickFirstOf("RandomOpponentButton", "SpinButton"); break;
            case PACK_THE_BAG when _game.Page<PackTheBagMenu>().m_nItems > 0: _game.PackBag(); break;
            default: ClickFirstOf(WaysOut); break;
        }
    }

    private void PlayDay()
    {
        bool IsFull() => Director.m_nPassengersOnAirCraft == Director.GetNumPassengersInCurrentAirCraft();

        if (LostAttempts == MostAttempts)
            throw new DriverException($"{Director.m_Mission.m_sId} is a wall: it was lost {MostAttempts} times.");
        var (day, guesses, timeLeft) = (Director.GetCurrentMissionDay(), _bot.Guesses, 1f);
        var isReplay = Director.m_iMissionIndex >= 0
            && Director.GetAirportStatus()!.GetMissionStatus(Director.m_iMissionIndex) == eMissionStatus.COMPLETED;
        while (_game.Top == INGAME_MENU || DayBot.IsNotice(_game.Top))
        {
            _bot.Play(until: IsFull);
            var allowed = day.m_fPassengerTime * Director.GetNumPassengersInCurrentAirCraft();
            timeLeft = Math.Clamp(Director.m_fFlightTime / allowed, 0, timeLeft);
            _bot.Play(until: () => !IsFull());
        }

        var (mission, outcome) = (Director.m_Mission, Director.m_eGameOverCondition);
        Journal.AddDay(new DayPlayed(Director.m_Airport, mission, Director.m_iCurrentDay, outcome)
        {
            IsReplay = isReplay,
            Shields = Director.m_iRating,
            TimeLeft = timeLeft,
            Seconds = Director.m_fGameTime,
            Guesses = _bot.Guesses - guesses,
            XP = Player.m_iXP,
            Bucks = Player.m_iBucks,
            Rank = Player.GetRank(),
        });
        _lastDayEnd = _game.Scene.FrameCount;
    }

    /// <summary>Takes what the day requires. After a loss it also treats itself to what makes a day easier.</summary>
    private void Shop()
    {
        var shop = _game.Page<XRayShopMenu>();
        var helps = LostAttempts > 0
            ? [eScannerPowerUp.SUPER_SCANNER, eScannerPowerUp.TIME_WARP]
            : Array.Empty<eScannerPowerUp>();
        var wanted = helps.Union(Director.GetCurrentMissionDay().m_aRequiredPowerUpIds ?? []).Select(_game.PanelOf);
        if (wanted.FirstOrDefault(panel => panel.m_BuyButton.Enabled && panel.m_Product.Bucks <= Player.m_iBucks) is { } next)
            _game.Buy(next);
        else
            Click(shop.Equipped.Any(powerUp => powerUp != null) ? "Body/Start Scanning Button" : "Body/Skip Powerup Button");
    }

    private void ClickFirstOf(params string[] names)
    {
        var buttons = _game.Menus.TopPage!.Owner.All<Button>().Select(button => button.Owner).Where(IsInReach).ToList();
        var first = names.Select(name => buttons.Find(button => button.Name == name)).FirstOrDefault(button => button != null);
        if (first != null)
            Click(first);
    }

    private bool IsInReach(SceneObject button) => _game.Obstacle(button) == null;

    private void Click(string path) => Click(_game.Find(path));

    /// <summary>A button that is not ready yet is tried again on the next look at the page.</summary>
    private void Click(SceneObject button)
    {
        if (IsInReach(button))
            _game.Tap(button);
    }
}
