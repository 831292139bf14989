/*
 * Turns random draws into presses, drags, wheel turns and typing on a driven game. Act makes one
 * weighted choice among the moves and then lets a random time pass, or hands a running day to the
 * bot; SeekDay chooses from fewer moves and prefers buttons that lead towards a day. Aimed presses
 * go through FindButton, which ranks the scene's listeners by taste and passes over covered ones.
 * The moves leave notes in the diary, so a failure can be read back as steps.
 */
namespace ClearToBoard.Dev;

/// <summary>The monkey's input. It mostly presses live buttons, and may play a day in earnest.</summary>
internal sealed class Hands(GameDriver game, Random random, Diary diary)
{
    /// <summary>As address and as password, so that signing up and logging in come about by chance.</summary>
    private const string FavouriteText = "monkey@example.org";

    private const int SecondFinger = 1;

    /// <summary>
    /// Field initializers run from top to bottom and these draw from the shared random source, so
    /// reordering them or adding a draw changes what a given seed replays.
    /// </summary>
    private readonly Taste _taste = new(random);
    private readonly float _patience = random.OneOf(0.05f, 0.5f, 1);
    /// <summary>
    /// Scales the weights of the unaimed moves. At 3 a tap anywhere weighs 6 against 12 for a
    /// button, at 0.3 only 0.6.
    /// </summary>
    private readonly float _clumsiness = random.OneOf(0.3f, 1, 3);
    private readonly int _percentInEarnest = random.OneOf(0, 60, 90, 97);
    private readonly DayBot _bot = new(game, random.Next()) { Mistakes = random.OneOf(0, 0, 0.1f, 0.6f), Slowness = 0.2f };

    private static Rect Screen => Camera.Main.PixelRect;

    private bool IsPacking => game.IsReady(eMenuPages.PACK_THE_BAG);

    public void Act()
    {
        // Even at 97 percent some calls during a day fall through to the random moves below.
        if (game.GameMaster.isPlaying && random.Percent(_percentInEarnest))
        {
            PlayInEarnest();
            return;
        }

        // The numbers are relative weights. With a text field open and clumsiness 1 they add up to
        // about 77.5, so Type with its 60 is chosen some three times in four.
        random.DoOne(
            (12, () => PressButton(seeksDay: false)),
            (IsPacking ? 30 : 0, Pack),
            (2 * _clumsiness, TapAnywhere),
            (2 * _clumsiness, Drag),
            (0.5f * _clumsiness, Wheel),
            (0.5f * _clumsiness, Pinch),
            (0.5f * _clumsiness, PressTwoButtons),
            (game.Scene.Input.TextInputArea == null ? 0.1f : 60, Type),
            (0.01f, () => Wait(30)));
        Wait(random.Between(0, _patience));
    }

    /// <summary>One patient move of a player who wants to play.</summary>
    public void SeekDay()
    {
        // The wait is fixed and doesn't follow the monkey's patience. Time has to pass here,
        // because the caller's search for a day ends by the diary's clock.
        random.DoOne((10, () => PressButton(seeksDay: true)), (1, TapAnywhere), (2, Drag), (IsPacking ? 10 : 0, Pack));
        Wait(0.3f);
    }

    private void Wait(float seconds) => game.Run(seconds);

    private void PlayInEarnest()
    {
        diary.Note("plays in earnest");
        var end = diary.Seconds + random.Between(1, 8);
        _bot.Play(until: () => diary.Seconds > end);
    }

    private void Pack()
    {
        var page = game.Page<PackTheBagMenu>();
        // The dropped item is taken in 30 percent of cases and one from the belt otherwise. One
        // drag in five ends at a random point instead of over the bag.
        var item = random.Percent(30) ? page.m_CollectableDroppedItem : random.OneOf(page.m_Belt.Items);
        diary.Note($"packs {item.m_ItemObject.Name}");
        game.Drag(game.GripOf(item), random.Percent(80) ? game.OverBag(Vector2.Zero) : random.PointIn(Screen));
    }

    private Vector2? FindButton(bool seeksDay)
    {
        // The null is to leave them all alone, which gives a page the time to offer something better than its way out.
        List<SceneObject?> choices = [null];
        CollectListeners(game.Scene.Root, choices);
        var ranked = random.Rank(choices, target => target == null ? Taste.OfWaiting : _taste.Appeal(target, seeksDay));
        // Takes the best-ranked button that nothing covers. The null entry passes the test too, so
        // it ends the search when waiting ranks higher or every button is covered.
        if (ranked.First(target => target == null || game.Obstacle(target) == null) is not { } chosen)
            return null;
        _taste.TireOf(chosen);
        diary.Note($"presses {chosen.Path}");
        return game.PositionOf(chosen);
    }

