/*
 * Builds the collection hub, with five large buttons under two headings that lead to scanners,
 * uniforms, upgrades, avatars and collectables. Shelf makes all the buttons; Half calls it for the
 * four that stand two abreast, while the scanner button spans the width and calls it directly.
 * Trio and Pair supply the icon groups that serve as pictures.
 */
using static ClearToBoard.Stage.CollectionWidgets;

namespace ClearToBoard.Stage;

internal static class CollectionLayout
{
    /// <summary>
    /// CaptionHeight must hold the two strips that Shelf puts in it, the upper of which ends at 48
    /// + 38 = 86.
    /// </summary>
    private const float TileHeight = 240, CaptionHeight = 92;

    /// <summary>
    /// The rows are placed by hand, so a change in height means moving those below: heading 0 to
    /// 44, scanners 44 to 244, halves 254 to 494, heading 498 to 542, halves 542 to 782.
    /// </summary>
    public static SceneObject Build() => Page<CollectionMenu>("Collection Menu", page => Dialog(900, "darkblue",
    [
        Box("Contents", Place.Inset(Gutter - 6, 8, Gutter - 6, 16)).With(
            Heading("EquipmentHeader", 0),
            Shelf("Button1", Place.Top(44, 200, sides: 6), "blue", page.OnScanners,
                Place.Inset(0, 0, 0, 8).Share(0.02f, 0.52f), Place.Middle(4, CaptionHeight).Share(0.5f, 1),
                ScannerPreview("Scanner", 0.31f).Playing(Tweens.Bob(3, 3))),
            Half("Button2", 254, 0, "green", page.OnAgentUniforms,
                AgentAnchor("Agent Anchor 1", Place.Fill.Wide(130, -48), look: 0),
                AgentAnchor("Agent Anchor 2", Place.Fill.Wide(130, 48), look: 1)),
            Half("Button3", 254, 1, "orange", page.OnUpgrades, Trio("powerup_icon_00", "icon_upgrade", "powerup_icon_04")),
            Heading("MyStuffHeader", 498),
            Half("Button4", 542, 0, "purple", page.OnPlayerPadges,
                [.. Pair("avatarpacks", "icon_playerbadge", 86), AvatarPhoto(118).Playing(Tweens.Bob(3, 2.6f))]),
            Half("Button5", 542, 1, "gold", page.OnCollectables, Trio("tip_gem", "icon_album", "icon_souvenir"))),
    ], page.OnClose));

    /// <summary>
    /// The word is followed by a thin line that stretches over the rest of the row.
    /// </summary>
    private static SceneObject Heading(string name, float down) => Row(name, Place.Top(down, 44, sides: 10), spacing: 14).With(
        Word("Text", 420, TextStyle.Heading.Sized(24)), Panel("Rule", Place.Center(0, 4), Palette.Sand, radius: 2).Stretching());

    /// <summary>
    /// Column 0 covers shares 0 to 0.5 and column 1 covers 0.5 to 1, with 6 kept free at the sides.
    /// The picture stops where the caption's height begins.
    /// </summary>
    private static SceneObject Half(
        string name, float down, int column, string color, Action onClick, params SceneObject[] picture) =>
        Shelf(name, Place.Top(down, TileHeight).Share(column / 2f, (column + 1) / 2f, 6), color, onClick,
            Place.Inset(10, 12, 10, CaptionHeight), Place.Bottom(8, CaptionHeight), picture);

    /// <summary>A large button with a picture, a name, and a bar that counts what is owned.</summary>
    private static SceneObject Shelf(
        string name, Place place, string color, Action onClick, Place picturePlace, Place caption, params SceneObject[] picture)
    {
        const float Sides = 22;
        // Cuts a strip from the caption, measured up from its lower edge and drawn in by 22 at
        // both sides. Strip(48, 38) covers 48 to 86. The copy keeps the caption's anchors, so the
        // same sum serves a caption at the bottom or in the middle.
        Place Strip(float up, float height) => caption with
        {
            OffsetMin = caption.OffsetMin + new Vector2(Sides, up),
            OffsetMax = new Vector2(caption.OffsetMax.X - Sides, caption.OffsetMin.Y + up + height),
        };

        // The bar and the "Subtext" use the same strip, so the count is written across the bar. A
        // green button gets a sky-blue bar, as a green one would hardly show on it.
        return BareButton(name, place, color, onClick).With(
            Box("Picture", picturePlace)
                .With(Picture("Glow", Place.Center(240, 170), "glow", Color.White.WithAlpha(0.7f))).With(picture),
            Text("Text", Strip(48, 38), TextStyle.Button.Sized(28)),
            Bar("Progress", Strip(16, 30), color == "green" ? Palette.Sky : Palette.Go),
            Text("Subtext", Strip(16, 30), TextStyle.Button.Sized(19)),
            Shine(),
            Box("New", Place.Top(-12, 54).Right(-10, 54))
                .With(Icon("Icon", Place.Fill, "notification_badge").Playing(Tweens.Pulse(0.16f, 0.8f))));
    }

    /// <summary>
    /// The pair is listed first and the larger middle icon after it, so the middle one overlaps its
    /// neighbours.
    /// </summary>
    private static SceneObject[] Trio(string left, string middle, string right) =>
        [.. Pair(left, right, 78), Icon("Middle", Place.Center(124, 124), middle).Playing(Tweens.Bob(4))];

    /// <summary>
    /// The icons mirror each other: x to either side of the centre, 14 below it, and turned by 14
    /// degrees in opposite directions.
    /// </summary>
    private static SceneObject[] Pair(string left, string right, float x) =>
    [
        Icon("Left", Place.Center(76, 76, -x, -14), left).Turned(14),
        Icon("Right", Place.Center(76, 76, x, -14), right).Turned(-14),
    ];
}
