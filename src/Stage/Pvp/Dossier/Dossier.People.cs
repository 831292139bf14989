namespace ClearToBoard.Stage;

internal static partial class Dossier
{
    private const int SkillNotches = 10;

    /// <summary>A round photo, "Photomask/Photo", in a ring. The place is <paramref name="size"/> square.</summary>
    public static SceneObject Portrait(string name, Place place, float size, string ring = "randomborder") =>
        Box(name, place).With(
            Box("Photomask", Place.Inset(size * 0.07f)).Masked(size * 0.43f).With(Picture("Photo", Place.Fill, "opponent_photo")),
            Picture("Border", Place.Fill, ring));

    /// <summary>An <see cref="OpponentPanel"/> with the name and the kind under the photo: 66 taller than the photo.</summary>
    public static SceneObject OpponentBadge(string name, Place place, float photo, bool onDark = false) =>
        Box(name, place).With(new OpponentPanel()).With(
            Portrait("Badge", Place.Top(0, photo).Wide(photo), photo),
            Text("Name", Place.Top(photo + 2, 38), NameStyle(onDark)),
            Text("Label", Place.Top(photo + 40, 26), NoteStyle(onDark)));

    /// <summary>An <see cref="OpponentPanel"/> with the name and the kind to the right of the photo.</summary>
    public static SceneObject OpponentRow(string name, Place place, float photo, bool onDark = false) =>
        Box(name, place).With(new OpponentPanel()).With(
            Portrait("Badge", Place.Middle(0, photo).Left(0, photo), photo),
            Text("Name", Place.Middle(13, 40).Between(photo + 12, 0), NameStyle(onDark).Left),
            Text("Label", Place.Middle(-19, 26).Between(photo + 12, 0), NoteStyle(onDark).Left));

    /// <summary>
    /// A police photo before a height chart. Its <see cref="FigureStand"/> is the child <paramref name="anchor"/>.
    /// </summary>
    /// <param name="caption">Room that is left under the picture.</param>
    public static SceneObject Mugshot(string name, Place place, string anchor, float caption = 0, bool clipped = true)
    {
        var photo = Box(name, place).With(
            Picture("Print", Place.Inset(-3, -3, -3, -6), "dossier_photo"),
            Picture("Wall", Place.Inset(7, 7, 7, 7 + caption), "dossier_wall"),
            Box(anchor, Place.Inset(14, 12, 14, 15 + caption)).AsFigureStand().With(new FigureStand()));
        return clipped ? photo.With(Icon("Clip", Place.Top(-14, 62).Left(14, 26), "dossier_clip").Turned(-8)) : photo;
    }

    /// <summary>
    /// Carries a <see cref="SmugglerCard"/>. Its parts are a <see cref="Mugshot"/>, <see cref="Skills"/> and, if wanted,
    /// <see cref="History"/>.
    /// </summary>
    public static SceneObject SmugglerFile(string name, Place place, params SceneObject[] parts) =>
        Box(name, place).With(new SmugglerCard()).With(parts);

    /// <summary>"Details": three tiles that share the place. Each needs a height of 78 or more.</summary>
    /// <param name="button">
    /// Makes what stands at the right of the tile of skill 0, 1 or 2, within <paramref name="buttonRoom"/>.
    /// </param>
    public static SceneObject Skills(Place place, Func<int, SceneObject>? button = null, float buttonRoom = 0)
    {
        string[] skills = ["Search", "Packing", "Sneaking"];
        return Box("Details", place).With([.. skills.Select((skill, i) =>
        {
            var tile = SkillTile(skill, Place.Fill.Rows((2 - i) / 3f, (3 - i) / 3f, ends: 3), buttonRoom);
            return button == null ? tile : tile.With(button(i));
        })]);
    }

    /// <summary>"MissionHistory": a small folder with the wins and losses.</summary>
    public static SceneObject History(Place place) => Folder("MissionHistory", place, title: "HistoryTitle")
        .With(Text("HistoryDetails", Place.Inset(14, TabHeight, 14, 8), TextStyle.Heading.Sized(24)));

    public static TextStyle NameStyle(bool onDark = false) => TextStyle.Heading.Sized(27).In(onDark ? Color.White : Palette.Navy);

    public static TextStyle NoteStyle(bool onDark = false) => TextStyle.Caption.Sized(19).In(onDark ? Lilac : Palette.Slate);

    private static SceneObject SkillTile(string skill, Place place, float buttonRoom)
    {
        Place Line(float up, float height) => Place.Middle(up, height).Between(72, 12 + buttonRoom);
        var notches = Enumerable.Range(1, SkillNotches - 1).Select(i => (float)i / SkillNotches)
            .Select(share =>
                Picture("Notch", Place.Inset(0, 3, 0, 3).Share(share, share, sides: -1), "white", Palette.Ink.WithAlpha(0.45f)));
        return Tile($"{skill}Skill", place).With(
            Icon("Icon", Place.Middle(0, 56).Left(9, 56), $"skill_{skill.ToLowerInvariant()}"),
            Text("Text", Line(23, 26), TextStyle.Caption.In(Plum).Left),
            Bar("StatBackground", Line(0, 20), Color.Hex(0xb28cff)).With([.. notches]),
            Text("Subtext", Line(-23, 26), NoteStyle().Sized(18).Left));
    }
}
