using static ClearToBoard.Stage.IngameLayout;

namespace ClearToBoard.Stage;

/// <summary>Room for one, two or three items with their names, of which the page shows one set.</summary>
internal static class ItemSections
{
    private const int MostItems = 3;

    /// <summary>A name takes two lines at full size. Only a single word that is wider than its tile shrinks.</summary>
    private const float SmallestName = 12;

    /// <param name="withVerdicts">Each also gets a tinted "found" or "missing", and its points.</param>
    public static SceneObject Build(Place place, bool withVerdicts) => Box("Item Container", place).With(
    [
        .. from count in Enumerable.Range(1, MostItems)
           from index in Enumerable.Range(0, count)
           select Section(count, index, withVerdicts),
    ]);

    private static SceneObject Section(int count, int index, bool withVerdict)
    {
        var places = count == 1 ? Beside : Below(count, withVerdict);
        var start = 0.08f + 0.1f * index;
        var entrance = new Clip(1).Opacity("", (start, 0), (start + 0.1f, 1))
            .Scale("Item", (start, 0), (start + 0.3f, 1, Ease.Overshoot));
        var status = (withVerdict ? Picture("Status", places.Status, "itemstatus_bg") : Box("Status", places.Status)).With(
            Text("Item Name", places.Name, TextStyle.Caption.Sized(places.NameSize))
                .Set<Label>(label => label.MinFontSize = SmallestName));
        var column = Place.Fill.Share((float)index / count, (index + 1f) / count, sides: 2);
        var section = Box($"Section {count}-{index + 1}", column).Hidden().Playing(entrance)
            .With(Panel("Tile", Place.Fill, Palette.Pale(Palette.Steel), radius: 14), Box("Item", places.Model), status);
        if (!withVerdict)
            return section;
        status.With(Text("Message", Place.Inset(5, 0, 5, 1), TextStyle.Light.Sized(count == 1 ? 19 : 16)));
        return section.With(PointAward(places.Points, count == 1 ? 32 : 24, seconds: 2.4f));
    }

    private static Places Beside => new(
        Model: Place.Fill.Share(0.04f, 0.44f).Rows(0, 1, ends: 6),
        Status: Place.Bottom(10, 32).Share(0.53f, 0.93f),
        Name: Place.Top(-54, 50, sides: -24),
        NameSize: 24,
        Points: Place.Top(-10, 46).Right(-8, 120));

    private static Places Below(int count, bool withVerdict) => new(
        Model: Place.Inset(10, 4, 10, withVerdict ? 56 : 42),
        Status: Place.Bottom(-8, 24).Between(count == 2 ? 24 : 4, count == 2 ? 24 : 4),
        Name: Place.Top(withVerdict ? -42 : -27, 44, sides: count == 2 ? -22 : -4),
        NameSize: 16,
        Points: Place.Top(-6, 36).Right(-10, 76));

    /// <param name="Name">Within the status; the others are within the section.</param>
    private sealed record Places(Place Model, Place Status, Place Name, float NameSize, Place Points);
}
