/*
 * Lays out a dialog that shows an opponent, a text and a power-up between two pulsing hazard
 * signs, with one button that closes it. Build sets the fixed frame and the object names, and
 * leaves the texts unfilled.
 */
using static ClearToBoard.Stage.Dossier;

namespace ClearToBoard.Stage;

internal static class SmugglerPowerupWarningLayout
{
    /// <summary>
    /// Offsets count down from the top of Contents. The alarm spans 146 to 392, so the power-up
    /// (164 to 314) and its name (316 to 374) lie within it, and the description starts below at
    /// 400.
    /// </summary>
    public static SceneObject Build() => Page<SmugglerPowerupWarningMenu>("Smuggler Powerup Warning", page => Dialog(
        720, "purple",
        [
            Box("Contents", Place.Inset(Gutter, 20, Gutter, Gutter)).With(
                Section("Sender", Place.Top(0, 132), Palette.Smuggling),
                OpponentRow("Opponent", Place.Top(12, 108).Share(0.03f, 0.58f), photo: 108),
                Text("Text", Place.Top(12, 108).Share(0.58f, 0.97f), TextStyle.Heading.Sized(23).In(Plum)),
                Picture("Alarm", Place.Top(146, 246), "pvp_container").With(
                    Box("Light", Place.Inset(8)).Masked().With(
                        Picture("Glow", Place.Top(-44, 260).Wide(340), "glow", Palette.Stop).Playing(Tweens.Pulse(0.18f, 0.7f))),
                    Hazard("Left Sign", Place.Top(50, 88).Left(44, 88)),
                    Hazard("Right Sign", Place.Top(50, 88).Right(44, 88))),
                PowerUps("Power Up", Place.Top(164, 150), size: 150).Playing(Tweens.Pop(0.2f)),
                Text("PowerName", Place.Top(316, 58, sides: 24), TextStyle.Banner.Sized(38).In(Palette.Gold)),
                Text("Description", Place.Top(400, 90, sides: 10), TextStyle.Body),
                TextButton("Button", Place.Bottom(0, ButtonHeight).Wide(280), "green", page.OnClose)),
        ]));

    /// <summary>
    /// Both signs get the same 0.7 as the glow behind them, so all three pulse alike.
    /// </summary>
    private static SceneObject Hazard(string name, Place place) =>
        Icon(name, place, "pvp_hazard").Playing(Tweens.Pulse(0.1f, 0.7f));
}
