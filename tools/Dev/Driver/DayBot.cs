namespace ClearToBoard.Dev;

/// <summary>
/// Plays a day. It knows what is in a bag, but acts only by touch and takes a person's time to react.
/// </summary>
public sealed class DayBot(GameDriver game, int seed = 1)
{
    private readonly Random _random = new(seed);
    private Bag? _handled;

    /// <summary>The share of bags that it judges wrongly.</summary>
    public float Mistakes { get; init; }

    /// <summary>Seconds that it looks at a bag before it acts.</summary>
    public float LookSeconds { get; init; } = 1.6f;

    public bool SwitchesBarriers { get; init; } = true;

    /// <summary>Replaces its own judgement of whether a bag is to be searched.</summary>
    public Func<Bag, bool>? Suspects { get; init; }

    public int TipsSeen { get; private set; }

    private GameMaster Director => game.GameMaster;
    private Scanner Scanner => Director.m_Scanner;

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

    /// <summary>Does what the tip or warning on top asks for, once it is ready.</summary>
    public void DismissNotice()
    {
        var page = game.Menus.TopPage!;
        if (!game.IsReady(game.Top) || page.Owner.All<Button>().FindLast(button => game.Obstacle(button.Owner) == null) is not { } button)
            return;
        TipsSeen += game.Top == eMenuPages.TUTORIALS_MENU ? 1 : 0;
        game.TapAt(game.PositionOf(button.Owner));
    }

    /// <summary>Clicks an item in the X-ray picture, at the middle of the largest part that takes a touch.</summary>
    public void Tap(BagItem item) => game.TapAt(Aim(item));

    /// <summary>Throws the bag towards the exit.</summary>
    public void Flick()
    {
        var from = Scanner.ScreenArea.Center - new Vector2(Scanner.ScreenArea.Width * 0.2f, 0);
        game.Drag(from, from + new Vector2(Scanner.ScreenArea.Width * 0.3f, 0), seconds: 0.12f);
    }

    public void SwitchBarriers() => game.TapAt(Camera.Main.WorldToScreen(Director.m_Queue.BarrierBox.Bounds.Center).AsVector2());

    private static bool IsNotice(eMenuPages page) => page is eMenuPages.TUTORIALS_MENU or eMenuPages.SMUGGLER_POWERUP_WARNING;

    private static bool IsEvidence(BagItem item) => item.m_Item is Collectable || !item.m_Item.m_bAllowed;

    private Vector2 Aim(BagItem item) => Scanner.GetScreenPos(
        item.m_SceneObject!.All<Collider>().Where(part => part.IsTrigger).MaxBy(part => part.Bounds.Size.LengthSquared())!.Bounds.Center);

    private void Act()
    {
        if (NeedsOtherBarriers())
            SwitchBarriers();
        else if (Scanner.ScannedBag is { m_Owner.isPastScanner: true } bag && bag != _handled)
            Judge(_handled = bag);
        else if (Director.m_IngameMenu.isItemPresentation())
            Skip(Director.m_IngameMenu.Owner.Find("Agent Talk Bubble"));
    }

    private void Skip(SceneObject bubble)
    {
        Wait(0.8f);
        if (bubble.TryFirst<Button>() is { } button && game.Obstacle(button.Owner) == null)
            game.TapAt(game.PositionOf(button.Owner));
        Wait(0.4f);
    }

    /// <summary>The short cut runs down the right side and then straight along the front.</summary>
    private bool NeedsOtherBarriers()
    {
        var queue = Director.m_Queue;
        if (!SwitchesBarriers || queue.m_eState != ePassengerQueueState.IDLE || Director.m_Conveyor.CanMoveToConveyor())
            return false;
        var next = queue.m_lWaiting.Find(passenger =>
            passenger.m_ePerk is ePassengerPerk.FLIGHT_CREW or ePassengerPerk.FIRST_CLASS
            && passenger.m_eGridSlot is ePassengerGridSlot.R1_RIGHT or ePassengerGridSlot.R3_CENTER);
        return next != null
            && next.m_eGridSlot == ePassengerGridSlot.R1_RIGHT == (queue.m_eGridOrientation == ePassengerQueueGridOrientation.HORIZONTAL);
    }

    private void Judge(Bag bag)
    {
        bool StillThere() => Scanner.ScannedBag == bag;
        Wait(LookSeconds);
        var suspects = Suspects?.Invoke(bag)
            ?? (bag.isDangerous || !bag.m_bHaveAllRequiredItems || bag.m_Collectable != null) != _random.NextSingle() < Mistakes;
        if (suspects && StillThere())
            Mark(bag);
        if (NeedsOtherBarriers() && Director.isPlaying)
            SwitchBarriers();
        for (Wait(0.15f); StillThere() && Director.isPlaying; Wait(0.5f))
            Flick();
    }

    private void Mark(Bag bag)
    {
        var day = Director.GetCurrentMissionDay();
        var evidence = bag.m_lBagItems.FindAll(item => IsEvidence(item) && (bag.m_bHaveAllProhibitedItems || !day.isSpecialItem(item.m_Item)));
        foreach (var item in evidence.Where(item => item.m_SceneObject is { Active: true }))
        {
            // What is still beyond the edge, or under the buttons there, has to come into view first.
            for (var frames = 0; frames < 300 && Scanner.ScannedBag == bag && Aim(item).X < Scanner.ScreenArea.X + 100; frames++)
                Wait(Clock.FrameTime);
            if (Scanner.ScannedBag == bag && !item.m_bMarked && Scanner.ScreenArea.Contains(Aim(item)))
                Tap(item);
            Wait(0.25f);
        }

        if (Scanner.ScannedBag == bag && !bag.m_bSuspected)
            game.TapAt(Scanner.GetBagScreenPos());
    }

    /// <summary>Lets time of the day pass, and reads any tip that comes up meanwhile.</summary>
    private void Wait(float seconds)
    {
        for (var waited = 0f; waited < seconds || IsNotice(game.Top); waited += Clock.FrameTime)
        {
            if (waited > 120)
                throw new DriverException($"Nothing on {game.Top} closes it.");
            if (IsNotice(game.Top))
                DismissNotice();
            game.Step();
        }
    }
}
