/*
 * Lays all the cells of a passenger out in one atlas, then has Meshes paint one picture per look
 * and cut named meshes from it. Stepping and Striding place a leg twice, for blend weights 0 and
 * 100, which makes the walk. A cell must be listed in the atlas before a mesh can use it, since
 * its texture coordinates are looked up there.
 */
using static ClearToBoard.Stage.Anatomy;

namespace ClearToBoard.Stage;

/// <summary>
/// Cuts a passenger's look into meshes. The side is drawn facing right, three-quarters on, and mirrored for the left.
/// A body includes the legs: its blend shape runs through one stride, and it stands still half way.
/// </summary>
public static class PassengerArt
{
    /// <summary>
    /// The blend weight at which the two extremes of a stride cancel out: leg lengths of 0.72 and
    /// 1.28 average 1.
    /// </summary>
    public const float Standing = 50;

    internal const float HipHeight = 30;

    private const string Narrowed = "scale(.88 1)";
    private const float StrideSlant = 0.52f;
    private const float StepDepth = 0.28f;

    private static readonly Cell SideHead =
        new(HeadBox, new("behind", "translate(-4)"), "skull", "jaw", "hair", "ear", "hat") { View = "side" };
    /// <summary>
    /// Seen from the back, the layer "behind" is nearest the viewer, so it follows the hair here
    /// instead of coming first.
    /// </summary>
    private static readonly Cell BackHead = new(HeadBox, "skull", "hair", "behind", "hat") { View = "back" };

    private static readonly Cell SideTorso =
        new(TorsoBox, new("hips", Narrowed), new("torso", Narrowed), new("print", Narrowed),
            new("front", "translate(4) scale(.7 1)"))
        { View = "side" };

    private static readonly Cell BackTorso =
        new(TorsoBox, "hips", "torso", "print", new("front") { OwnViewOnly = true }) { View = "back" };
    private static readonly Cell Arm = new(new Rect(-10, -9, 20, 49), "arm");
    private static readonly Cell Leg = new(new Rect(-11, -6, 29, 40), "leg", new("foot", "translate(0 23)"));
    /// <summary>
    /// A layer's transform is skipped when a piece has its own side drawing, so the foot stays at
    /// the origin and the leg moves up by 23, as does the box: -6 becomes -29. Striding moves both
    /// down again.
    /// </summary>
    private static readonly Cell SideLeg =
        new(new Rect(-11, -29, 29, 40), new("leg", "translate(0 -23)"), "foot") { View = "side" };
    private static readonly Matrix3x2 Hips = Matrix3x2.CreateTranslation(0, -HipHeight);
    private static readonly Matrix3x2 TurnedFace = Matrix3x2.CreateScale(0.84f, 1) * Matrix3x2.CreateTranslation(7, 0) * OnNeck;

    /// <summary>
    /// Static members are initialised in the order of the text, so this must stay below the cells
    /// that it lists.
    /// </summary>
    public static Atlas Atlas { get; } =
        new([Head, SideHead, BackHead, Torso, SideTorso, BackTorso, Arm, Leg, SideLeg, .. Faces]);

    private static Expression[] SideFaces => [Expression.Content, Expression.Cross, Expression.Shocked, Expression.Blink];

    /// <summary>By the names of the parts.</summary>
    public static IEnumerable<(string Part, Mesh Mesh)> Meshes(Look look)
    {
        var picture = Atlas.Paint(look);
        var arm = Atlas.Mesh(picture, Arm);
        foreach (var view in (string[])["back", "front", "left", "right"])
        {
            yield return ($"{view}_larm", arm);
            yield return ($"{view}_rarm", arm);
        }

        yield return ("back_body", Atlas.Mesh(picture, Stepping(-1), Stepping(1), new(BackTorso, Hips)));
        yield return ("back_head", Atlas.Mesh(picture, new Cut(BackHead, OnNeck)));
        yield return ("front_body", Atlas.Mesh(picture, Stepping(-1), Stepping(1), new(Torso, Hips)));
        foreach (var face in Enum.GetValues<Expression>())
            yield return ($"front_head{(int)face}", Atlas.Mesh(picture, new(Head, OnNeck), FaceOnNeck(face)));

        // The numbers are those of the enum, so the side heads are head0, head1, head5 and head7.
        var side = SideFaces.Select(face =>
            (Part: $"head{(int)face}", Mesh: Atlas.Mesh(picture, new(SideHead, OnNeck), new(Faces[(int)face], TurnedFace))));
        foreach (var (part, mesh) in side.Append(("body", Atlas.Mesh(picture, Striding(1), Striding(-1), new(SideTorso, Hips)))))
        {
            yield return ($"left_{part}", mesh);
            yield return ($"right_{part}", mesh);
        }
    }

    /// <summary>
    /// A side of -1 also mirrors the leg. Scaling comes first, about the hip, so the top of the leg
    /// stays put while the foot moves.
    /// </summary>
    private static Cut Stepping(int side)
    {
        return new Cut(Leg, Stretched(1 - side * StepDepth)) { Blended = Stretched(1 + side * StepDepth) };

        Matrix3x2 Stretched(float length) =>
            Matrix3x2.CreateScale(side, length) * Matrix3x2.CreateTranslation(side * 9.5f, 0) * Hips;
    }

    private static Cut Striding(int side)
    {
        return new Cut(SideLeg, Slanted(-side * StrideSlant)) { Blended = Slanted(side * StrideSlant) };

        // The slant shifts x by y times its value: 23 below the hip, 0.52 gives about 12 units,
        // forwards or back, while the hip stays in place.
        Matrix3x2 Slanted(float slant) => Matrix3x2.CreateTranslation(0, 23) * new Matrix3x2(1, 0, slant, 1, side * 6, 0) * Hips;
    }
}
