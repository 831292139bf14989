using static ClearToBoard.Stage.Puppet;

namespace ClearToBoard.Stage;

/// <summary>The comic-strip sign beside a head.</summary>
public enum Mark { None, Anger, Note, Alarm, Sweat, Stars }

internal static class Marks
{
    private static IEnumerable<Mark> All => Enum.GetValues<Mark>().Where(mark => mark != Mark.None);

    public static SceneObject Build() => Joint("marks", -36, -134, 20).With([.. All.Select(mark => Prop(NameOf(mark)).Off())]);

    /// <param name="shift">How far the figure has moved from where it stands.</param>
    public static void Perform<TPose>(Choreography<TPose> dance, Func<TPose, Mark> shown, Func<TPose, Vector2> shift)
    {
        dance.Move("marks", Channel.X, pose => shift(pose).X);
        dance.Move("marks", Channel.Y, pose => shift(pose).Y);
        foreach (var mark in All)
            dance.Switch($"marks/{NameOf(mark)}", Channel.Active, pose => shown(pose) == mark);
    }

    /// <summary>For an animator layer of its own.</summary>
    public static Clip Throb() => new Clip(0.5f, loops: true)
        .Scale("marks", (0, 0.9f), (0.15f, 1.15f, Ease.Out), (0.5f, 0.9f))
        .Roll("marks", (0, 14), (0.25f, 2), (0.5f, 14));

    private static string NameOf(Mark mark) => mark.ToString().ToLowerInvariant();
}
