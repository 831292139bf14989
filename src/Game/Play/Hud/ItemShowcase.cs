namespace ClearToBoard.Game;

/// <summary>Shows up to three items with their names. It has a set of sections for each number of them.</summary>
internal sealed class ItemShowcase
{
    public const int MostItems = 3;

    private readonly SceneObject[][] _sets;

    public ItemShowcase(SceneObject container) => _sets =
    [
        .. Enumerable.Range(1, MostItems).Select(count =>
            Enumerable.Range(1, count).Select(place => container.Find($"Section {count}-{place}")).ToArray()),
    ];

    /// <summary>Stands a clone of a model in a widget, as large as fits. The widget must be at its full size.</summary>
    public static void Display(SceneObject? template, SceneObject anchor)
    {
        if (template?.Clone(anchor) is not { } model)
            return;
        App.s_Instance.ScaleToAnchor(model, anchor.Rect);
        Item.SetupForMenu(model, bXRayMode: false, iSortingOrder: 0);
    }

    /// <returns>The section of each item that there is room for.</returns>
    public SceneObject[] Show(IReadOnlyList<Item> items)
    {
        Clear();
        var sections = items.Count == 0 ? [] : _sets[Math.Min(items.Count, MostItems) - 1];
        foreach (var (section, item) in sections.Zip(items))
        {
            section.Active = true;
            section.Find<Label>("Status/Item Name").Text = item.m_sName;
            Display(item.GetPreFab(), section.Find("Item"));
        }

        return sections;
    }

    public void Clear()
    {
        foreach (var section in _sets.SelectMany(set => set))
        {
            // A section that was put away in the middle of its entrance would give the next model the wrong size.
            var anchor = section.Find("Item");
            anchor.DestroyChildren();
            (anchor.Pose, section.Active) = (Pose.Rest, false);
        }
    }
}
