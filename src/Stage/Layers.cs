namespace ClearToBoard.Stage;

/// <summary>Each set that has a camera of its own has a layer of its own. The hall and the pages are on layer 0.</summary>
internal static class Layers
{
    public const int XRay = 1;
    public const int Globe = 2;
    public const int Packing = 3;
    public const int Results = 4;

    public static int Mask(int layer) => 1 << layer;
}
