namespace ClearToBoard.Stage;

/// <summary>A bag on the belt stands on its origin. A carried one is smaller and hangs from it.</summary>
public static class BagArt
{
    internal const float Height = 54;
    internal const float CarriedScale = 0.58f;

    private static readonly Cell Closed = new(new Rect(-40, -64, 80, 68), "bag", "decor");
    private static readonly Cell Open = new(new Rect(-40, -62, 80, 66), "lid", "open", new("decor", "scale(1 .72)"));

    public static Atlas Atlas { get; } = new(Closed, Open);

    /// <summary>By the names of the views.</summary>
    public static IEnumerable<(string Part, Mesh Mesh)> Meshes(Look look)
    {
        var picture = Atlas.Paint(look);
        var hanging = Matrix3x2.CreateTranslation(0, Height) * Matrix3x2.CreateScale(CarriedScale);
        var carried = Atlas.Mesh(picture, new Cut(Closed, hanging));
        foreach (var view in (string[])["back", "front", "left", "right"])
            yield return ($":{view}", carried);
        yield return (":open", Atlas.Mesh(picture, Open));
        yield return (":closed", Atlas.Mesh(picture, Closed));
    }
}
