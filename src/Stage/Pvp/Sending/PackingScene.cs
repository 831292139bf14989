namespace ClearToBoard.Stage;

/// <summary>
/// A smuggler's workbench, seen from straight above like a bag in the scanner. The bag lies in a lit window of the
/// bench, and so shows in X-ray; the belt runs above it and the collectable waits below. The bag's floor is at y = 0.
/// </summary>
internal static class PackingScene
{
    public const float CollectableX = -0.47f;
    public const float CollectableZ = -0.6f;

    /// <summary>How much of the bench the screen's width shows, whatever its shape.</summary>
    private const float ViewWidth = 1.5f;
    private const float ViewZ = 0.21f;
    private const float CameraHeight = 2.7f;

    /// <summary>Level with the open bag's rim.</summary>
    private const float BenchHeight = 0.22f;
    private const float BeltZ = 0.655f;

    /// <summary>An item that waits is clear of the rim, however thick it is.</summary>
    private const float WaitingHeight = 0.33f;

    private static readonly Vector3 Eye = new(0, CameraHeight, ViewZ);

    /// <summary>Far from the scanner, since all walls are in one simulation.</summary>
    private static readonly Vector3 Origin = new(0, 0, 30);

    public static SceneObject Build() =>
        new SceneObject("PackingMinigame") { Layer = Layers.Packing, LocalPosition = Origin, Active = false }.With(
            Lens(),
            Decal("bench", "packing_bench", new Rect(-ViewWidth / 2, -1.2f, ViewWidth, 2.8f)),
            Decal("treads", "packing_belt", new Rect(-ViewWidth / 2, BeltZ - 0.19f, ViewWidth + 0.5f, 0.38f)),
            new SceneObject("bag"),
            new SceneObject("filler"),
            new SceneObject("items") { LocalPosition = Waiting(-0.25f, BeltZ) },
            new SceneObject("collectable") { LocalPosition = Waiting(CollectableX, CollectableZ) },
            new SceneObject("Grabber").With(new SpringJoint()));

    /// <summary>How many pixels of a layout a point of the bench is from the middle of the screen.</summary>
    public static Vector2 OnPage(float x, float z) => new Vector2(x, z - ViewZ) * Screen.X / ViewWidth;

    /// <summary>The place above the bench that the camera sees in front of a point of it.</summary>
    private static Vector3 Waiting(float x, float z) => Vector3.Lerp(
        new Vector3(x, BenchHeight, z), Eye, (WaitingHeight - BenchHeight) / (CameraHeight - BenchHeight));

    private static SceneObject Lens() =>
        new SceneObject("PackingCamera") { LocalPosition = Eye, LocalEuler = new Vector3(90, 0, 0) }.With(new Camera
        {
            Order = -1,
            LayerMask = Layers.Mask(Layers.Packing),
            Target = new RenderTexture("Packing", (int)Screen.X, (int)Screen.Y),
            Background = Color.Hex(0xf4fafd),
            FieldOfView =
                2 * MathF.Atan(ViewWidth / 2 * Screen.Y / Screen.X / (CameraHeight - BenchHeight)) / Rotations.ToRadians,
            Far = 5,
        });

    /// <summary>Drawn over the bag and under the items, each decal over those before it.</summary>
    private static SceneObject Decal(string name, string sprite, Rect area) =>
        new SceneObject(name) { LocalPosition = Vector3.UnitY * BenchHeight, LocalEuler = new Vector3(90, 0, 0) }.With(
            new MeshRenderer(Mesh.Quad(area, SpriteLibrary.Get(sprite)), new Material(name))
            {
                SortingOrder = DroppedItem.BenchTopOrder - 1,
            });
}
