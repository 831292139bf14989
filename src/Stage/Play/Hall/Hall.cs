namespace ClearToBoard.Stage;

/// <summary>
/// The hall is a toy theatre: flat pictures, one behind the other. It is laid out in the pixels of a 768 by 1024 screen,
/// from the top left. A taller screen shows the same picture with more of it above y = 0.
/// </summary>
internal static class Hall
{
    public const float Width = 768;

    /// <summary>The application sets the camera so that the belt spans 1 / 1.1 of the view.</summary>
    public const float BeltLength = 19.1f;

    /// <summary>World units for each pixel, at the belt.</summary>
    public const float Pixel = BeltLength * 1.1f / Width;

    /// <summary>Where those at the belt have their feet: world y = 0.</summary>
    public const float Floor = 470;

    /// <summary>The place at the belt that is seen at a pixel. Screen right is world -x.</summary>
    public static Vector3 AtBelt(float x, float y, float z = 0) => new((Width / 2 - x) * Pixel, (Floor - y) * Pixel, z);

    /// <summary>A quad in the space of a pinned or front object: pixels, x to the right and y up from its origin.</summary>
    public static Mesh Cutout(Texture picture, float left, float top) =>
        Mesh.Quad(new Rect(left, top - picture.Size.Y, picture.Size.X, picture.Size.Y), picture);

    /// <summary>A sprite at its natural size, centred on its object, for use inside a pinned or front object.</summary>
    /// <param name="nearer">Pixels towards the viewer, which decides what covers what.</param>
    public static SceneObject Prop(
        string name, string sprite, float x = 0, float y = 0, float nearer = 0, Material? material = null)
    {
        var picture = SpriteLibrary.Get(sprite);
        return new SceneObject(name) { LocalPosition = new Vector3(x, y, -nearer) }
            .Showing(Cutout(picture, -picture.Size.X / 2, picture.Size.Y / 2), material);
    }

    /// <summary>An object at the belt whose children are placed in pixels.</summary>
    public static SceneObject Front(string name, Vector3 localPosition) =>
        new(name) { LocalPosition = localPosition, LocalEuler = new Vector3(0, 180, 0), LocalScale = new Vector3(Pixel) };

    /// <summary>An object further back whose children are placed in pixels. See <see cref="HallPin"/>.</summary>
    public static SceneObject Pinned(string name, float x, float y, float? size) =>
        new SceneObject(name).With(new HallPin(x, y, size));
}

/// <summary>
/// Keeps its object on the line of sight through a pixel of the hall, facing the camera, with one unit for each pixel.
/// Where the camera stands depends on the screen's shape, so this is worked out when the hall is shown.
/// </summary>
/// <param name="size">How large things there look beside those at the belt, which sets the depth. Null keeps the depth.</param>
internal sealed class HallPin(float x, float y, float? size) : Component
{
    protected override void OnEnable()
    {
        var eye = Camera.Main.Owner.Position;
        var distance = 1 / size ?? (eye.Z - Owner.Position.Z) / eye.Z;
        Owner.Position = eye + (Hall.AtBelt(x, y) - eye) * distance;
        Owner.Rotation = Rotations.FromEuler(0, 180, 0);
        Owner.LocalScale = new Vector3(Hall.Pixel * distance) / Owner.Parent!.WorldScale;
    }
}
