namespace ClearToBoard.Stage;

/// <summary>The looks that a model can take. Each is a set of three materials: dense, hollow and solid, in that order.</summary>
public static class ItemMaterials
{
    public static readonly string[] Kinds = ["dense", "hollow", "solid"];

    private static readonly Color[] XRayColors =
        [Color.Hex(0x1a52b8, 0.9f), Color.Hex(0xf58f2a, 0.55f), Color.Hex(0x2fb066, 0.52f)];

    /// <summary>How strongly each kind shows in a look that has only one colour, so that the insides stay visible.</summary>
    private static readonly float[] Densities = [1.25f, 0.85f, 0.95f];

    /// <summary>What every model wears at first.</summary>
    public static Material[] XRay() => [.. Kinds.Select((_, kind) => XRay(kind, XRayColors[kind]))];

    /// <param name="path">A set and a kind, as in "ItemMenu/0".</param>
    public static Material? Make(string path) => path.Split('/') is [var set, var index] && index is "0" or "1" or "2"
        ? Make(set, int.Parse(index))
        : null;

    // The super scanner washes the screen with blue, so its highlights are colours with no blue in them.
    private static Material? Make(string set, int kind) => set switch
    {
        "MarkedProhibited" => Glowing(kind, 0xf01818),
        "MarkedCollectable" => Glowing(kind, 0xffde00),
        "HighlightedProhibited" => Glowing(kind, 0xff3000),
        "HighlightedCollectable" => Glowing(kind, 0xffe600),
        "HighlightedRequired" => Glowing(kind, 0x00c020),
        "SuperScannerNoHilight" => XRay(kind, Color.Hex(0x4f86e0, 0.3f * Densities[kind])),
        "ItemMenuXRay" => XRay(kind, XRayColors[kind]),
        "ItemMenu" => new Material(NameOf(kind), Shading.Toon) { OutlineWidth = 2.3f, OutlineColor = Palette.Ink },
        _ => null,
    };

    private static Material Glowing(int kind, uint color) => XRay(kind, Color.Hex(color, Densities[kind]), lineWidth: 3);

    private static Material XRay(int kind, Color color, float lineWidth = 0) =>
        new(NameOf(kind), Shading.XRay) { Color = color, UsesVertexColors = false, OutlineWidth = lineWidth };

    private static string NameOf(int kind) => $"game_{Kinds[kind]}";
}
