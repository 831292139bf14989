namespace ClearToBoard.Stage;

/// <summary>
/// The ground, as small cut-outs. The renderer paints only those that it sees, at the size that it sees them, and draws
/// them without depth or multisampling. They are made when the globe is first shown.
/// </summary>
internal sealed class EarthSurface(GlobeLight light) : Component, ITicking
{
    private const int TileDegrees = 20;
    private const int Cuts = 5;

    /// <summary>Pixels painted round a tile, so that filtering finds its neighbours' colours there.</summary>
    private const float Bleed = 8;

    private static readonly Lazy<Tile[]> Tiles = new(() =>
    [
        .. from row in Enumerable.Range(0, 180 / TileDegrees)
           from column in Enumerable.Range(0, 360 / TileDegrees)
           select MakeTile(new Rect(column * TileDegrees - 180, row * TileDegrees - 90, TileDegrees, TileDegrees)),
    ]);

    private bool _showsNight;

    public TickStage Stage => TickStage.Layout;

    public static void Preload()
    {
        foreach (var tile in Tiles.Value)
            ((PaintedTexture)tile.Mesh.Picture!).Prepare();
    }

    public void Update(float deltaTime)
    {
        if (_showsNight == light.IsNight)
            return;
        _showsNight = light.IsNight;
        for (var i = 0; i < Tiles.Value.Length; i++)
            Owner.Children[i].Get<MeshRenderer>().OwnMaterial.Texture = _showsNight ? Tiles.Value[i].Night : null;
    }

    protected override void Start() =>
        Owner.With([.. Tiles.Value.Select(tile => GlobeScene.CutOut("Tile", tile.Mesh, GlobeStratum.Ground))]);

    private static Tile MakeTile(Rect region)
    {
        const int Side = Cuts + 1;
        var projection = new MapProjection(region);
        var places = Enumerable.Range(0, Side * Side)
            .Select(i => region.Min + region.Size * new Vector2(i % Side, i / Side) / Cuts).ToArray();
        var pixels = Array.ConvertAll(places, projection.ToPixels);
        var area = Rect.Between(
            pixels.Aggregate(Vector2.Min) - new Vector2(Bleed), pixels.Aggregate(Vector2.Max) + new Vector2(Bleed));

        // The renderer measures a cut-out by its first triangle, which is therefore the middle one.
        var cells = Enumerable.Range(0, Cuts * Cuts)
            .Select(i => (i + Cuts * Cuts / 2) % (Cuts * Cuts))
            .Select(i => i / Cuts * Side + i % Cuts);
        var mesh = new Mesh
        {
            Positions = Array.ConvertAll(places, place => Geo.Direction(place) * Geo.Radius),
            Uvs = Array.ConvertAll(pixels, pixel => new Vector2(pixel.X - area.X, area.Max.Y - pixel.Y) / area.Size),
            Parts = [[.. cells.SelectMany(i => new[] { i, i + Side, i + Side + 1, i, i + Side + 1, i + 1 })]],
            Picture = MapPainter.Picture(projection, area),
        };
        return new Tile(mesh, MapPainter.Picture(projection, area, night: true));
    }

    private sealed record Tile(Mesh Mesh, Texture Night);
}
