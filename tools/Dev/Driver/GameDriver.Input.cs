namespace ClearToBoard.Dev;

// The player's hands. Positions are screen pixels from the bottom left, and paths start at the top page.
public sealed partial class GameDriver
{
    private const int Mouse = 0;

    /// <summary>How long a tap waits for its target to zoom in or be uncovered.</summary>
    private const float PatienceSeconds = 3;

    public SceneObject Find(string path) => TopPage.Owner.Find(path);

    /// <summary>The text of the first label at the path or below it.</summary>
    public string TextOf(string path) => Find(path).First<Label>().Text;

    /// <summary>The middle of a widget, or the origin of anything else, as the main camera sees it.</summary>
    public Vector2 PositionOf(SceneObject target) =>
        target.RectOrNull?.OnScreen(Camera.Main).Center ?? Camera.Main.WorldToScreen(target.Position).AsVector2();

    /// <summary>Why a click on a widget's middle would not reach it, or null when it would.</summary>
    public string? Obstacle(SceneObject target)
    {
        if (!target.ActiveInHierarchy)
            return "it is hidden";
        var position = PositionOf(target);
        if (!Camera.Main.PixelRect.Contains(position))
            return $"it is off screen at {position}";
        if ((target.Above<IPressListener>() ?? target.TryFirst<IPressListener>()) is not Component listener)
            return "it is no button";
        if (!listener.IsLive)
            return "it is disabled";
        return Scene.Pointer.Pick(position) switch
        {
            null => "nothing takes the pointer there",
            var hit when hit.Above<IPressListener>() != listener => $"\"{hit.Path}\" would get the click",
            _ => null,
        };
    }

    public void Tap(string path)
    {
        TryRunUntil(() => Menus.TopPage?.Owner.TryFind(path) != null, PatienceSeconds);
        Tap(TopPage.Owner.TryFind(path) ?? throw Failure($"The top page has no \"{path}\""));
    }

    public void Tap(Component target) => Tap(target.Owner);

    /// <summary>Clicks a widget where it really is on screen, and fails when the click would go anywhere else.</summary>
    public void Tap(SceneObject target)
    {
        if (!TryRunUntil(() => Obstacle(target) == null, PatienceSeconds))
            throw Failure($"Cannot tap \"{target.Path}\": {Obstacle(target)}");
        TapAt(PositionOf(target));
    }

    /// <summary>Clicks whatever is there, a widget or a thing in the world.</summary>
    public void TapAt(Vector2 position)
    {
        Press(position);
        Release(position);
    }

    public void Press(Vector2 position, int finger = Mouse) => Do(input => input.Press(finger, position));

    public void Move(Vector2 position, int finger = Mouse) => Do(input => input.Move(finger, position));

    public void Release(Vector2 position, int finger = Mouse) => Do(input => input.Release(finger, position));

    /// <param name="rest">Seconds to hold still before letting go; 0 is a flick.</param>
    public void Drag(Vector2 from, Vector2 to, float seconds = 0.25f, float rest = 0)
    {
        Press(from);
        var frames = Math.Max(1, Frames(seconds));
        for (var frame = 1; frame <= frames; frame++)
            Move(Vector2.Lerp(from, to, (float)frame / frames));
        Run(rest);
        Release(to);
    }

    /// <inheritdoc cref="Drag(Vector2, Vector2, float, float)"/>
    public void Drag(string path, Vector2 by, float seconds = 0.25f, float rest = 0)
    {
        var from = PositionOf(Find(path));
        Drag(from, from + by, seconds, rest);
    }

    /// <param name="notches">Positive is away from the user.</param>
    public void Wheel(Vector2 position, float notches) => Do(input => input.Scroll(notches, position));

    public void Type(string text) => Do(input => input.Type(new KeyInput(Text: text)));

    public void Key(EditKey key) => Do(input => input.Type(new KeyInput(key)));

    /// <summary>Clicks an input field, replaces its text and presses Enter.</summary>
    public void Fill(string path, string text)
    {
        Tap(path);
        Key(EditKey.SelectAll);
        Key(EditKey.Delete);
        Type(text);
        Key(EditKey.Enter);
    }

    private void Do(Action<InputQueue> act)
    {
        act(Scene.Input);
        Step();
    }
}
