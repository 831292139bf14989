/*
 * Sets up a scene with a distant camera, dresses template figures by swapping their meshes, and
 * turns the result into a bitmap. Passenger, Agent and BeltBag all go through Place and return the
 * clone, whose animators the caller then triggers. Run lets time pass, and Photograph chooses
 * which heads and hands are visible before the snapshot. The constructor begins a new scene and
 * the snapshot isn't told which scene to take, so finish with one studio before creating the next.
 */
using ClearToBoard.Desktop;
using ClearToBoard.Stage;
using SkiaSharp;

namespace ClearToBoard.Dev;

/// <summary>An empty scene in which puppets are dressed, played and photographed without the game, seen as in the hall.</summary>
public sealed class FigureStudio
{
    /// <summary>
    /// From so far away the view is very narrow and perspective nearly vanishes, so puppets at
    /// slightly different depths keep almost the same size.
    /// </summary>
    private const float Distance = 200;
    private const string Control = "ctrl_";

    private readonly Scene _scene;

    /// <param name="view">What the picture shows, with x to the right of the screen.</param>
    public FigureStudio(Rect view, float pixelsPerUnit)
    {
        _scene = Scene.Begin((int)(view.Width * pixelsPerUnit), (int)(view.Height * pixelsPerUnit));
        ResourceSources.Register();
        // Half the height over the distance is the tangent of half the angle; dividing by
        // ToRadians gives degrees. A view 6.8 high needs about 1.95 degrees and then exactly fills
        // the picture at depth 0.
        var fieldOfView = 2 * MathF.Atan(view.Height / 2 / Distance) / Rotations.ToRadians;
        // The camera stands on the positive z side and looks back, so the right of the screen is
        // negative x. That is why x is negated both here and in Place; change them together.
        _scene.Root.With(
            new SceneObject("Camera")
            {
                LocalPosition = new(-view.Center.X, view.Center.Y, Distance),
                LocalEuler = new(0, 180, 0),
            }.With(new Camera { FieldOfView = fieldOfView, Background = Color.Hex(0xe9e2d2) }));
    }

    /// <summary>A clone of a template that faces the camera.</summary>
    public SceneObject Place(string resource, float x = 0, float y = 0, float nearness = 0)
    {
        // A larger nearness is closer to the camera: agents stand at -0.5 behind the passengers at
        // 0, and belt bags at 1 are in front.
        var clone = Resources.Load<SceneObject>(resource).Clone(_scene.Root);
        (clone.Position, clone.Rotation) = (new Vector3(-x, y, nearness), Quaternion.Identity);
        return clone;
    }

    /// <param name="bag">The name of a bag's look, or null for none.</param>
    public SceneObject Passenger(string look, string view, string? bag = null, float x = 0, float y = 0)
    {
        var figure = Place("Figures/Passenger", x, y);
        Dress(figure, "passenger_00_", "Figures/PassengerMeshes", look);
        // The template's bag parts carry number 00 of each kind, so the last two characters of the
        // name are replaced: "carryon_03" dresses the parts that begin with "carryon_00_" in
        // meshes that begin with "carryon_03:".
        if (bag != null)
            Dress(figure, $"{bag[..^2]}00_", "Figures/BagMeshes", $"{bag}:");
        // The figure holds all four views at once; only the one asked for stays active.
        foreach (var each in (string[])["back", "front", "left", "right"])
            figure.Find($"passenger_anims/{each}").Active = each == view;
        return figure;
    }

    public SceneObject Agent(string look, string uniform, int mode = 0, float x = 0, float y = 0)
    {
        var figure = Place("Figures/Agent", x, y, -0.5f);
        Dress(figure, "agent00_", "Figures/AgentMeshes", look);
        foreach (var renderer in figure.All<MeshRenderer>())
            renderer.OwnMaterial.Texture = Resources.Load<Texture>($"Textures/{uniform}");
        figure.First<Animator>().SetInteger("Mode", mode);
        return figure;
    }

    public SceneObject BeltBag(string look, float x = 0, float y = 0)
    {
        // The template has an open and a closed bag, and both are dressed, so the animator can
        // switch between them. For "carryon_00" the meshes are "carryon_00:open" and
        // "carryon_00:closed".
        var bag = Place("Figures/ConveyorBag", x, y, 1);
        foreach (var state in (string[])["Open", "Closed"])
            bag.Find<MeshRenderer>(state).Mesh =
                Resources.Load<SceneObject>("Figures/BagMeshes").Find<MeshRenderer>($"{look}:{state.ToLowerInvariant()}").Mesh;
        return bag;
    }

    public void Run(float seconds)
    {
        // Rounds to whole frames but plays at least one, so Run(0) is a way to let freshly set
        // triggers and poses take effect.
        for (var frame = 0; frame < Math.Max(1, MathF.Round(seconds / Clock.FrameTime)); frame++)
            _scene.Step();
    }

    /// <summary>
    /// Shows the heads and hands whose controls are raised, as the game does; the first of each kind when none is.
    /// </summary>
    public SKBitmap Photograph()
    {
        foreach (var figure in _scene.Root.Children)
        {
            var controls = Below(figure).Where(node => node.Name.StartsWith(Control, StringComparison.Ordinal));
            // Controls that differ only in their last character are alternatives of one kind:
            // ctrl_front_head0 and ctrl_front_head3 both belong to ctrl_front_head. A number of
            // two digits would split a kind.
            foreach (var kind in controls.GroupBy(control => control.Name[..^1]))
            {
                // Height is the resting position plus what the current pose adds. On a tie MaxBy
                // keeps the first control.
                var raised = kind.MaxBy(control => control.LocalPosition.Y + control.Pose.Offset.Y);
                // Each part is switched on or off every time, so a later photograph undoes the
                // choice of an earlier one. Last throws if a control has no matching part.
                foreach (var control in kind)
                    Below(figure).Last(part => IsPartOf(part, control)).Active = control == raised;
            }
        }

        return Snapshot.Take();
    }

    private static bool IsPartOf(SceneObject part, SceneObject control) =>
        part.TryGet<MeshRenderer>() != null && part.Name.EndsWith(control.Name[Control.Length..], StringComparison.Ordinal);

    /// <summary>
    /// Lists all descendants depth first, a parent before its children, without the node itself.
    /// </summary>
    private static IEnumerable<SceneObject> Below(SceneObject node) =>
        node.Children.SelectMany(child => Below(child).Prepend(child));

    /// <summary>
    /// Keeps the end of each part's name and swaps its beginning: with the prefix "passenger_00_"
    /// and the look "tourist_", a part "passenger_00_x" gets the mesh "tourist_x". Parts with
    /// another prefix keep their mesh, which lets figure and bag be dressed one after the other.
    /// </summary>
    private static void Dress(SceneObject figure, string prefix, string holder, string look)
    {
        foreach (var renderer in figure.All<MeshRenderer>().Where(each =>
            each.Owner.Name.StartsWith(prefix, StringComparison.Ordinal)))
            renderer.Mesh = Resources.Load<SceneObject>(holder)
                .Find<MeshRenderer>(look + renderer.Owner.Name[prefix.Length..]).Mesh;
    }
}
