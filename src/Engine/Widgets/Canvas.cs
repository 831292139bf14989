namespace ClearToBoard.Engine;

/// <summary>The widgets below this object are drawn together, in the order of the tree, at the canvas's sorting order.</summary>
public sealed class Canvas : Component
{
    /// <summary>A canvas inside another leaves its place there, and the masks above it, and is drawn at this order.</summary>
    public int SortingOrder { get; set; }

    /// <summary>While false, the pointer passes through everything below this object, inner canvases included.</summary>
    public bool InputEnabled { get; set; } = true;
}

/// <summary>Widgets and models below this object are seen and clicked only inside its rectangle.</summary>
public sealed class Mask : Component
{
    /// <summary>In pixels. Anything over half the shorter side gives a circle or a pill.</summary>
    public float CornerRadius { get; set; }
}
