namespace ClearToBoard.Engine;

/// <summary>Marks a model that lies flat, and knows how to stand it up to be looked at.</summary>
public sealed class Showpiece(Quaternion bestSide) : Component
{
    /// <summary>Turns it to a viewer who looks along its parent's +z.</summary>
    public void FaceViewer() => Owner.LocalRotation = bestSide;
}
