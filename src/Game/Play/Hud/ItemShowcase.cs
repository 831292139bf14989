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

    /// <returns>The section of each item that there is room for.</returns>
    public SceneObject[] Show(IReadOnlyList<Item> items)
    {
        Clear();
        var sections = items.Count == 0 ? [] : _sets[Math.Min(items.Count, MostItems) - 1];
        foreach (var (section, item) in sections.Zip(items))
        {
            section.Active = true;
            section.Find<Label>("Status/Item Name").Text = item.m_sName;
            Item.Display(item.GetPreFab(), section.Find("Item"));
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
