namespace ClearToBoard.Game;

/// <summary>The picture of the X-ray camera on the HUD, and the mapping between its pixels and the screen's.</summary>
public sealed class ScannerScreen(RawImage image, Camera camera)
{
    public const float NormalFieldOfView = 4;
    public const float ExplodedFieldOfView = 21;

    private const float ExplodedCameraZ = -2;

    /// <summary>
    /// On the belt the screen shows only the middle of the camera's picture, so that the largest bag all but fills the glass
    /// between the controls, while the picture keeps clear room around the bag for the ride to shift into sight.
    /// </summary>
    private const float BeltLens = 0.83f;

    /// <summary>The exploded view leaves the row of buttons below it free.</summary>
    private const float ExplodedBottom = 0.11f;

    /// <summary>The screen's own light, which everything in the picture darkens.</summary>
    private static readonly Color m_ColorClear = Color.Hex(0xf8fdff);

    private static readonly Color m_ColorSuperScanner = Color.Hex(0xbfc4ff);

    private readonly UiRect m_Rect = image.Owner.Rect;
    private readonly SceneObject m_Dolly = camera.Owner.Parent!;
    private readonly float m_fDollyX = camera.Owner.Parent!.LocalPosition.X;

    /// <summary>The middle of the camera's picture that has the rectangle's shape, before the ride shifts it.</summary>
    private Rect m_UvMiddle = image.Uv;

    private float m_fExpanded;
    private float m_fRide;
    private float m_fRideShift;
    private readonly Vector2 m_vScannerScreenNormalAnchorMin = image.Owner.Rect.AnchorMin;
    private readonly Vector2 m_vScannerScreenNormalAnchorMax = image.Owner.Rect.AnchorMax;

    /// <summary>The glass beside the picture that holds its controls, which the picture's colour fills.</summary>
    private readonly Image[] m_aSides = [.. image.Owner.Find("Sides").All<Image>()];

    /// <summary>The share of the screen's width that the picture leaves at either side for its controls.</summary>
    private readonly float m_fSideShare = image.Owner.Find("Sides/Left").Rect.Width / image.Owner.Parent!.Rect.Width;

    public Rect Area => m_Rect.OnScreen(Camera.Main);

    public float Reach => camera.Far;

    /// <summary>Screen pixels that a finger may travel sideways and still have tapped.</summary>
    public float LongestTapTravel => 0.04f * camera.PixelRect.Size.Length();

    /// <summary>The part of the camera's picture that is shown, in its pixels.</summary>
    private Rect Shown => Rect.Between(image.Uv.Min * camera.PixelRect.Size, image.Uv.Max * camera.PixelRect.Size);

    public void SetSuperScanner(bool bOnOff)
    {
        camera.Background = bOnOff ? m_ColorSuperScanner : m_ColorClear;
        foreach (var side in m_aSides)
            side.Color = camera.Background.Value;
    }

    /// <summary>From 0 (the console's screen, through a long lens) to 1 (most of the display, close up).</summary>
    public void Expand(float t)
    {
        m_fExpanded = t;
        camera.FieldOfView = float.Lerp(NormalFieldOfView, ExplodedFieldOfView, t);
        camera.Owner.LocalPosition = Vector3.UnitZ * float.Lerp(App.s_Instance.m_fXRayCameraZ, ExplodedCameraZ, t);
        m_Rect.AnchorMin = Vector2.Lerp(m_vScannerScreenNormalAnchorMin, new(m_fSideShare, ExplodedBottom), t);
        m_Rect.AnchorMax = Vector2.Lerp(m_vScannerScreenNormalAnchorMax, new(1 - m_fSideShare, 1), t);

        // The camera's picture is square: show as much of its middle as has the rectangle's shape.
        var vShare = m_Rect.Size / MathF.Max(m_Rect.Width, m_Rect.Height) * float.Lerp(BeltLens, 1, t);
        m_UvMiddle = Rect.Between((Vector2.One - vShare) / 2, (Vector2.One + vShare) / 2);
        ShowRide();
    }

    /// <summary>
    /// On the belt the camera rides along with the bag, and the screen shows its picture shifted back by as much. The
    /// picture is then the same from one frame to the next while the bag slides, and needs no drawing. The exploded
    /// view takes its place in the middle again.
    /// </summary>
    /// <param name="bag">The holder of the bag on the screen, or null when there is none.</param>
    public void Follow(SceneObject? bag)
    {
        var vBag = bag?.Position ?? m_Dolly.Position;
        var fBagX = m_Dolly.Parent?.ToLocal(vBag).X ?? vBag.X;
        m_fRide = bag == null ? 0 : (fBagX - m_fDollyX) * (1 - m_fExpanded);
        m_Dolly.LocalPosition = m_Dolly.LocalPosition with { X = m_fDollyX + m_fRide };

        // A move along the belt shifts everything at the bag's depth by this many of the camera's pixels.
        var vAlong = m_Dolly.Parent is { } parent ? Vector3.TransformNormal(Vector3.UnitX, parent.WorldMatrix) : Vector3.UnitX;
        var fPixelsPerUnit = camera.WorldToScreen(vBag + vAlong).X - camera.WorldToScreen(vBag).X;
        m_fRideShift = m_fRide * fPixelsPerUnit / camera.PixelRect.Width;
        ShowRide();
    }

    private void ShowRide()
    {
        var vShift = new Vector2(m_fRideShift, 0);
        image.Uv = Rect.Between(m_UvMiddle.Min - vShift, m_UvMiddle.Max - vShift);
    }

    /// <summary>The part of the camera's picture that is shown, in its pixels.</summary>
    public Rect ShownPixels => Shown;

    /// <summary>The camera's pixels that a model covers, from the corners of its mesh as it is turned.</summary>
    public Rect Covers(MeshRenderer renderer)
    {
        var (box, world) = (renderer.Mesh?.Bounds ?? default, renderer.Owner.WorldMatrix);
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var corner = 0; corner < 8; corner++)
        {
            var vCorner = Vector3.Transform(box.Min + box.Size * new Vector3(corner & 1, corner >> 1 & 1, corner >> 2), world);
            var vPixel = camera.WorldToScreen(vCorner).AsVector2();
            (min, max) = (Vector2.Min(min, vPixel), Vector2.Max(max, vPixel));
        }

        return Rect.Between(min, max);
    }

    /// <summary>The move in the world that shifts a point at some place by so many of the camera's pixels.</summary>
    public Vector3 PixelsToWorld(Vector3 vWorldPos, Vector2 vPixels)
    {
        var fDepth = camera.WorldToScreen(vWorldPos).Z;
        var fUnitsPerPixel = 2 * fDepth * MathF.Tan(camera.FieldOfView * Rotations.ToRadians / 2) / camera.PixelRect.Height;
        return (camera.Owner.Right * vPixels.X + camera.Owner.Up * vPixels.Y) * fUnitsPerPixel;
    }

    public Ray RayAt(Vector2 vScreenPos) => camera.ScreenRay(Area.MapTo(Shown, vScreenPos));

    public Vector2 ToScreen(Vector3 vWorldPos) => Shown.MapTo(Area, camera.WorldToScreen(vWorldPos).AsVector2());

    /// <summary>How far along the belt something must move to follow a finger by one pixel.</summary>
    public float UnitsPerPixelAt(Vector3 vWorldPos) => 1 / (ToScreen(vWorldPos + Vector3.UnitX).X - ToScreen(vWorldPos).X);
}
