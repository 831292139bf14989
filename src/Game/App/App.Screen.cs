namespace ClearToBoard.Game;

// Fits the cameras, the hall and the menu canvas to the screen, once, and widgets and models to the result.
public sealed partial class App
{
    public const string AutoScaleTag = "UI Auto Scale";
    public const string AutoScale3DTag = "UI Auto Scale 3D";

    private const float NarrowestAspect = 0.5633803f;
    private const float TallAspect = 9f / 16;
    private const float WideAspect = 3f / 4;
    private const int LowMemoryMegabytes = 512;

    /// <summary>Half the view's width, in belt lengths.</summary>
    private const float HalfViewInBelts = 0.55f;

    public Rect m_ScreenSafeArea;
    public Vector3 m_vScreenCenter;

    /// <summary>The main camera's horizontal and vertical field of view, in radians.</summary>
    public Vector2 m_vFov;

    /// <summary>0 on a 9:16 screen and 1 on a 3:4 one; not clamped.</summary>
    public float m_fAspectRatioScenePositionFactor;

    public float m_fXRayCameraZ;
    public SceneObject m_UICanvas = null!;

    /// <summary>From the main camera to the menu canvas.</summary>
    public float m_fUICanvasZDist;

    /// <summary>The world size of one screen pixel on the menu canvas.</summary>
    public float m_fUICanvasScale;

    public float m_fUIScale;
    public int m_iUIScaleFactor;
    public int m_iUITextureSet;
    public Vector3 m_vConveyorStartBagPos;
    public Vector3 m_vConveyorSearchBagPos;
    public Vector3 m_vConveyorPassengerBagPos;

    /// <summary>The world size of one screen pixel at a distance from the main camera.</summary>
    public float PixelSizeAt(float fDistance) => fDistance * MathF.Tan(m_vFov.Y / 2) / (Camera.Main.PixelHeight * 0.5f);

    /// <summary>Scales the tagged widgets on and below an object to the screen. Pictures are sharp at any scale.</summary>
    public void ApplyAutoScale(SceneObject obj)
    {
        if (m_fUIScale == 1)
            return;
        if (obj.Tag == AutoScale3DTag)
            obj.LocalScale *= m_fUIScale;
        else if (obj.Tag == AutoScaleTag)
            ScaleWidget(obj, m_fUIScale);
        foreach (var child in obj.Children)
            ApplyAutoScale(child);
    }

    /// <summary>
    /// Scales a model, keeping its proportions, until it fits the box that a widget covers at the model's depth.
    /// </summary>
    /// <param name="vBoxSize">A box returned earlier, to fit further models to the same one.</param>
    /// <returns>The size of the box in the world.</returns>
    public Vector2 ScaleToAnchor(SceneObject obj, UiRect rect, Vector2 vBoxSize = default)
    {
        if (vBoxSize.X == 0)
            vBoxSize = rect.Size * PixelSizeAt(Camera.Main.Owner.Position.Z - obj.Position.Z);
        obj.TryGet<Showpiece>()?.FaceViewer();
        var vSize = obj.First<MeshRenderer>().Bounds.Size;
        var fFit = MathF.Min(vBoxSize.Y / vSize.Y, vBoxSize.X / vSize.X);
        if (float.IsFinite(fFit))
            obj.LocalScale *= fFit;
        else
            Log.Error($"\"{obj.Path}\" has no size to fit. Is its page still at scale 0?");
        return vBoxSize;
    }

    private static void ScaleWidget(SceneObject obj, float fScale)
    {
        if (obj.RectOrNull is { } rect && obj.TryGet<AspectFitter>() == null)
            (rect.OffsetMin, rect.OffsetMax) = (rect.OffsetMin * fScale, rect.OffsetMax * fScale);
        if (obj.TryGet<Label>() is { } label)
            (label.FontSize, label.MinFontSize, label.HugsUpTo) =
                ((int)(label.FontSize * fScale), (int)(label.MinFontSize * fScale), label.HugsUpTo * fScale);
        obj.RectOrNull?.MotionScale *= fScale;
        obj.TryGet<Image>()?.SliceScale *= fScale;
        obj.TryGet<Mask>()?.CornerRadius *= fScale;
        if (obj.TryGet<StackLayout>() is { } stack)
            (stack.Spacing, stack.Padding) = (stack.Spacing * fScale, stack.Padding * fScale);
        if (obj.TryGet<GridLayout>() is { } grid)
            (grid.Spacing, grid.RowHeight) = (grid.Spacing * fScale, grid.RowHeight * fScale);
    }

