/*
 * Builds the belt and the machine, with named marks for bags, passengers and agents, under one
 * animated foreground object. Marks turn pixels into world positions through AtBelt, while
 * pictures sit in Front bodies, whose children are placed in pixels. Controller drives those
 * pictures by path in four layers: belt and beam, lamps, power glow, and the machine's squash. No
 * two layers animate the same property of the same object, so they can play at once.
 */
using static ClearToBoard.Stage.Hall;

namespace ClearToBoard.Stage;

/// <summary>The front of the hall: the belt, the machine, and the places of those who stand at them.</summary>
internal static class CheckpointLayout
{
    private const float BeltTop = 450;
    /// <summary>
    /// The machine's box is 184 pixels wide, so it spans 233 to 417 and leaves the bag marks at 140
    /// and 494 clear on either side.
    /// </summary>
    private const float MachineX = 325;
    private const float DropX = 140;
    private const float SearchX = 494;
    private const float CollectX = 604;
    private const int Rollers = 14;
    /// <summary>
    /// Both paths start below foreground, which holds the animator, and must match the names given
    /// in BuildMachine and BuildBelt.
    /// </summary>
    private const string Machine = "scanner00:machine/Body";
    private const string Belt = "scanner00:conveyorbelt/Body";

    // From the back to the front. The menu canvas stands at z = 1.
    private const float AgentZ = -1.4f;
    private const float PassengerZ = -0.9f;
    private const float BeltZ = -0.5f;
    /// <summary>
    /// Between belt and machine, so that a bag is drawn over the belt but behind the casing.
    /// </summary>
    private const float BagZ = -0.2f;
    private const float MachineZ = 0.3f;

    /// <summary>The application sets the camera's height by the lower edge of the belt's box.</summary>
    private const float CameraMark = 461;

    private static readonly Material Light = new("light", Shading.Additive);

    public static SceneObject Build() => new SceneObject("foreground").Animated(Controller()).With(
        BuildBelt(),
        BuildMachine(),
        Mark("position_agent_00", 50, Floor - 2, AgentZ),
        Mark("position_agent_01", SearchX, Floor - 2, AgentZ),
        Mark("position_agent_02", CollectX + 66, Floor - 2, AgentZ),
        Mark("position_conveyor_00", DropX, Floor, PassengerZ),
        Mark("position_conveyor_01", CollectX, Floor, PassengerZ),
        Mark("position_conveyor_02", Width + 70, Floor, PassengerZ));

    private static SceneObject Mark(string name, float x, float y, float z) => new(name) { LocalPosition = AtBelt(x, y, z) };

    /// <summary>
    /// The box is one unit high, so raising its centre by half a unit puts its lower edge exactly
    /// at CameraMark, (470 - 461) * Pixel or about 0.25 above world zero.
    /// </summary>
    private static SceneObject BuildBelt() => new SceneObject("scanner00:conveyorbelt")
        .With(new BoxCollider
        {
            Center = AtBelt(Width / 2, CameraMark) + Vector3.UnitY / 2,
            Size = new Vector3(BeltLength, 1, 1),
            IsTrigger = true,
        })
        .With(
            Mark("position_bag_00", DropX, BeltTop, BagZ),
            Mark("position_bag_01", SearchX, BeltTop, BagZ),
            Mark("position_bag_02", CollectX, BeltTop, BagZ),
            Front("Body", AtBelt(Width / 2, 476, BeltZ)).With(
            [
                Prop("Frame", "hall_belt"),
                .. Enumerable.Range(0, Rollers)
                    .Select(i => Prop($"Roller {i}", "hall_roller", (i - (Rollers - 1) / 2f) * 50, 3, nearer: 1)),
            ]));

    private static SceneObject BuildMachine() => Mark("scanner00:machine", MachineX, Floor, MachineZ)
        .With(new BoxCollider { Size = new Vector3(184 * Pixel, 1, 1), IsTrigger = true })
        .With(Front("Body", new Vector3(0, -34 * Pixel, 0)).With(
            Prop("Casing", "hall_machine", 0, 72),
            Prop("Beam", "hall_machine_beam", 0, 80, nearer: 1),
            Glow("Power", 0, 80, 1.9f, Color.White).Hidden(),
            Lamp("Red", -34, "hall_lamp_red", Palette.Stop),
            Lamp("Green", 34, "hall_lamp_green", Palette.Go)));

    /// <summary>
    /// The glow is the lamp's child, so it is hidden along with it, and their depths add up to 2 +
    /// 3 = 5 pixels in front of the casing.
    /// </summary>
    private static SceneObject Lamp(string name, float x, string sprite, Color color) =>
        Prop(name, sprite, x, 134, nearer: 2).With(Glow("Glow", 0, 0, 0.8f, color)).Hidden();

