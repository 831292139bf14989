using static ClearToBoard.Stage.IngameLayout;

namespace ClearToBoard.Stage;

/// <summary>Room for one, two or three items with their names, of which the page shows one set.</summary>
internal static class ItemSections
{
    private const int MostItems = 3;

    /// <summary>A name has one line beside two others, and the model above it says the same.</summary>
    private const float SmallestName = 9;

    /// <param name="withVerdicts">Each also gets a tinted "found" or "missing", and its points.</param>
    public static SceneObject Build(Place place, bool withVerdicts) => Box("Item Container", place).With(
    [
        .. from count in Enumerable.Range(1, MostItems)
           from index in Enumerable.Range(0, count)
           select Section(count, index, withVerdicts),
    ]);

    /// <summary>A lone item has its name beside it; several have theirs below.</summary>
    private static SceneObject Section(int count, int index, bool withVerdict)
    {
        var alone = count == 1;
        var model = alone ? Place.Fill.Share(0.04f, 0.44f).Rows(0, 1, ends: 6) : Place.Inset(10, 4, 10, withVerdict ? 38 : 30);
        var chip = alone ? Place.Bottom(12, 32).Share(0.53f, 0.93f) : Place.Bottom(-8, 24).Wide(96);
        var name = alone ? Place.Top(withVerdict ? -52 : -56, 54, sides: -24) : Place.Top(withVerdict ? -23 : -15, 26, sides: count == 2 ? -36 : -12);
        var start = 0.08f + 0.1f * index;
        var section = Box($"Section {count}-{index + 1}", Place.Fill.Share((float)index / count, (index + 1f) / count, sides: 2)).Hidden()
            .Playing(new Clip(1).Scale("Item", (start, 0), (start + 0.3f, 1, Ease.Overshoot)).Opacity("", (0, 0), (start, 0), (start + 0.1f, 1)))
            .With(Panel("Tile", Place.Fill, Palette.Pale(Palette.Steel), radius: 14), Box("Item", model));

        var status = withVerdict ? Picture("Status", chip, "itemstatus_bg") : Box("Status", chip);
        section.With(status);
        status.With(Text("Item Name", name, TextStyle.Caption.Sized(alone ? 24 : 16)).Set<Label>(label => label.MinFontSize = SmallestName));
        if (!withVerdict)
            return section;
        status.With(Text("Message", Place.Inset(5, 0, 5, 1), TextStyle.Light.Sized(alone ? 19 : 16)));
        return section.With(PointAward(alone ? Place.Top(-18, 48).Right(-8, 120) : Place.Top(-6, 36).Right(-10, 76), alone ? 34 : 24, seconds: 2.4f));
    }
}
