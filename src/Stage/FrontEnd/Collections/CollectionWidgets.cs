namespace ClearToBoard.Stage;

/// <summary>What the collection pages have in common.</summary>
internal static class CollectionWidgets
{
    /// <summary>A square photo with a white edge, for the avatar "Mask/Image".</summary>
    public static SceneObject AvatarPhoto(float size) =>
        Panel("Image", Place.Center(size, size), Color.White, Palette.Ink, size * 0.16f).With(
            Box("Mask", Place.Inset(size * 0.055f)).Masked(size * 0.115f).With(Picture("Image", Place.Fill, "opponent_photo")));

    /// <summary>Carries an <see cref="AgentStand"/>.</summary>
    public static SceneObject AgentAnchor(string name, Place place, int look) =>
        Box(name, place).AsFigureStand().With(new AgentStand(look));

    /// <summary>The row of grids of a <see cref="TiledMenu"/>, with its markers in the strip below it.</summary>
    public static SceneObject[] TilePages(float top, float sides, int columns, int rows, float rowHeight, float spacing)
    {
        const float Margin = 18;
        var height = rows * (rowHeight + spacing) - spacing + 2 * Margin;
        return
        [
            Scroll("Scroll View", Place.Top(top, height, sides), Box("Page Container", Place.Fill), horizontal: true),
            Row("Page Markers Panel", Place.Top(top + height - 6, 30), spacing: 4),
            Icon("Page Marker", Place.Center(30, 30), "pagemarker_empty_dark").Hidden(),
            Grid("Page", Place.Inset(Margin), columns, rowHeight, spacing).Hidden(),
        ];
    }

    /// <summary>The green tick on the corner of what is chosen.</summary>
    public static SceneObject Tick(Place place) => Icon("Tick", place, "tip_check").Playing(Tweens.Pop());
}
