using SkiaSharp;

namespace ClearToBoard.Stage;

/// <summary>The three bags as the X-ray sees them. The floor is at y = 0, and a new bag stands open.</summary>
public static class BagModels
{
    private static readonly Vector3 Inside = new(1, 0.44f, 0.6f);

    /// <summary>By bag type.</summary>
    private static readonly string[] Names = ["carry_on", "backpack", "handbag"];

    /// <summary>
    /// One for all bags, which is slow to paint and so is painted once, not again for each shielded bag. The first shielded
    /// bag of a day waits for it: painted as sharp as the X-ray shows it, that took 40 ms. Its soft grain loses nothing at
    /// half that scale, which paints in a quarter of the time.
    /// </summary>
    private static readonly PaintedTexture Static = new("noise", new Vector2(400, 240), PaintStatic) { SharpestScale = 0.75f };

    /// <summary>An item that starts half inside a wall must find that the short way out is inwards.</summary>
    private const float WallThickness = 1;

    private const float RimHeight = 0.22f;
    private const float ClosedHeight = 1.2f;
    private const float OpenAngle = 105;

    public static SceneObject? Make(string index)
    {
        if (!int.TryParse(index, out var type) || Names.ElementAtOrDefault(type) is not { } name)
            return null;
        var floor = new BoxCollider { Center = new Vector3(0, -WallThickness / 2, 0), Size = new Vector3(3, WallThickness, 3) };
        var hinge = new Vector3(0, RimHeight, -Inside.Z / 2 - 0.03f);
        var lid = Shell("lid", $"{name}_lid");
        lid.LocalPosition = hinge with { Y = 0, Z = -hinge.Z };

        // An open bag has low walls, since the packing page carries items in over the rim. A closed one has high walls.
        return new SceneObject(
                name, Shell("shell", name), new SceneObject("hinge", lid) { LocalPosition = hinge }, Noise(),
                Walls("low walls", RimHeight), Walls("high walls", ClosedHeight), new SceneObject("floor").With(floor))
            .With(new BoxCollider { IsTrigger = true, Center = new Vector3(0, 0.32f, 0), Size = new Vector3(1.14f, 0.7f, 0.72f) })
            .With(new Animator(Lid()));
    }

    private static SceneObject Shell(string name, string drawing) =>
        new SceneObject(name).With(new MeshRenderer(ItemModels.MeshOf($"bags/{drawing}"), ItemMaterials.XRay()));

    private static SceneObject Walls(string name, float height)
    {
        var walls = new SceneObject(name);
        foreach (var outward in (Vector3[])[Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ])
        {
            walls.Add(new BoxCollider
            {
                Center = outward * (Inside + new Vector3(WallThickness)) / 2 + Vector3.UnitY * (height - WallThickness) / 2,
                Size = Vector3.Lerp(new Vector3(3, height + WallThickness, 3), new Vector3(WallThickness), Vector3.Abs(outward)),
            });
        }

        return walls;
    }

    private static AnimatorController Lid() => new AnimatorController()
        .State("idle", new Clip(Clock.FrameTime).Pitch("hinge", (0, -OpenAngle)).Show("high walls", false))
        .State("open", new Clip(0.5f).Pitch("hinge", (0, 0), (0.5f, -OpenAngle, Ease.Overshoot)).Show("high walls", false))
        .State("close", new Clip(0.45f).Pitch("hinge", (0, -OpenAngle), (0.45f, 0, Ease.Bounce)).Show("low walls", false))
        .On("openbag", "open").On("closebag", "close");

    /// <summary>The static of a shielded bag, on two crossed sheets so that it shows from above and from the side.</summary>
    private static SceneObject Noise()
    {
        var material = new Material("noise") { Texture = Static };
        var above = Sheet(new Vector2(Inside.X, Inside.Z));
        above.LocalEuler = new Vector3(90, 0, 0);
        return new SceneObject("impossible", above, Sheet(new Vector2(Inside.X, Inside.Y - 0.04f)))
        {
            LocalPosition = new Vector3(0, RimHeight, 0),
            Active = false,
        };

        SceneObject Sheet(Vector2 size) =>
            new SceneObject("static").With(new MeshRenderer(Mesh.Quad(Rect.Between(-size / 2, size / 2)), material));
    }

    private static void PaintStatic(SKCanvas canvas)
    {
        using var grain = SKShader.CreatePerlinNoiseFractalNoise(0.06f, 0.35f, 2, seed: 3);
        using var navy = SKColorFilter.CreateColorMatrix(
            [0, 0, 0, 0, 0.03f, 0, 0, 0, 0, 0.1f, 0, 0, 0, 0, 0.35f, 0, 0, 0, 4, -1.3f]);
        using var paint = new SKPaint { Shader = grain, ColorFilter = navy, IsAntialias = true };
        canvas.DrawRoundRect(SKRect.Create(400, 240), 36, 36, paint);
    }
}
