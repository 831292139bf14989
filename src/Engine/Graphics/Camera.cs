namespace ClearToBoard.Engine;

/// <summary>A perspective camera that looks along its object's +z.</summary>
public sealed class Camera : Component
{
    public const string MainTag = "MainCamera";

    /// <summary>The live camera whose object is tagged <see cref="MainTag"/>.</summary>
    public static Camera Main
    {
        get
        {
            var cameras = Scene.Current.Cameras;
            for (var i = 0; i < cameras.Count; i++)
            {
                if (cameras[i].Owner.Tag == MainTag)
                    return cameras[i];
            }

            throw new InvalidOperationException("The scene has no live main camera.");
        }
    }

    /// <summary>Vertical, in degrees.</summary>
    public float FieldOfView { get; set; } = 30;

    public float Near { get; set; } = 0.3f;
    public float Far { get; set; } = 1000;

    /// <summary>Lower orders are drawn first. A camera with a target comes before the one that shows it.</summary>
    public int Order { get; init; }

    /// <summary>Bit n is set to see layer n.</summary>
    public int LayerMask { get; set; } = 1;

    /// <summary>Null draws over what earlier cameras left.</summary>
    public Color? Background { get; set; }

    /// <summary>The share of the screen or target that is drawn to.</summary>
    public Rect Viewport { get; set; } = Rect.Unit;

    public RenderTexture? Target { get; set; }

    /// <summary>
    /// The frame since which nothing that matters has moved, or null. A target drawn after it is left as it is.
    /// </summary>
    public long? StillSince { get; set; }

    public Rect PixelRect
    {
        get
        {
            var whole = Target?.Size ?? new Vector2(Scene.Current.ScreenWidth, Scene.Current.ScreenHeight);
            return Rect.Between(Vector2.Round(Viewport.Min * whole), Vector2.Round(Viewport.Max * whole));
        }
    }

    public int PixelWidth => (int)PixelRect.Width;
    public int PixelHeight => (int)PixelRect.Height;
    public float Aspect => PixelRect.Width / PixelRect.Height;

    /// <summary>World space to the camera's own. The scale of its object plays no part.</summary>
    public Matrix4x4 View =>
        Matrix4x4.CreateTranslation(-Owner.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Owner.Rotation));

    /// <summary>The camera's space to clip space, with depth from -1 (near) to 1 (far).</summary>
    public Matrix4x4 Projection => new(
        1 / (HalfHeight * Aspect), 0, 0, 0,
        0, 1 / HalfHeight, 0, 0,
        0, 0, (Far + Near) / (Far - Near), 1,
        0, 0, -2 * Far * Near / (Far - Near), 0);

    /// <summary>Half the height of the view at distance 1.</summary>
    private float HalfHeight => MathF.Tan(FieldOfView * Rotations.ToRadians / 2);

    /// <returns>Pixels from the bottom left of the screen or target, and in z the distance in front of the camera.</returns>
    public Vector3 WorldToScreen(Vector3 point)
    {
        var seen = Vector3.Transform(point - Owner.Position, Quaternion.Conjugate(Owner.Rotation));
        var pixels = PixelRect;
        var perUnit = seen.Z == 0 ? 0 : pixels.Height / (2 * HalfHeight * seen.Z);
        return new Vector3(pixels.Center + seen.AsVector2() * perUnit, seen.Z);
    }

    /// <summary>The pixels that a box in front of the camera covers.</summary>
    public Rect WorldToScreen(Bounds box)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var corner = 0; corner < 8; corner++)
        {
            var pixel = WorldToScreen(box.Min + box.Size * new Vector3(corner & 1, corner >> 1 & 1, corner >> 2)).AsVector2();
            (min, max) = (Vector2.Min(min, pixel), Vector2.Max(max, pixel));
        }

        return Rect.Between(min, max);
    }

    /// <param name="point">Pixels, and in z the distance in front of the camera.</param>
    public Vector3 ScreenToWorld(Vector3 point) => Owner.Position + Through(point.AsVector2()) * point.Z;

    /// <summary>The ray that starts on the near plane at a pixel.</summary>
    public Ray ScreenRay(Vector2 pixel)
    {
        var direction = Through(pixel);
        return new Ray(Owner.Position + direction * Near, Vector3.Normalize(direction));
    }

    private Vector3 Through(Vector2 pixel)
    {
        var pixels = PixelRect;
        return Vector3.Transform(new Vector3((pixel - pixels.Center) * (2 * HalfHeight / pixels.Height), 1), Owner.Rotation);
    }
}
