namespace ClearToBoard.Stage;

/// <summary>The moving pictures that the pages around a day share.</summary>
internal static class DayPictures
{
    /// <summary>A framed view of an airport's city with an aircraft climbing over it. It suits any height from 220 up.</summary>
    public static SceneObject Departure(string name, Place place, Func<Airport?> airport) => Box(name, place).With(
        Box("View", Place.Inset(1)).Masked(20).With(new Postcard(airport)).With(
            Picture("Horizon", Place.Fill, "white"),
            Picture("Sky", Place.Inset(0, 0, 0, 50), "gradient"),
            Cloud("Far Cloud", Place.Fill.Rows(0.74f, 0.94f).Share(0.06f, 0.28f), 9),
            Cloud("Near Cloud", Place.Fill.Rows(0.52f, 0.76f).Share(0.78f, 1.04f), 7),
            Picture("Land", Place.Bottom(0, 256).Wide(586), "blank"),
            Icon("Aircraft", Place.Fill.Rows(0.56f, 0.96f).Share(0.56f, 0.92f), "wipe_plane").Turned(9).Playing(Tweens.Bob(7))),
        Picture("Frame", Place.Fill, "panel_line", Palette.Ink));

    public static SceneObject Cloud(string name, Place place, float seconds) =>
        Icon(name, place, "cloud").Playing(new Clip(seconds, loops: true).X("", (0, 0), (seconds / 2, -30), (seconds, 0)));

    /// <summary>Slowly turning rays, to put behind a prize or an alarm.</summary>
    public static SceneObject Rays(Place place, Color color) => Icon("Rays", place, "spinglow", color).Playing(Tweens.Spin(18));

    private sealed class Postcard(Func<Airport?> airport) : Component, ITicking
    {
        private Airport? _shown;

        public TickStage Stage => TickStage.Layout;

        public void Update(float deltaTime)
        {
            // A catalogue from the server may hold airports that have no scenery here.
            if (airport() is not { } current || current == _shown || !AirportLook.All.TryGetValue(current.m_iId, out var look))
                return;
            _shown = current;
            var sky = SceneryArt.SkyOf(look.View);
            Owner.Find<Image>("Sky").Color = Color.Lerp(sky[0], Palette.Sky, 0.6f);
            Owner.Find<Image>("Horizon").Color = sky[1];
            Owner.Find<Image>("Land").Sprite = AirportScenery.Postcard(look);
        }
    }
}
