namespace ClearToBoard.Dev;

/// <summary>
/// Plays a day. It knows what is in a bag once it has seen every item, acts only by touch and takes a person's time over both.
/// </summary>
public sealed partial class DayBot(GameDriver game, int seed = 1)
{
    // A practised player's real seconds.
    private const float ReactionSeconds = 0.4f;
    private const float SecondsPerItem = 0.35f;
    private const float AimSeconds = 0.5f;
    private const float ReadingSeconds = 0.8f;

    private const float LongestNotice = 120;

    private readonly Random _random = new(seed);
    private Bag? _handled;

    /// <summary>The share of bags that it judges wrongly.</summary>
    public float Mistakes { get; init; }

    /// <summary>At 2 it takes twice as long to look and to aim.</summary>
    public float Slowness { get; init; } = 1;

    public bool SwitchesBarriers { get; init; } = true;

    /// <summary>Off, it leaves the power-ups alone.</summary>
    public bool UsesPowerUps { get; init; }

    /// <summary>Replaces its own judgement of whether a bag is to be searched.</summary>
    public Func<Bag, bool>? Suspects { get; init; }

    /// <summary>Hears of each tip as it is closed.</summary>
    public Action<eTutorials>? OnTip { get; init; }

    /// <summary>Shielded bags that it had no means to look into.</summary>
    public int Guesses { get; private set; }

    private GameMaster Director => game.GameMaster;
    private Scanner Scanner => Director.m_Scanner;
    private IngameMenu Hud => Director.m_IngameMenu;

    public static bool IsNotice(eMenuPages page) => page is eMenuPages.TUTORIALS_MENU or eMenuPages.SMUGGLER_POWERUP_WARNING;

    /// <summary>Plays until a page other than the HUD or a notice is on top: the results, or the second chance.</summary>
    /// <param name="until">Stops earlier.</param>
    public void Play(Func<bool>? until = null, float seconds = 1200)
    {
        var deadline = game.Scene.FrameCount + seconds / Clock.FrameTime;
        while (until?.Invoke() != true && (game.Top is eMenuPages.INGAME_MENU or eMenuPages.WIPE || IsNotice(game.Top)))
        {
            if (game.Scene.FrameCount > deadline)
                throw new DriverException($"The day has not ended after {seconds} s, with {game.Top} on top.");
            if (IsNotice(game.Top))
                DismissNotice();
            else if (Director.isPlaying)
                Act();
            game.Step();
        }
    }

    /// <summary>
    /// Does what the tip or warning on top asks for, once it is ready. An invitation to fly somewhere is declined.
    /// </summary>
    public void DismissNotice()
    {
        if (!game.IsReady(game.Top))
            return;
        var buttons = game.Menus.TopPage!.Owner.All<Button>().FindAll(button => game.Obstacle(button.Owner) == null);
        if (buttons.Count == 0)
            return;
        if (game.Menus.TopPage is TutorialsMenu tip)
            OnTip?.Invoke(tip.m_eTutorial);
        game.TapAt(game.PositionOf((buttons.Find(button => button.Owner.Name == "Button2") ?? buttons[^1]).Owner));
    }

    private void Act()
    {
        if (Scanner.ScannedBag is { } bag && bag != _handled)
            Handle(_handled = bag);
        else if (Hud.isItemPresentation())
            SkipPresentation();
        else
            TendHall();
    }

    private void SkipPresentation()
    {
        Wait(ReadingSeconds);
        Click(Hud.Owner.Find("Agent Talk Bubble").First<Button>());
        Wait(ReactionSeconds);
    }

    /// <summary>Takes aim and clicks, unless the button is out of reach or no longer wanted by then.</summary>
    private void Click(Button button, Func<bool>? wanted = null)
    {
        Spend(AimSeconds);
        if (wanted?.Invoke() != false && game.Obstacle(button.Owner) == null)
            game.TapAt(game.PositionOf(button.Owner));
    }

    private void Spend(float seconds) => Wait(seconds * Slowness);

    private void Wait(float seconds)
    {
        var end = Director.m_fGameTime + seconds;
        WaitWhile(() => Director.m_fGameTime < end);
    }

    /// <summary>Lets the day run, no further than to its end. Reads any tip that comes up meanwhile.</summary>
    private void WaitWhile(Func<bool> condition)
    {
        var reading = 0f;
        while (IsNotice(game.Top) || (Director.isPlaying && condition()))
        {
            reading = IsNotice(game.Top) ? reading + Clock.FrameTime : 0;
            if (reading > LongestNotice)
                throw new DriverException($"Nothing on {game.Top} closes it.");
            if (reading > 0)
                DismissNotice();
            else
                KeepBagInSight();
            game.Step();
        }
    }
}
