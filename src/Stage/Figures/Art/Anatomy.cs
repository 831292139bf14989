namespace ClearToBoard.Stage;

/// <summary>A passenger's heads, by number. The side views have only the first two, the shocked one and the blink.</summary>
public enum Expression { Content, Cross, Happy, Dizzy, Worried, Shocked, Sly, Blink }

/// <summary>The cells and measures that passengers and agents have in common, in the units of the drawings.</summary>
internal static class Anatomy
{
    /// <summary>From the neck, about which a head turns, to the centre, round which it is drawn.</summary>
    public static readonly Matrix3x2 OnNeck = Matrix3x2.CreateTranslation(0, -24);

    public static readonly Vector2 Neck = new(0, -46);
    public static readonly Vector2 Shoulder = new(21, -38);
    public static readonly Rect HeadBox = new(-51, -63, 102, 110);
    public static readonly Rect TorsoBox = new(-33, -54, 66, 73);

    public static readonly Cell Head = new(HeadBox, "behind", "skull", "jaw", "hair", "hat");
    public static readonly Cell Torso = new(TorsoBox, "hips", "torso", "print", "front");

    private static readonly Rect FaceBox = new(-28, -14, 56, 42);

    public static Cell[] Faces { get; } =
        [.. Enum.GetNames<Expression>().Select(name => new Cell(FaceBox, name.ToLowerInvariant(), "features"))];

    public static Cut FaceOnNeck(Expression face) => new(Faces[(int)face], OnNeck);
}
