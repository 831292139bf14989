using static ClearToBoard.Stage.Anatomy;

namespace ClearToBoard.Stage;

/// <summary>An agent's heads, by number. The one with closed eyes is both a blink and a contented smile.</summary>
public enum AgentFace { Content, Blink, Cross, Shocked }

/// <summary>An agent's hands, by number.</summary>
public enum Hand { Relaxed, Palm, Point, Fist, Thumb, Flat, Radio }

/// <summary>
/// An agent's look is the bare person, whose meshes keep their picture. The uniform is laid over it, in meshes that
/// have no picture and show whichever uniform their material is given.
/// </summary>
public static class AgentArt
{
    private static readonly Rect LimbBox = new(-11, -9, 22, 34);
    private static readonly Rect FootBox = new(-11, -10, 25, 21);

    private static readonly Cell Neckline = new(new Rect(-10, -55, 20, 20), "neck");
    private static readonly Cell Ankle = new(FootBox, "ankle");
    private static readonly Cell[] Hands =
        [.. Enum.GetNames<Hand>().Select(name => new Cell(new Rect(-18, -4, 30, 36), name.ToLowerInvariant()))];

    internal static Cell Hat { get; } = new(HeadBox, "hat");
    internal static Cell UpperArm { get; } = new(LimbBox, "upperarm");
    internal static Cell Forearm { get; } = new(LimbBox, "forearm");
    internal static Cell Thigh { get; } = new(LimbBox, "thigh");
    internal static Cell Shin { get; } = new(LimbBox, "shin");
    internal static Cell Shoe { get; } = new(FootBox, "foot");

    public static Atlas Person { get; } =
        new([Head, .. Enum.GetValues<AgentFace>().Select(face => FaceOf(face).Cell), .. Hands, Neckline, UpperArm, Forearm, Thigh,
            Shin, Ankle]);

    public static Atlas Uniform { get; } = new(Hat, Torso, UpperArm, Forearm, Thigh, Shin, Shoe);

    /// <summary>Short sleeves and shorts leave these cells of a uniform empty.</summary>
    public static bool MayStayBare(Cell cell) => cell == Forearm || cell == Shin;

    /// <summary>By the names of the parts.</summary>
    public static IEnumerable<(string Part, Mesh Mesh)> Meshes(Look look)
    {
        var picture = Person.Paint(look);
        yield return ("body", Person.Mesh(picture, Neckline));
        foreach (var face in Enum.GetValues<AgentFace>())
            yield return ($"head{(int)face}", Person.Mesh(picture, new(Head, OnNeck), FaceOf(face)));

        (string, Cell)[] limbs =
        [
            ("arm1", UpperArm), ("arm2", Forearm), ("leg1", Thigh), ("leg2", Shin), ("foot", Ankle),
            .. Hands.Select((hand, number) => ($"hand{number}", hand)),
        ];
        foreach (var (part, cell) in limbs)
        {
            var mesh = Person.Mesh(picture, cell);
            yield return ($"l{part}", mesh);
            yield return ($"r{part}", mesh);
        }
    }

    private static Cut FaceOf(AgentFace face) => FaceOnNeck(Enum.Parse<Expression>(face.ToString()));
}
