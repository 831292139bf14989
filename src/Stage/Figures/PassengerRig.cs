using static ClearToBoard.Stage.Puppet;

namespace ClearToBoard.Stage;

/// <summary>
/// The passenger puppet, with four views of which the game shows one. Its parts have no meshes until a look is set.
/// The left and the back are the right and the front mirrored, so one set of angles poses them all.
/// </summary>
public static class PassengerRig
{
    internal const string PartPrefix = "passenger_00_";

    /// <summary>The middle of the figure, about which it tumbles.</summary>
    internal const float Middle = 66;

    internal const float ArmLength = 30;
    internal static readonly string[] Views = ["back", "front", "left", "right"];
    internal static readonly string[] HandLuggage = ["carryon", "handbag"];
    internal static readonly Vector2 FrontShoulder =
        Anatomy.Shoulder * new Vector2(-1, 1) - new Vector2(0, PassengerArt.HipHeight);
    internal static readonly Vector2 FrontBackpack = new(-22, -82);

    public static SceneObject Template() => Puppet.Template("Passenger", Build("passenger_anims"), PassengerActing.Controller());

    /// <summary>The rig alone, without an animator, as a camera that looks along +z sees it.</summary>
    public static SceneObject Build(string name) => new(
        name,
        Prop("shadow", layer: -20),
        Prop("glow", 0, -70, -19).Scaled(2.1f, 2.9f).Off(),
        Back(),
        Front(),
        Side("left").Scaled(-1, 1),
        Side("right"),
        Marks.Build(),
        Prop("radiation", 0, -50, 20).Off());

    internal static bool IsSide(string view) => view is "left" or "right";

    /// <summary>The heads that the game chooses among by their controls.</summary>
    internal static Expression[] FacesOf(string view) =>
        view == "front" ? Enum.GetValues<Expression>()
        : IsSide(view) ? [Expression.Content, Expression.Cross, Expression.Shocked]
        : [];

    private static SceneObject Back() => View(
        "back",
        Arm("back", "larm", Anatomy.Shoulder.X, -1),
        Arm("back", "rarm", -Anatomy.Shoulder.X, -1).With(Luggage("back", -1)),
        Backpack("back", 0, 2),
        Neck("back").With(Part("back_head"))).Scaled(-1, 1);

    private static SceneObject Front() => View(
            "front",
            Arm("front", "larm", Anatomy.Shoulder.X, 2),
            Arm("front", "rarm", -Anatomy.Shoulder.X, 2),
            Neck("front").With(Heads("front", FacesOf("front"))))
        .With([.. HandLuggage.Select(bag => Joint($"{bag}_00_front", FrontShoulder.X, FrontShoulder.Y + ArmLength, 1).Showing())])
        .With(Joint("backpack_00_front", FrontBackpack.X, FrontBackpack.Y, -1).Showing());

    private static SceneObject Side(string view)
    {
        // The game knows no blink in profile, so the clips lay that head over the chosen one.
        var blink = Part($"{view}_head{(int)Expression.Blink}", 1);
        blink.Opacity = 0;
        return View(
            view,
            Arm(view, "larm", 14, -2),
            Arm(view, "rarm", -13, 2).With(Luggage(view, -1)),
            Backpack(view, -24, -1),
            Neck(view, 2).With(Heads(view, FacesOf(view))).With(blink));
    }

    private static SceneObject View(string view, params SceneObject[] onBody)
    {
        var body = Part($"{view}_body");
        body.Get<MeshRenderer>().BlendWeight = PassengerArt.Standing;
        return Joint(view)
            .With(Joint($"{view}_base", 0, -Middle).With(Joint($"{view}_body", 0, Middle).With(body).With(onBody)))
            .With([.. FacesOf(view).Select(face => Joint($"ctrl_{view}_head{(int)face}"))]);
    }

    private static SceneObject Part(string part, int layer = 0) => Joint(PartPrefix + part, layer: layer).Showing();

    private static SceneObject Arm(string view, string arm, float x, int layer) =>
        Joint($"{view}_{arm}", x, FrontShoulder.Y, layer).With(Part($"{view}_{arm}"));

    private static SceneObject Neck(string view, float x = 0) =>
        Joint($"{view}_head", x, Anatomy.Neck.Y - PassengerArt.HipHeight, 4);

    private static SceneObject[] Heads(string view, Expression[] faces) =>
        [.. faces.Select(face => Part($"{view}_head{(int)face}"))];

    private static SceneObject[] Luggage(string view, int layer) =>
        [.. HandLuggage.Select(bag => Joint($"{view}_{bag}_null", 0, ArmLength, layer)
            .With(Joint($"{bag}_00_{view}").Showing()))];

    private static SceneObject Backpack(string view, float x, int layer) =>
        Joint($"{view}_backpack_null", x, -74, layer).Scaled(IsSide(view) ? 0.95f : 1.2f, 1.25f)
            .With(Joint($"backpack_00_{view}").Showing());
}
