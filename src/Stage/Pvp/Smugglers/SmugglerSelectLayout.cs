/*
 * Builds the "Smuggler Select Menu" dialog, a board with a sideways scroll view above an Ok
 * button. The page container and the marker row are built empty, while a marker, a page and a
 * smuggler button stand hidden outside them.
 */
using static ClearToBoard.Stage.Dossier;

namespace ClearToBoard.Stage;

internal static class SmugglerSelectLayout
{
    private const float CaptionHeight = 62;

    public static SceneObject Build() => Page<SmugglerSelectMenu>("Smuggler Select Menu", page => Dialog(880, "purple",
    [
        Picture("Board", Place.Top(16, 630, sides: 16), "pvp_container"),
        Scroll("Scroll View", Place.Top(24, 614, sides: 24), Box("Page Container", Place.Fill), horizontal: true),
        Row("Page Markers Panel", Place.Top(650, 28)),
        TextButton("Ok Button", Place.Bottom(22, ButtonHeight).Wide(280), "green", page.OnClose),

        Icon("Page Marker", Place.Center(24, 24), "pagemarker_empty_dark").Hidden(),
        Box("Page", Place.Fill).Hidden().With(
            LineUp("Slots").With([.. Enumerable.Range(0, SmugglerSelectMenu.SmugglersPerPage).Select(_ => EmptySlot())]),
            LineUp("Buttons")),
        SmugglerButton().Hidden(),
    ], page.OnClose));

    /// <summary>
    /// Slots and Buttons use this same grid, so a button at a given index covers the slot at that
    /// index. A change to columns or spacing therefore reaches both.
    /// </summary>
    private static SceneObject LineUp(string name) =>
        Grid(name, Place.Inset(14, 18, 14, 14), columns: 3, rowHeight: 282, spacing: 16);

    private static SceneObject EmptySlot() => Picture("Slot", Place.Fill, "pvp_cutout")
        .With(Icon("Icon", Place.Center(84, 84), "pvp_questionmark", Color.White.WithAlpha(0.12f)));

    /// <summary>
    /// The photo's caption and the text share CaptionHeight, so a change to it reaches both. The
    /// frames, the star and the dark panel follow the photo so that they lie over it.
    /// </summary>
    private static SceneObject SmugglerButton() => Box("Smuggler Button", Place.Fill).Clickable(null).With(
        Mugshot("Photo", Place.Fill, "Passenger Anchor", CaptionHeight, clipped: false),
        Text("Text", Place.Bottom(6, CaptionHeight, sides: 3), TextStyle.Caption.Sized(18)),
        Box("Current", Place.Fill).With(
            Picture("Frame", Place.Inset(-5), "panel_line", Palette.Gold).Set<Image>(image => image.SliceScale = 1.1f),
            Picture("Inner Frame", Place.Inset(-2), "panel_line", Palette.Gold),
            Icon("Star", Place.Top(-16, 58).Right(-12, 58), "tip_check").Playing(Tweens.Pulse(0.14f))),
        Panel("OnMission", Place.Fill, Plum.WithAlpha(0.55f), radius: 12).With(
            Stamp("Stamp", Place.Middle(-10, 68, sides: 4), Palette.Stop, size: 21, degrees: 12)));
}
