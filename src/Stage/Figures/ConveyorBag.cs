using static ClearToBoard.Stage.Puppet;

namespace ClearToBoard.Stage;

/// <summary>
/// A bag on the belt, which stands on its origin and is given its meshes by the game. The game reads the root's position
/// while it moves the bag, so the clips move only what is below it. Here +x is the left of the screen.
/// </summary>
internal static class ConveyorBag
{
    private const float SearchLoop = 1.5f;
    private const float DebrisFlight = 0.72f;
    private static readonly Vector3 Size = new(1.9f, 1.3f, 0.6f);
    private static readonly string[] Debris = ["sock", "shirt", "duck", "pants", "book"];

    public static SceneObject Template() => new SceneObject(
            "Conveyor Bag",
            Joint("Closed").Turned().Showing()
                .With(new BoxCollider { Center = new Vector3(0, Size.Y / 2, 0), Size = Size, IsTrigger = true }),
            Joint("Open").Turned().Showing().Off(),
            Joint("debris", 0, -45).Turned().With([.. Debris.Select(id => Prop(id, layer: 2).Off())]))
        .With(new DrawGroup())
        .With(new Animator(Controller()));

    /// <summary>The verdicts are fired on every frame for a while, and must not start over.</summary>
    private static AnimatorController Controller() => new AnimatorController()
        .Fleeting("CatchBag", "SearchDone", "ItemFound", "ItemNotFound")
        .State("idle").State("search", Search()).State("searched", Opened(new Clip(0.1f)))
        .State("rejected", Rejected()).State("cleared", Cleared())
        .On("CatchBag", "search", "idle").On("SearchDone", "searched", "idle|search")
        .On("ItemFound", "rejected", "idle|search|searched").On("ItemNotFound", "cleared", "idle|search|searched");

    private static Clip Opened(Clip clip) => clip.Show("Closed", false).Show("Open");

    private static Clip Search()
    {
        var clip = Opened(new Clip(SearchLoop, loops: true)).Roll("Open", Jiggle(-4, 4)).ScaleY("Open", Jiggle(0.92f, 1.05f));
        foreach (var (index, id) in Debris.Index())
        {
            var start = index * (SearchLoop - DebrisFlight) / (Debris.Length - 1);
            var (end, reach) = (start + DebrisFlight, (index % 2 == 0 ? 1 : -1) * (1.7f + index * 0.25f));
            var path = $"debris/{id}";
            clip.Show(path, (0, false), (start, true), (end, false))
                .X(path, (start, 0), (end, reach, Ease.Linear))
                .Y(path, (start, 0), (start + DebrisFlight / 2, 2.6f - index % 3 * 0.4f, Ease.Out), (end, -0.4f, Ease.In))
                .Roll(path, (start, 0), (end, reach * -160, Ease.Linear))
                .Opacity(path, (end - 0.12f, 1), (end, 0));
        }

        return clip;

        static Key[] Jiggle(float one, float other) =>
            [.. Enumerable.Range(0, 11).Select(beat => new Key(beat * SearchLoop / 10, beat % 2 == 0 ? one : other))];
    }

    /// <summary>Flung after its owner.</summary>
    private static Clip Rejected() => new Clip(1.1f)
        .X("Closed", (0.05f, 0), (1.1f, 22, Ease.Linear))
        .Y("Closed", (0.05f, 0), (0.55f, 4.5f, Ease.Out), (1.1f, 0, Ease.In))
        .Roll("Closed", (0.05f, 0), (1.1f, 720, Ease.Linear));

    private static Clip Cleared() => new Clip(0.7f)
        .ScaleY("Closed", (0, 0.8f), (0.15f, 1, Ease.Overshoot))
        .X("Closed", (0.05f, 0), (0.7f, -10, Ease.In))
        .Roll("Closed", (0.05f, 0), (0.25f, 9));
}
