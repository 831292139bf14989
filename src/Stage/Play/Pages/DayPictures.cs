namespace ClearToBoard.Stage;

/// <summary>The moving pictures that the pages around a day share.</summary>
internal static class DayPictures
{
    /// <summary>A framed view of an airport with an aircraft climbing over it. It suits any height from 180 up.</summary>
    public static SceneObject Departure(string name, Place place) => Box(name, place).With(
        Box("View", Place.Inset(1)).Masked(20).With(
            Picture("Sky", Place.Fill, "wipe_sky"),
            Cloud("Far Cloud", Place.Fill.Rows(0.7f, 0.92f).Share(0.05f, 0.3f), 9),
            Cloud("Near Cloud", Place.Fill.Rows(0.52f, 0.8f).Share(0.68f, 0.98f), 7),
            Picture("Terminal", Place.Bottom(-16, 228).Wide(584), "terminal"),
            Icon("Aircraft", Place.Fill.Rows(0.5f, 0.96f).Share(0.2f, 0.66f), "wipe_plane").Turned(9).Playing(Tweens.Bob(7))),
        Picture("Frame", Place.Fill, "panel_line", Palette.Ink));

    public static SceneObject Cloud(string name, Place place, float seconds) =>
        Icon(name, place, "cloud").Playing(new Clip(seconds, loops: true).X("", (0, 0), (seconds / 2, -30), (seconds, 0)));

    /// <summary>Slowly turning rays, to put behind a prize or an alarm.</summary>
    public static SceneObject Rays(Place place, Color color) => Icon("Rays", place, "spinglow", color).Playing(Tweens.Spin(18));
}
