namespace ClearToBoard.Engine;

/// <summary>The components that drawing looks for on each object.</summary>
[Flags]
internal enum DrawnKinds : byte
{
    None = 0,
    Mesh = 1,
    Canvas = 2,
    Group = 4,
    Graphic = 8,
    Mask = 16,
    Button = 32,
}
