/*
 * Builds the avatar picker: a dark board, the paged grid that TilePages makes, an OK button, and
 * one hidden avatar tile as the pattern for the grid's cells.
 */
using static ClearToBoard.Stage.CollectionWidgets;

namespace ClearToBoard.Stage;

internal static class AvatarLayout
{
    private const float RowHeight = 188;

    public static SceneObject Build() => Page<AvatarMenu>("Avatar Menu", page => Dialog(900, "purple",
    [
        Panel("Board", Place.Top(18, 662, sides: 18), Palette.Navy, Palette.Ink),
        .. TilePages(top: 22, sides: 22, AvatarMenu.Columns, AvatarMenu.Rows, RowHeight, spacing: 10),
        TextButton("Ok Button", Place.Bottom(24, ButtonHeight).Wide(320), "green", page.OnChooseAvatar),
        Avatar(size: (DialogWidth - 136) / AvatarMenu.Columns).Hidden(),
    ], page.OnClose));

    /// <summary>
    /// The tile has no click handler yet, hence the null. The rings and the tick sit together in
    /// the hidden "Border", so showing that one box marks the avatar as chosen and starts them
    /// pulsing as one.
    /// </summary>
    private static SceneObject Avatar(float size) => Box("Avatar", Place.Fill).With(
        Box("Container", Place.Center(size, size)).Clickable(null).With(AvatarPhoto(size).With(
            Box("Border", Place.Fill).Hidden().Playing(Tweens.Pulse(0.025f)).With(
                Ring("Outer", -7, 1.65f), Ring("Middle", -3, 1.5f), Ring("Inner", 1, 1.35f),
                Tick(Place.Top(-16, 56).Right(-16, 56))))));

    /// <summary>
    /// A negative inset reaches beyond the photo, so the outer ring stands 7 outside it and the
    /// inner one 1 inside.
    /// </summary>
    private static SceneObject Ring(string name, float inset, float scale) =>
        Picture(name, Place.Inset(inset), "panel_line", Palette.Gold).Set<Image>(image => image.SliceScale = scale);
}
