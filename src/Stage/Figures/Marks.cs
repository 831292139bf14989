using static ClearToBoard.Stage.Puppet;

namespace ClearToBoard.Stage;

/// <summary>The comic-strip sign beside a head.</summary>
public enum Mark { None, Anger, Note, Alarm, Sweat, Stars }

internal static class Marks
{
    private const string Sign = "marks/shown/sign";

    private static IEnumerable<Mark> All => Enum.GetValues<Mark>().Where(mark => mark != Mark.None);

    /// <summary>
    /// The sign throbs below a joint that is hidden while no sign is shown, which most figures show most of the time. An
    /// animator leaves what lies below a hidden joint until it is shown again.
    /// </summary>
    public static SceneObject Build() => Joint("marks", -36, -134, 20)
        .With(new SceneObject("shown", new SceneObject("sign", [.. All.Select(mark => Prop(NameOf(mark)).Off())])).Off());

    /// <param name="shift">How far the figure has moved from where it stands.</param>
    public static void Perform<TPose>(Choreography<TPose> dance, Func<TPose, Mark> shown, Func<TPose, Vector2> shift)
    {
        dance.Move("marks", Channel.X, pose => shift(pose).X);
        dance.Move("marks", Channel.Y, pose => shift(pose).Y);
        dance.Switch("marks/shown", Channel.Active, pose => shown(pose) != Mark.None);
        foreach (var mark in All)
            dance.Switch($"{Sign}/{NameOf(mark)}", Channel.Active, pose => shown(pose) == mark);
    }

    /// <summary>For an animator layer of its own.</summary>
    public static Clip Throb() => new Clip(0.5f, loops: true)
        .Scale(Sign, (0, 0.9f), (0.15f, 1.15f, Ease.Out), (0.5f, 0.9f))
        .Roll(Sign, (0, 14), (0.25f, 2), (0.5f, 14));

    private static string NameOf(Mark mark) => mark.ToString().ToLowerInvariant();
}
