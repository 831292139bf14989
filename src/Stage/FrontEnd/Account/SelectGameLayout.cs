/*
 * Builds the dialog for choosing between the local game and the downloaded one. Save draws the
 * same card for both, and Build adds the button that calls page.OnContinue or page.OnDownload.
 */
namespace ClearToBoard.Stage;

internal static class SelectGameLayout
{
    public static SceneObject Build() => Page<SelectGameMenu>("Select Game Menu", page => Dialog(800, "orange",
    [
        Box("Contents", Place.Inset(Gutter, 16, Gutter, Gutter)).With(
            Text("Message", Place.Top(0, 100, sides: 8), TextStyle.Body),
            Save("Continue Section", Place.Bottom(284, 268), Palette.Sky, "selectgame_icon_device", "Local Game")
                .With(TextButton("Continue Button", Place.Bottom(18, 80).Wide(400), "blue", page.OnContinue, 26)),
            Save("Download Section", Place.Bottom(0, 268), Palette.Go, "selectgame_icon_cloud", "Download Game")
                .With(TextButton("Download Button", Place.Bottom(18, 80).Wide(400), "green", page.OnDownload, 26))),
    ], page.OnClose));

    /// <summary>
    /// The labels argument is a prefix for object names, not shown text: "Local Game" gives "Local
    /// Game Stats" and "Local Game Info". The info ends at 158 of 268, 12 above the button that
    /// Build adds.
    /// </summary>
    private static SceneObject Save(string name, Place place, Color color, string icon, string labels) =>
        Section(name, place, color).With(
            Icon("Icon", Place.Top(22, 124).Left(24, 140), icon).Playing(Tweens.Bob(5)),
            Text($"{labels} Stats", Place.Top(22, 50).Between(184, 18), TextStyle.Heading.Sized(30).Left),
            Text($"{labels} Info", Place.Top(74, 84).Between(184, 18), AccountKit.Note.Sized(22).Left.Top));
}