    private static void CollectListeners(SceneObject node, List<SceneObject?> found)
    {
        // Returning here drops the whole subtree, so buttons under a hidden node or a canvas
        // without input are never candidates.
        if (!node.Active || node.TryGet<Canvas>() is { InputEnabled: false })
            return;
        if (node.TryGet<IPressListener>() != null)
            found.Add(node);
        foreach (var child in node.Children)
            CollectListeners(child, found);
    }

    private void PressButton(bool seeksDay)
    {
        // Null means that waiting won. The short wait gives the pages time to change before the
        // next choice.
        if (FindButton(seeksDay) is not { } position)
        {
            Wait(0.2f);
            return;
        }

        game.Press(position);
        Wait(random.Percent(3) ? random.Between(0, 2) : 0);
        // Releases at the position found before the press, even if the button has moved during the
        // hold.
        game.Release(position);
        // Each further click needs another lucky draw: 24 percent at clumsiness 3, 2.4 percent at
        // 0.3. The gap is 0 to 11 frames, short enough to hit a page that is still reacting to the
        // first click.
        while (random.Percent(8 * _clumsiness))
        {
            diary.Note("clicks again");
            game.Step(random.Next(12));
            game.TapAt(position);
        }
    }

    /// <summary>Both fingers lift in the same frame.</summary>
    private void PressTwoButtons()
    {
        diary.Note("with two fingers:");
        // Both searches may return the same button. A search that ends in waiting is replaced by a
        // random point, so there are two positions in any case.
        var (first, second) = (FindButton(false) ?? random.PointIn(Screen), FindButton(false) ?? random.PointIn(Screen));
        game.Scene.Input.Press(SecondFinger, second);
        game.Press(first);
        game.Scene.Input.Release(SecondFinger, second);
        game.Release(first);
    }

    private void TapAnywhere()
    {
        var position = random.PointIn(Screen);
        diary.Note($"taps {position:F0}");
        game.TapAt(position);
    }

    /// <summary>A mouse can be dragged out of the window.</summary>
    private void Drag()
    {
        var from = random.PointIn(Screen);
        // A factor of 4 overshoots: from (100, 100) towards (300, 200) the drag ends at (900,
        // 500), outside a window 768 wide. A factor of 0.1 makes a short slip.
        var to = Vector2.Lerp(from, random.PointIn(Screen), random.OneOf(0.1f, 1, 1, 4));
        diary.Note($"drags {from:F0} to {to:F0}");
        game.Drag(from, to, random.OneOf(0, 0.1f, 0.5f), rest: random.OneOf(0, 0.2f));
    }

    private void Pinch()
    {
        var from = random.PointIn(Screen);
        // Now and then both fingers start on one point, or the drag below ends on the resting
        // finger, so that the distance between them is zero.
        var (other, to) = (random.Percent(20) ? from : random.PointIn(Screen), random.PointIn(Screen));
        diary.Note($"holds {other:F0} and drags {from:F0} to {to:F0}");
        game.Scene.Input.Press(SecondFinger, other);
        game.Drag(from, random.Percent(20) ? other : to);
        game.Release(other, SecondFinger);
    }

    private void Wheel()
    {
        var (position, notches) = (random.PointIn(Screen), random.OneOf(-40, -3, -1, -0.1f, 1, 3, 40));
        diary.Note($"wheels {notches} at {position:F0}");
        game.Wheel(position, notches);
    }

    private void Type()
    {
        if (random.Percent(60))
        {
            diary.Note("types its address");
            // Selecting everything first makes the address replace what the field held instead of
            // being added to it.
            game.Key(EditKey.SelectAll);
            game.Type(FavouriteText);
            game.Key(EditKey.Enter);
            return;
        }

        var key = random.OneOf(Enum.GetValues<EditKey>());
        var text = random.OneOf(Lies.Texts);
        // Only the length is noted, since a text may be 3000 characters long or contain line
        // breaks.
        diary.Note($"types {key} and {text.Length} characters");
        game.Scene.Input.Type(new KeyInput(key, Shift: random.Percent(30)));
        game.Scene.Input.Type(random.Percent(20) ? new KeyInput(Composition: text) : new KeyInput(Text: text));
        game.Step();
    }
}
