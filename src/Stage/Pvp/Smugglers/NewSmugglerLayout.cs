/*
 * Builds the "New Smuggler Menu" dialog, in which a stage with turning rays and a stand for a
 * figure is followed by a name plate, a message and two buttons that call the page.
 */
using static ClearToBoard.Stage.Dossier;

namespace ClearToBoard.Stage;

internal static class NewSmugglerLayout
{
    /// <summary>
    /// The name plate starts at 450, above the stage's lower edge at 20 + 470 = 490, and comes
    /// later in the list so that it is drawn over it.
    /// </summary>
    public static SceneObject Build() => Page<NewSmugglerMenu>("New Smuggler Menu", page => Dialog(880, "purple",
    [
        Picture("Stage", Place.Top(20, 470, Gutter), "pvp_container").With(
            Box("Light", Place.Inset(8)).Masked(20).With(
                Picture("Rays", Place.Center(720, 720), "spinglow", Palette.Smuggling).Playing(Tweens.Spin(24)),
                Picture("Spotlight", Place.Top(0, 420).Wide(330), "smugglerhighlight")),
            Box("Passenger Anchor", Place.Top(26, 366).Wide(300)).AsFigureStand().With(new FigureStand()),
            Tweens.StarBurst("Stars", Place.Fill, delay: 0.2f)),
        NamePlate("Info", Place.Top(450, 64, sides: 56), size: 26),
        Text("Message", Place.Top(528, 124, sides: 40), TextStyle.Heading.Sized(25)),
        Row("Buttons", Place.Bottom(Gutter, ButtonHeight + 8, Gutter), spacing: 16, evenly: true).With(
            TextButton("Continue Button", Place.Fill, "green", page.OnContinue, 28),
            TextButton("Free Mission Button", Place.Fill, "purple", page.OnFreeMission, 28).With(Shine())),
    ]));
}
