namespace ClearToBoard.Stage;

/// <summary>
/// What all cut-out puppets are built from. A puppet's root faces +z, as the hall's camera wants it. Its rig is turned half
/// round, so inside the rig x runs to the right of the screen, a roll is anticlockwise, and -z is nearer.
/// </summary>
public static class Puppet
{
    private static readonly Vector3 HalfTurn = new(0, 180, 0);
    internal static readonly Material CutOut = new("cut-out");

    private const float LayerThickness = 0.004f;
    private const float ShadowDepth = 0.17f;
    private const float TallestHat = 4;

    /// <summary>Draws nothing, and reaches from the shadow to the top of a hat.</summary>
    private static readonly Mesh Outline =
        new() { Name = "outline", Positions = [new(-1.2f, -ShadowDepth, 0), new(1.2f, TallestHat, 0)], Parts = [] };

    /// <summary>
    /// Makes a widget the place for a figure that is cloned under it and then fitted with <c>App.ScaleToAnchor</c>:
    /// the figure faces the viewer and stands at the bottom of the widget, in its middle.
    /// </summary>
    public static SceneObject AsFigureStand(this SceneObject widget)
    {
        widget.Rect.Pivot = new Vector2(0.5f, ShadowDepth / Outline.Bounds.Size.Y);
        return widget;
    }

    /// <summary>It is placed for a page, whose canvas is turned half round. In the hall, clear a clone's rotation.</summary>
    internal static SceneObject Template(string name, SceneObject rig, AnimatorController controller) =>
        new SceneObject(name, rig.Turned().With(new AudioSource()).With(new PlayAudio()).With(new Animator(controller)))
            .Turned().With(new MeshRenderer(Outline, CutOut)).With(new DrawGroup());

    /// <summary>An empty object at a point of its parent's drawing.</summary>
    /// <param name="layer">Counted from its parent's; higher is nearer.</param>
    internal static SceneObject Joint(string name, float x = 0, float y = 0, int layer = 0) =>
        new(name) { LocalPosition = Atlas.ToPuppet(new Vector2(x, y)) with { Z = -layer * LayerThickness } };

    internal static SceneObject Showing(this SceneObject joint, Mesh? mesh = null, Material? material = null) =>
        joint.With(new MeshRenderer(mesh, material ?? CutOut));

    internal static SceneObject Prop(string id, float x = 0, float y = 0, int layer = 0) =>
        Joint(id, x, y, layer).Showing(Props.Get(id));

    internal static SceneObject Scaled(this SceneObject joint, float x, float y)
    {
        joint.LocalScale = new Vector3(x, y, 1);
        return joint;
    }

    internal static SceneObject Turned(this SceneObject joint)
    {
        joint.LocalEuler = HalfTurn;
        return joint;
    }

    internal static SceneObject Off(this SceneObject joint)
    {
        joint.Active = false;
        return joint;
    }
}
