namespace ClearToBoard.Stage;

/// <summary>The inside of the scanner: the holder of the bag, and the camera on a dolly that the HUD tilts.</summary>
internal static class XRaySetLayout
{
    private const string PictureResource = "Targets/XRay";

    /// <summary>What the X-ray camera draws and the HUD's screen shows.</summary>
    public static RenderTexture Picture => Resources.Load<RenderTexture>(PictureResource);

    public static void Register() => Resources.Register(PictureResource, _ => new RenderTexture("XRay", 768, 768));

    public static SceneObject[] Build()
    {
        var camera = new Camera { Order = -1, LayerMask = Layers.Mask(Layers.XRay), Target = Picture, Near = 1, Far = 40 };
        return
        [
            new SceneObject("scanner_contents", new SceneObject("bagcontents")) { Layer = Layers.XRay },
            new SceneObject("XRay Camera Dolly") { LocalPosition = new Vector3(100, 0.2f, 0), LocalEuler = new Vector3(90, 0, 0) }
                .With(new DollyReach(camera))
                .With(new SceneObject("XRay Camera").With(camera), Rays()),
        ];
    }

    /// <summary>What turns behind the exploded view. The HUD shrinks it to about a third as the view opens.</summary>
    private static SceneObject Rays() =>
        new SceneObject("scannerbackground_explode") { Layer = Layers.XRay, LocalPosition = Vector3.UnitZ, Active = false }.With(
            new MeshRenderer(
                Mesh.Quad(new Rect(-2.6f, -2.6f, 5.2f, 5.2f), SpriteLibrary.Get("spinglow")),
                new Material("rays") { Color = Palette.Sky.WithAlpha(0.2f) }));

    /// <summary>Lengthens the dolly as the lens widens, so that the bag fills the screen and its exploded items fit.</summary>
    private sealed class DollyReach(Camera camera) : Component, ITicking
    {
        /// <summary>Seen dead level, whatever lies flat in a bag would be a mere line.</summary>
        private const float SideViewSlant = 30;

        private const float BeltReach = 2.6f;

        /// <summary>
        /// From the side, an item under the lid of the largest bag reaches higher than the lid itself: the camera stands this
        /// much farther back and aims this much higher, so that the whole inside lies within the picture with room to spare.
        /// </summary>
        private const float SideReach = 1.08f, SideRise = 0.085f;

        private const float ExplodedReach = 3.3f;

        /// <summary>
        /// Width over height of the opened picture. In a narrower one the items need more distance to stay inside its sides.
        /// </summary>
        private const float RoomyShape = 0.58f;

        /// <summary>Aims between the open bag and the items above it.</summary>
        private const float ExplodedDrop = 0.34f;

        public TickStage Stage => TickStage.Layout;

        public void Update(float deltaTime)
        {
            var exploded = (camera.FieldOfView - ScannerScreen.NormalFieldOfView)
                / (ScannerScreen.ExplodedFieldOfView - ScannerScreen.NormalFieldOfView);
            var narrowness = MathF.Max(1, RoomyShape * Screen.Y / (Screen.X - 2 * ScannerScreenLayout.Column));
            var side = (1 - Owner.LocalEuler.X / 90) * (1 - exploded);
            var beltReach = BeltReach * float.Lerp(1, SideReach, side);
            Owner.LocalScale = new Vector3(float.Lerp(beltReach, ExplodedReach * narrowness, exploded));
            Owner.Pose = new Pose(
                Vector3.UnitY * (SideRise * side - ExplodedDrop * exploded), Vector3.UnitX * SideViewSlant * side, Vector3.One);
        }
    }
}
