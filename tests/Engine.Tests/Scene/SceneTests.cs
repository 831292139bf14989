/*
 * Checks the scene's object tree and what hangs on it: cloning, the life of components, rotations,
 * parenting, the order of children and the camera's conversions. xUnit makes a new instance for
 * each test, so each has a fresh scene. Probe serves two of the tests, with object references for
 * Clone to redirect and a log of its callbacks in the order they come.
 */
namespace ClearToBoard.Engine.Tests;

public class SceneTests
{
    private readonly Scene _scene = Scene.Begin();

    [Fact]
    public void A_clone_points_into_itself_and_shares_no_state()
    {
        // The space and the colon in the name have to be taken literally by Find, for Clone's copy
        // as for the original.
        var (outside, part) = (new SceneObject("outside"), new SceneObject("left arm: 1"));
        part.Add(new MeshRenderer(null, new Material("cloth"))).OwnMaterial.Color = Color.Black;
        // One reference in Others leads into the figure and one out of it. The clone must point
        // the first at its own part and leave the second as it is.
        var original = new SceneObject("figure", part).With(new Probe { Inside = part, Others = [part, outside] });

        var clone = original.Clone(_scene.Root);
        var (probe, clonedPart) = (clone.Get<Probe>(), clone.Find("left arm: 1"));
        clonedPart.Get<MeshRenderer>().OwnMaterial.Color = Color.White;

        Assert.Same(clonedPart, probe.Inside);
        Assert.Equal([clonedPart, outside], probe.Others);
        Assert.Equal([part, outside], original.Get<Probe>().Others);
        // The clone's material has just been painted white, so black here shows that the two don't
        // share one.
        Assert.Equal(Color.Black, part.Get<MeshRenderer>().Materials[0].Color);
    }

    [Fact]
    public void A_component_wakes_at_once_starts_once_and_goes_with_the_frame()
    {
        var probe = new Probe();
        var parent = new SceneObject("parent", new SceneObject("child").With(probe));
        // Outside a scene nothing is called, not even when the component is added.
        Assert.Empty(probe.Calls);

        _scene.Root.With(parent);
        _scene.Step();
        parent.Active = false;
        _scene.Step();
        parent.Active = true;
        // Destroy takes the object out of reach of TryFind at once, but its component still gets
        // the update of the coming frame and is disabled after it.
        parent.Destroy();
        Assert.Null(_scene.Root.TryFind("parent/child"));
        _scene.Step();
        _scene.Step();

        // The first enable comes with joining the scene, start and update with the first step. The
        // step while inactive adds nothing, the second enable brings no second start, and the last
        // step finds the component gone.
        Assert.Equal(["enable", "start", "update", "disable", "enable", "update", "disable"], probe.Calls);
    }

    /// <summary>
    /// A yaw of 90 turns forward to +x, and a pitch of 90 turns it straight down. In the third case
    /// roll doesn't affect forward, while pitch 30 and yaw 180 give y = -sin 30 and z = -cos 30.
    /// </summary>
    [Theory]
    [InlineData(0, 90, 0, 1, 0, 0)]
    [InlineData(90, 0, 0, 0, -1, 0)]
    [InlineData(30, 180, 45, 0, -0.5f, -0.866f)]
    public void Euler_angles_turn_the_left_handed_way_and_survive_a_quaternion(
        float x, float y, float z, float fx, float fy, float fz)
    {
        var turned = new SceneObject("turned") { LocalRotation = Rotations.FromEuler(x, y, z) };

        AssertNear(new(fx, fy, fz), turned.Forward);
        AssertNear(new(x, y, z), turned.LocalEuler);
        // Look has to rebuild the same rotation from forward and up alone, which the right axis
        // confirms.
        AssertNear(turned.Right, Vector3.Transform(Vector3.UnitX, Rotations.Look(turned.Forward, turned.Up)));
    }

    [Fact]
    public void Reparenting_can_keep_the_world_pose_and_the_child_then_follows_its_parent()
    {
        var parent = new SceneObject("parent") { LocalPosition = new(5, 1, 0), LocalEuler = new(20, 90, 0), LocalScale = new(2) };
        var child = new SceneObject("child") { LocalPosition = new(1, 2, 3), LocalEuler = new(0, 0, 40) };
        // A corner away from the child's origin is followed, so an error in rotation or scale
        // shows as well as one in position.
        var corner = child.ToWorld(Vector3.One);

        child.SetParent(parent, keepWorldPose: true);
        AssertNear(corner, child.ToWorld(Vector3.One));
        parent.LocalPosition += Vector3.UnitY;
        AssertNear(corner + Vector3.UnitY, child.ToWorld(Vector3.One));
    }

    [Fact]
    public void Children_keep_their_order_through_moves_and_a_walk_over_them_fails_if_they_change()
    {
        var names = new[] { "a", "b", "c", "d", "e" };
        var parent = new SceneObject("parent", [.. names.Select(name => new SceneObject(name))]);
        parent.Find("e").SetSiblingIndex(0);
        parent.Find("b").SetParent(null);
        parent.Find("a").SetSiblingIndex(99);
        // The order goes from a b c d e to e a b c d, then e a c d without b, and an index past
        // the end puts a last.
        Assert.Equal(["e", "c", "d", "a"], parent.Children.Select(child => child.Name));
        Assert.Equal("a", parent.Children[^1].Name);

        Assert.Throws<InvalidOperationException>(() =>
        {
            foreach (var child in parent.Children)
                new SceneObject("late").SetParent(parent);
        });
    }

    [Fact]
    public void A_pixel_goes_to_the_world_and_back_under_a_letterbox()
    {
        // The viewport leaves an eighth of the screen's height free below and above, so its origin
        // differs from the screen's.
        var camera = new Camera { Viewport = new Rect(0, 0.125f, 1, 0.75f) };
        _scene.Root.With(new SceneObject("eye") { LocalPosition = new(3, 2, 30), LocalEuler = new(0, 180, 0) }.With(camera));

        var world = camera.ScreenToWorld(new Vector3(700, 200, 25));
        var clip = Vector4.Transform(new Vector4(world, 1), camera.View * camera.Projection);

        Assert.True(world.X < 3, "Greater x is screen left for a camera that looks along -z.");
        AssertNear(new(700, 200, 25), camera.WorldToScreen(world));
        // The same pixel worked out by hand: the viewport is 768 pixels square with its centre at
        // (384, 512), so clip coordinates scale by 384, and W is the depth.
        AssertNear(new(700, 200, 25), new(384 + 384 * clip.X / clip.W, 512 + 384 * clip.Y / clip.W, clip.W));
        // The point at 9 along the ray has another depth than 25, so z is set to 0 and only the
        // pixel is compared.
        AssertNear(new(700, 200, 0), camera.WorldToScreen(camera.ScreenRay(new(700, 200)).At(9)) with { Z = 0 });
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"Expected {expected}, found {actual}.");

    private sealed class Probe : Component, ITicking
    {
        public SceneObject? Inside { get; init; }
        public List<SceneObject> Others { get; init; } = [];
        public List<string> Calls { get; } = [];

        public void Update(float deltaTime) => Calls.Add("update");

        protected override void OnEnable() => Calls.Add("enable");

        protected override void OnDisable() => Calls.Add("disable");

        protected override void Start() => Calls.Add("start");
    }
}
