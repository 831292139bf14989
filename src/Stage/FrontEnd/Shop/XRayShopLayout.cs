namespace ClearToBoard.Stage;

internal static class XRayShopLayout
{
    public static SceneObject Build() => Page<XRayShopMenu>("XRay Shop Menu", page => []);
}