    private static SceneObject Glow(string name, float x, float y, float scale, Color color)
    {
        // The glows share Light, so each colour goes on the renderer's OwnMaterial and not on
        // Light.
        var glow = Prop(name, "glow", x, y, nearer: 3, Light);
        (glow.LocalScale, glow.Get<MeshRenderer>().OwnMaterial.Color) = (new Vector3(scale), color);
        return glow;
    }

    /// <summary>
    /// The conditions rank the states: Hold beats Turbo, and SecurityBreach beats LightRed, which
    /// beats LightGreen, so red and green together show red. A power mode is entered only from
    /// plain, so a change from ultra to super has to wait until Ultra is cleared.
    /// </summary>
    private static AnimatorController Controller() => new AnimatorController()
        .State("running", Rolling(0.9f))
        .State("turbo", Rolling(0.3f))
        .State("held", new Clip(0.24f, loops: true).X($"{Machine}/Beam", (0, -3), (0.12f, 3), (0.24f, -3)))
        .Go("running|turbo", "held", If.True("Hold"))
        .Go("running|held", "turbo", If.False("Hold"), If.True("Turbo"))
        .Go("turbo|held", "running", If.False("Hold"), If.False("Turbo"))

        .Layer()
        .State("dark")
        .State("alarm", new Clip(0.36f, loops: true).Show($"{Machine}/Red", (0, true), (0.2f, false))
            .Scale($"{Machine}/Red/Glow", (0, 2.6f), (0.2f, 1.4f)))
        .State("red", new Clip(0.6f, loops: true).Show($"{Machine}/Red")
            .Scale($"{Machine}/Red/Glow", (0, 1), (0.3f, 1.3f), (0.6f, 1)))
        .State("green", new Clip(0.3f).Show($"{Machine}/Green").Scale($"{Machine}/Green/Glow", (0, 1.8f), (0.3f, 1)))
        .Go(AnimatorController.Any, "alarm", If.True("SecurityBreach"))
        .Go(AnimatorController.Any, "red", If.False("SecurityBreach"), If.True("LightRed"))
        .Go(AnimatorController.Any, "green", If.False("SecurityBreach"), If.False("LightRed"), If.True("LightGreen"))
        .Go(AnimatorController.Any, "dark", If.False("SecurityBreach"), If.False("LightRed"), If.False("LightGreen"))

        .Layer()
        .State("plain")
        .State("ultra", Humming(Palette.Stop, 0.3f))
        .State("super", Humming(Palette.Sky, 0.7f))
        .State("irradiating", Humming(Palette.Go, 0.9f))
        .State("warped", Humming(Palette.Smuggling, 1.6f))
        .Go("plain", "ultra", If.True("Ultra")).Go("ultra", "plain", If.False("Ultra"))
        .Go("plain", "super", If.True("SuperScanner")).Go("super", "plain", If.False("SuperScanner"))
        .Go("plain", "irradiating", If.True("Irradiator")).Go("irradiating", "plain", If.False("Irradiator"))
        .Go("plain", "warped", If.True("TimeWarp")).Go("warped", "plain", If.False("TimeWarp"))

        .Layer()
        .State("still")
        .State("spit", new Clip(0.45f)
            .ScaleX(Machine, (0, 1), (0.08f, 0.9f), (0.18f, 1.1f), (0.45f, 1, Ease.Overshoot))
            .ScaleY(Machine, (0, 1), (0.08f, 1.12f), (0.18f, 0.92f), (0.45f, 1, Ease.Overshoot)))
        .On("spitout", "spit");

    /// <summary>
    /// The beam takes the given seconds each way, so 0.9 makes a clip of 1.8 seconds. In that time
    /// the rollers make two whole turns at an even speed, and the beam ends where it began, so the
    /// loop shows no jump.
    /// </summary>
    private static Clip Rolling(float seconds)
    {
        var clip = new Clip(2 * seconds, loops: true).X($"{Machine}/Beam", (0, -36), (seconds, 36), (2 * seconds, -36));
        for (var i = 0; i < Rollers; i++)
            clip.Roll($"{Belt}/Roller {i}", (0, 0), (2 * seconds, -720, Ease.Linear));
        return clip;
    }

    /// <summary>
    /// Power is built hidden, so the clip must show it as well as tint it. The first and last alpha
    /// are equal to keep the loop smooth.
    /// </summary>
    private static Clip Humming(Color color, float seconds) => new Clip(seconds, loops: true)
        .Show($"{Machine}/Power")
        .Tint($"{Machine}/Power", (0, color.WithAlpha(0.45f)),
            (seconds / 2, color.WithAlpha(0.9f)), (seconds, color.WithAlpha(0.45f)));
}
