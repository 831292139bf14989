namespace ClearToBoard.Stage;

/// <param name="Transform">Adapts a piece's ordinary drawing to a view for which the piece has none of its own.</param>
public readonly record struct Layer(string Name, string Transform = "")
{
    /// <summary>Leaves out the pieces that have no drawing for this very view, as the back leaves out buttons.</summary>
    public bool OwnViewOnly { get; init; }

    public static implicit operator Layer(string name) => new(name);
}

/// <summary>One cut-out of a look: what its pieces draw in some layers, from back to front.</summary>
/// <param name="Box">What is kept of the drawing, in the drawing's own units, in which y runs down.</param>
public sealed record Cell(Rect Box, params Layer[] Layers)
{
    public string View { get; init; } = "front";

    public string Markup(Look look) =>
        string.Concat(Layers.SelectMany(layer => look.Pieces.Select(piece => Markup(piece, layer))));

    private string? Markup(string piece, Layer layer) =>
        Wardrobe.Find($"{piece}.{layer.Name}.{View}")
        ?? (layer.OwnViewOnly || Wardrobe.Find($"{piece}.{layer.Name}") is not { } ordinary ? null
            : layer.Transform == "" ? ordinary
            : $"""<g transform="{layer.Transform}">{ordinary}</g>""");
}