    private void FitCamerasToSafeArea()
    {
        var area = Services.Device.SafeArea;
        if (area.Width / area.Height < NarrowestAspect)
        {
            var fHeight = MathF.Floor(area.Width / NarrowestAspect);
            area = area with { Y = area.Y + MathF.Floor((area.Height - fHeight) / 2), Height = fHeight };
        }

        m_ScreenSafeArea = area;
        var vScreen = new Vector2(Scene.Current.ScreenWidth, Scene.Current.ScreenHeight);
        var camera = Scene.Find<Camera>("Main Camera");
        camera.Viewport = Rect.Between(area.Min / vScreen, area.Max / vScreen);
        camera.Enabled = true;
        m_vScreenCenter = new Vector3(camera.PixelWidth / 2, camera.PixelHeight / 2, 0);
    }

    private void SetupSceneAspect()
    {
        var camera = Camera.Main;
        var fVertical = camera.FieldOfView * Rotations.ToRadians;
        m_vFov = new Vector2(2 * MathF.Atan(MathF.Tan(fVertical / 2) * camera.Aspect), fVertical);
        m_fAspectRatioScenePositionFactor = (camera.Aspect - TallAspect) / (WideAspect - TallAspect);
        m_fXRayCameraZ = -8 - m_fAspectRatioScenePositionFactor;

        var airport = Scene.Find("Game Scene/airport");
        var belt = airport.Find("foreground/scanner00:conveyorbelt");
        PlaceMenuCanvas(camera, PlaceCameraAtBelt(camera, belt) - 1);
        PlaceDressing(airport, m_fAspectRatioScenePositionFactor);
        (m_fUIScale, m_iUIScaleFactor, m_iUITextureSet) = camera.PixelWidth switch
        {
            >= 1280 => (2, 4, 4),
            >= 960 => (1.5f, 3, 3),
            _ => (1f, 2, Services.Device.MemoryMegabytes > LowMemoryMegabytes ? 2 : 216),
        };
        m_vConveyorStartBagPos = belt.Find("position_bag_00").Position;
        m_vConveyorSearchBagPos = belt.Find("position_bag_01").Position;
        m_vConveyorPassengerBagPos = belt.Find("position_bag_02").Position;
    }

    /// <summary>The belt nearly spans the view, a little above its middle.</summary>
    /// <returns>The camera's distance from the foreground.</returns>
    private float PlaceCameraAtBelt(Camera camera, SceneObject belt)
    {
        var box = belt.Get<BoxCollider>();
        var fDistance = box.Size.X * HalfViewInBelts / MathF.Tan(m_vFov.X / 2);
        var fBeltBottom = belt.Position.Y + box.Center.Y - box.Size.Y / 2;
        camera.Owner.Position = camera.Owner.Position with
        {
            Y = fBeltBottom - 0.1f * MathF.Tan(m_vFov.Y / 2) * fDistance,
            Z = belt.Parent!.Position.Z + fDistance,
        };
        return fDistance;
    }

    private static void PlaceDressing(SceneObject airport, float fWideness)
    {
        Vector3 Between(Vector3 tall, Vector3 wide) => Vector3.Lerp(tall, wide, fWideness);

        airport.Find("background").Position = Between(new(10.2f, 12.7f, 8.87f), new(14.29f, 13.6f, -8.6f));
        airport.Find("exterior/airport_00:exterior_background").LocalPosition = Between(new(0, -9, -200), new(0, -17.8f, -200));
        var aircraft = airport.Find("exterior/exteriorairplane");
        aircraft.LocalPosition = Between(new(-5.1f, -3, -24.5f), new(-6.8f, -6, -43.8f));
        aircraft.LocalEuler = Between(new(-0.3f, -45, 0.3f), new(-2.1f, -45, 2.1f));
    }

    /// <summary>One unit of the canvas becomes one pixel of the screen.</summary>
    private void PlaceMenuCanvas(Camera camera, float fDistance)
    {
        m_fUICanvasZDist = fDistance;
        m_fUICanvasScale = PixelSizeAt(fDistance);
        m_UICanvas = Scene.Find("Menu Canvas");
        m_UICanvas.Rect.Size = camera.PixelRect.Size;
        m_UICanvas.LocalScale = new Vector3(m_fUICanvasScale);
        m_UICanvas.Position = camera.Owner.Position - Vector3.UnitZ * fDistance;
    }
}
