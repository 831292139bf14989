/*
 * Builds the tree of joints that AgentPose.Perform moves by path, so names such as
 * "body_null/larm1_null" must match on both sides. Template joins the rig to the controller from
 * AgentActing. Lengths are in the units of the art, with y pointing down.
 */
using static ClearToBoard.Stage.Puppet;

namespace ClearToBoard.Stage;

/// <summary>The agent puppet, seen from the front. It has no person inside its uniform until a look is set.</summary>
public static class AgentRig
{
    /// <summary>
    /// With a part name from AgentArt.Meshes this gives the joint for that mesh: "head2" belongs to
    /// "agent00_head2".
    /// </summary>
    internal const string PartPrefix = "agent00_";
    internal const float UpperArm = 18;
    internal const float Thigh = 14;
    internal const float Shin = 12;

    internal const float Forearm = 15;
    /// <summary>
    /// 14 + 12 + 7 = 33, which leaves the ankle 7 above the ground when the legs are straight.
    /// </summary>
    internal const float HipHeight = Thigh + Shin + 7;

    public static SceneObject Template() => Puppet.Template("Agent", Build("agent_new"), AgentActing.Controller());

    /// <summary>The rig alone, without an animator, as a camera that looks along +z sees it.</summary>
    public static SceneObject Build(string name)
    {
        var uniform = new Material("uniform") { Texture = Resources.Load<Texture>("Textures/agent_0") };
        // One control joint for each face and for each hand on each side, 4 + 2 * 7 = 18, which
        // Perform switches by number.
        var controls = Enum.GetValues<AgentFace>().Select(face => $"head{(int)face}")
            .Concat(Enum.GetValues<Hand>().SelectMany(hand => (string[])[$"lhand{(int)hand}", $"rhand{(int)hand}"]));
        var body = Dressed("body", 0, -HipHeight, 0, Anatomy.Torso).With(
            Arm("l", 1),
            Arm("r", -1),
            Joint("headnull2", 0, Anatomy.Neck.Y, 3).With(Choices<AgentFace>("head"))
                .With(Cloth(new Cut(AgentArt.Hat, Anatomy.OnNeck))));
        return new SceneObject(
            name, Prop("shadow", layer: -20), Joint("ctrl").With([.. controls.Select(part => Joint($"ctrl_{part}"))]),
            Leg("l", 1), Leg("r", -1), body, Marks.Build());

        // An x of -1 both places the arm on the other side and mirrors it, so the joints further
        // down share one set of positions, and bends need no change of sign.
        SceneObject Arm(string side, int x) =>
            Dressed($"{side}arm1", x * Anatomy.Shoulder.X, Anatomy.Shoulder.Y, 6, AgentArt.UpperArm).Scaled(x, 1).With(
                Dressed($"{side}arm2", 0, UpperArm, 2, AgentArt.Forearm).With(
                    Joint($"{side}hand_null", 0, Forearm, -1).Scaled(1.1f, 1.1f).With(Choices<Hand>($"{side}hand"))));

        SceneObject Leg(string side, int x) =>
            Dressed($"{side}leg1", x * 9.5f, -HipHeight, -8, AgentArt.Thigh).Scaled(x, 1).With(
                Dressed($"{side}leg2", 0, Thigh, 2, AgentArt.Shin).With(Dressed($"{side}foot", 0, Shin, 2, AgentArt.Shoe)));

        // The bare part and the cloth hang side by side on one joint, so they move together, with
        // the cloth a layer above.
        SceneObject Dressed(string part, float x, float y, int layer, Cell cloth) =>
            Joint($"{part}_null", x, y, layer).With(Joint(PartPrefix + part).Showing(), Cloth(cloth));

        SceneObject Cloth(Cut cut) => Joint("uniform", layer: 1).Showing(AgentArt.Uniform.Mesh(null, cut), uniform);
    }

    /// <summary>
    /// Numbers the joints by position, which equals the enum's value only while its values run from
    /// 0 without gaps.
    /// </summary>
    private static SceneObject[] Choices<T>(string part) where T : struct, Enum =>
        [.. Enum.GetValues<T>().Select((_, number) => Joint($"{PartPrefix}{part}{number}").Showing())];
}
