namespace ClearToBoard.Engine;

// A summary of what can be drawn below an object, so that a camera can pass over the parts of the tree that show it
// nothing. It counts objects whether they are shown or not, so showing and hiding leave it alone. A change to an object
// makes it be worked out again along the way up to the root, and nowhere else.
public sealed partial class SceneObject
{
    private int? _layer;
    private DrawnBelow _drawnBelow;
    private bool _knowsDrawnBelow;

    internal DrawnBelow Below
    {
        get
        {
            if (!_knowsDrawnBelow)
                (_drawnBelow, _knowsDrawnBelow) = (SumDrawnBelow(), true);
            return _drawnBelow;
        }
    }

    /// <summary>A summary that is not known has none known above it, so the walk up can stop there.</summary>
    private void ForgetDrawnBelow()
    {
        for (var node = this; node is { _knowsDrawnBelow: true }; node = node.Parent)
            node._knowsDrawnBelow = false;
    }

    private DrawnBelow SumDrawnBelow()
    {
        var draws = (Drawn & (DrawnKinds.Mesh | DrawnKinds.Graphic)) != 0;
        var (layers, inherits, canvas) = (0u, false, (Drawn & DrawnKinds.Canvas) != 0);
        Take(draws);
        foreach (var child in ChildSpan)
        {
            var below = child.Below;
            (layers, canvas) = (layers | below.Layers, canvas || below.HasCanvas);
            Take(below.TakesLayerFromAbove);
        }

        return new DrawnBelow(layers, inherits, canvas);

        void Take(bool drawsInThisLayer)
        {
            if (!drawsInThisLayer)
                return;
            if (_layer is { } own)
                layers |= 1u << own;
            else
                inherits = true;
        }
    }
}

/// <param name="Layers">The layers in which something here or below draws, its own layer or one set above it.</param>
/// <param name="TakesLayerFromAbove">Something draws in the layer that this object takes from its parent.</param>
/// <param name="HasCanvas">A canvas is here or below, which orders what draws whatever a camera sees.</param>
internal readonly record struct DrawnBelow(uint Layers, bool TakesLayerFromAbove, bool HasCanvas)
{
    /// <param name="inherited">The layer that the object takes from above.</param>
    public bool Shows(int cameraMask, int inherited) =>
        ((TakesLayerFromAbove ? Layers | 1u << inherited : Layers) & (uint)cameraMask) != 0;
}
