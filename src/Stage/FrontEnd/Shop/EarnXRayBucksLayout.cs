namespace ClearToBoard.Stage;

internal static class EarnXRayBucksLayout
{
    public static SceneObject Build() => Page<EarnXRayBucksMenu>("Earn XRay Bucks Menu", page => []);
}
