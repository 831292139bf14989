/*
 * Registers a resource maker that turns a number under "PowerUps/" into a finished button. Make
 * stacks the button's pictures and gives it two animators: Life on the root, which follows the
 * booleans "Active" and "Depleted", and LevelUp on the plus marks, which follows the integer
 * "plus" and starts disabled. The clips reach their targets by path, such as "button/glow", so a
 * child renamed in Make must be renamed in the clips too.
 */
namespace ClearToBoard.Stage;

/// <summary>The power-ups' buttons. Each is as large as fits the widget that it is cloned under.</summary>
internal static class PowerUpModels
{
    public const float Aspect = 96f / 80;

    private const int Levels = 3;

    /// <summary>By power-up; each sets off its icon.</summary>
    private static readonly uint[] Colors =
        [0x8a5fd6, 0x3fa7e6, 0xffd766, 0xf58f2a, 0x3556b8, 0xe8609a, 0x2bb5b0, 0x8fd0f5, 0x35b86b, 0x5b4a86];

    /// <summary>
    /// The name is the index as text: "3" gives the colour 0xf58f2a and the sprite powerup_icon_03.
    /// Text that is no number, a negative number or one past the end of Colors gives null, so
    /// Colors also sets how many power-ups exist.
    /// </summary>
    public static void Register() =>
        Resources.Register(
            "PowerUps/", name => int.TryParse(name, out var id) && id >= 0 && id < Colors.Length ? Make(id) : null);

    private static SceneObject Make(int id)
    {
        var icon = Place.Fill.Rows(0.17f, 0.93f);
        var button = Box("button", Place.Fill).With(
            Picture("glow", Place.Inset(-14), "powerup_glow", Palette.Gold).Hidden(),
            Icon("background", Place.Fill, "powerup_background", Color.Hex(Colors[id])),
            Icon("glass", Place.Fill, "powerup_glass"),
            Icon("icon", icon, $"powerup_icon_{id:D2}"),
            Picture("empty", Place.Fill.Rows(1, 1), "powerup_empty"));
        return Box($"PowerUp {id}", Place.Fill).With(new AspectFitter(Aspect)).Animated(Life((eScannerPowerUp)id)).With(
            button,
            Marks("Plusses_empty", "powerup_plus_empty"),
            Marks("Plusses", "powerup_plus").With(new Animator(LevelUp()) { Enabled = false }));
    }

    /// <summary>
    /// Each mark takes a third of the row, in step with Levels. The names count from plus1, as
    /// LevelUp's clips do.
    /// </summary>
    private static SceneObject Marks(string name, string sprite) =>
        Box(name, Place.Fill.Share(0.14f, 0.86f).Rows(-0.06f, 0.24f)).Hidden().With(
        [
            .. Enumerable.Range(0, Levels).Select(i => Icon($"plus{i + 1}", Place.Fill.Share(i / 3f, (i + 1) / 3f), sprite)),
        ]);

    /// <summary>The marks pop up one after another, as far as the integer "plus" says.</summary>
    private static AnimatorController LevelUp()
    {
        var controller = new AnimatorController();
        // Level 0 needs a state of its own, in which no mark grows. With Levels at 3 that makes
        // four states, and a "plus" outside 0 to 3 matches none of them.
        for (var level = 0; level <= Levels; level++)
        {
            var clip = new Clip(1.2f);
            // Marks start 0.25 s apart and take 0.3 s, so the third ends at 1.05 s, inside the 1.2
            // s clip. At level 2, marks 1 and 2 grow to 1 while mark 3 is held at 0.
            for (var mark = 1; mark <= Levels; mark++)
                clip.Scale($"plus{mark}", (0.25f * mark, 0), (0.25f * mark + 0.3f, mark <= level ? 1 : 0, Ease.Overshoot));
            controller.State($"level {level}", clip).Go(AnimatorController.Any, $"level {level}", If.Equal("plus", level));
        }

        return controller;
    }

    private static AnimatorController Life(eScannerPowerUp id)
    {
        var beat = id == eScannerPowerUp.WARNING_LIGHT ? 0.3f : 0.8f;
        var fire = new Clip(0.3f).Show("button/glow").Scale("button", (0, 0.85f), (0.12f, 1.22f, Ease.Out), (0.3f, 1));
        // The values at 0 and at the full beat are equal, so the loop closes without a jump.
        var run = new Clip(beat, loops: true).Show("button/glow")
            .Opacity("button/glow", (0, 1), (beat / 2, 0.45f), (beat, 1))
            .Scale("button/icon", (0, 1), (beat / 2, 1.14f), (beat, 1))
            .Roll("button/icon", (0, -5), (beat / 2, 5), (beat, -5));
        var end = new Clip(0.45f).Scale("", (0, 1), (0.45f, 0, Ease.Anticipate)).Roll("", (0.15f, 0), (0.45f, -25, Ease.In));
        // "Depleted" leads to the end from any state, and "fire" asks for it to be false, so a
        // spent button cannot start again. No transition leaves the end state.
        return new AnimatorController().State("ready").State("fire", fire).State("run", run).State("powerup_activ_end", end)
            .Go(AnimatorController.Any, "powerup_activ_end", If.True("Depleted"))
            .Go("ready", "fire", If.True("Active"), If.False("Depleted"))
            .After("fire", "run")
            .Go("run", "ready", 0.15f, If.False("Active"));
    }
}
