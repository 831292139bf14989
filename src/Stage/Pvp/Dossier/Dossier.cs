namespace ClearToBoard.Stage;

/// <summary>The stationery of the smuggling pages: folders, rubber stamps and exhibits.</summary>
internal static partial class Dossier
{
    /// <summary>How far a folder's tab stands above its sheet.</summary>
    public const float TabHeight = 36;

    public static readonly Color Plum = Color.Hex(0x4a2c8c);
    public static readonly Color Lilac = Color.Hex(0xd9c8fa);

    /// <summary>A manila folder with the label "Title" on its tab. The place includes the tab.</summary>
    public static SceneObject Folder(string name, Place place, float tabWidth = 220, string title = "Title") =>
        Box(name, place).With(
            Picture("Tab", Place.Top(0, TabHeight + 20).Left(0, tabWidth), "dossier_tab"),
            Picture("Sheet", Place.Inset(0, TabHeight - 3, 0, 0), "dossier_folder"),
            Text(title, Place.Top(4, TabHeight - 6).Left(14, tabWidth - 44), TextStyle.Caption.In(Plum)));

    /// <summary>A crooked rubber stamp with the label "Text".</summary>
    public static SceneObject Stamp(string name, Place place, Color ink, float size = 30, float degrees = 7) =>
        Box(name, place).Turned(degrees).With(
            Panel("Paper", Place.Inset(-2), Palette.Paper, Palette.Ink, radius: 16),
            Picture("Frame", Place.Inset(2), "dossier_stamp", Inked(ink)),
            Text("Text", Place.Inset(17, 10, 17, 10), TextStyle.Heading.Sized(size).In(Inked(ink))));

    /// <summary>The palette's colours are too light for print on paper.</summary>
    public static Color Inked(Color color) => Color.Lerp(color * color, Palette.Ink, 0.12f);

    /// <summary>Comes down hard on the page.</summary>
    public static Clip Slam(this Clip clip, string path, float time) =>
        clip.Scale(path, (time, 2.6f), (time + 0.16f, 1, Ease.In)).Opacity(path, (time, 0), (time + 0.1f, 1));

    /// <summary>A brass-riveted plate with the label "Text".</summary>
    public static SceneObject NamePlate(string name, Place place, float size = 24) =>
        Picture(name, place, "pvp_nameplate").With(Text("Text", Place.Inset(22, 3, 22, 8), TextStyle.Button.Sized(size)));

    /// <summary>
    /// A collectable on a gold medallion. Its <see cref="CollectableStand"/> is the child <paramref name="anchor"/>.
    /// </summary>
    public static SceneObject Exhibit(string name, Place place, string anchor) => Icon(name, place, "collectable_backdrop").With(
        Box(anchor, Place.Fill.Share(0.16f, 0.84f).Rows(0.16f, 0.84f)).With(new CollectableStand()).Playing(Tweens.Bob(4)));

    /// <summary>Carries <see cref="PowerUpIcons"/>.</summary>
    public static SceneObject PowerUps(string name, Place place, float size, float alignment = 0.5f) =>
        Row(name, place, spacing: 2, alignment).With(new PowerUpIcons()).With(
            [.. Enumerable.Range(1, 3).Select(i => Icon($"{i}", Place.Center(size, size), $"smugglerpowerup_icon{i}"))]);
}
