using System.Collections.Concurrent;

namespace ClearToBoard.Stage;

/// <summary>The templates of everything that can lie in a bag, each made from its drawing in assets/models.</summary>
public static class ItemModels
{
    private const string Model = "model";
    private const int TrickyVariants = 8;

    /// <summary>Even a razor blade gives the pointer this much to hit.</summary>
    private const float SmallestTrigger = 0.075f;

    private const float TriggerMargin = 0.02f;
    private const float SmallestSolid = 0.016f;

    /// <summary>Things in a bag nestle into each other, which boxes can only do by being smaller than they look.</summary>
    private const float SolidShare = 0.75f;

    private static readonly ConcurrentDictionary<string, Mesh> Meshes = [];

    public static void Register()
    {
        Resources.Register("Items/", Make);
        Resources.Register("Bags/", BagModels.Make);
        Resources.Register("Materials/", ItemMaterials.Make);
    }

    public static void Preload()
    {
        var folder = Assets.PathOf("models");
        foreach (var file in Directory.EnumerateFiles(folder, "*.svg", SearchOption.AllDirectories))
            MeshOf(Path.ChangeExtension(Path.GetRelativePath(folder, file), null).Replace('\\', '/'));
    }

    public static Mesh MeshOf(string name) =>
        Meshes.GetOrAdd(name, static name => SvgModel.Parse(name, Assets.ReadText(FileOf(name)), ItemMaterials.Kinds));

    private static string FileOf(string name) => $"models/{name}.svg";

    private static SceneObject? Make(string name)
    {
        // The name comes from a catalogue that the server may have sent, so it must not lead to another folder.
        if (!name.All(letter => char.IsAsciiLetterOrDigit(letter) || letter == '_') || !Assets.Exists(FileOf(name)))
            return null;
        var mesh = MeshOf(name);
        var size = mesh.Bounds.Size;
        var model = new SceneObject(Model).With(new MeshRenderer(mesh, ItemMaterials.XRay()));
        foreach (var slice in ColliderFit.Slices(mesh, 6))
            model.Add(Box(slice.Center, slice.Size + new Vector3(TriggerMargin), SmallestTrigger, trigger: true));

        var item = new SceneObject(name, model).With(new RigidBody { Levelling = 6 })
            .With(new Showpiece(BestSide(size))).With(new Animator(Motions(size)));
        // All slices are equally thick, so that the item comes to rest with its drawn side up.
        var thickness = size.Y * SolidShare;
        foreach (var slice in ColliderFit.Slices(mesh, 3))
            item.Add(Box(slice.Center with { Y = 0 }, slice.Size with { Y = thickness }, SmallestSolid, trigger: false));
        return item;
    }

    private static BoxCollider Box(Vector3 center, Vector3 size, float smallest, bool trigger) =>
        new() { Center = center, Size = Vector3.Max(size, new Vector3(smallest)), IsTrigger = trigger };

    /// <summary>Upright and a little turned to show its thickness. A long thing leans, to fill a square box.</summary>
    private static Quaternion BestSide(Vector3 size)
    {
        var lean = size.X > size.Z * 2.3f ? -32 : size.Z > size.X * 2.3f ? -18 : 0;
        return Rotations.FromEuler(-10, 0, 0) * Rotations.FromEuler(0, 16, lean) * Rotations.FromEuler(-90, 0, 0);
    }

    private static AnimatorController Motions(Vector3 size)
    {
        var showOff = new Clip(4, loops: true).Roll(Model, (0, 0), (1, 28, Ease.Out), (3, -28), (4, 0, Ease.In));
        var motions = new AnimatorController().State("rest").State("present", showOff)
            .Go("rest", "present", If.True("Present")).Go("present", "rest", 0.2f, If.False("Present"));
        for (var variant = 1; variant <= TrickyVariants; variant++)
            motions.State($"tricky{variant}", OnEdge(variant, size)).Go("rest", $"tricky{variant}", If.Equal("Tricky", variant));
        return motions;
    }

    /// <summary>Stands the picture on one of its long edges: a sliver from above, and plain from the side.</summary>
    private static Clip OnEdge(int variant, Vector3 size) => new Clip(Clock.FrameTime)
        .Pitch(Model, (0, (variant % 2 == 0 ? 1 : -1) * (variant <= 4 ? 90 : 82)))
        .Yaw(Model, (0, (variant - 1) % 4 < 2 ? 0 : 180))
        .Y(Model, (0, (size.Z - size.Y) / 2));
}
