using static ClearToBoard.Stage.IngameLayout;

namespace ClearToBoard.Stage;

/// <summary>The card that drops from the top bar when something has gone through the scanner. The page tints it.</summary>
internal static class ScannerMessageLayout
{
    private const float Height = 200;

    /// <summary>Left free on either side, for the colour game and the badges.</summary>
    private const float SideRoom = 118;

    public static SceneObject Build()
    {
        var body = Place.Inset(10, 74, 10, 10);
        var drop = new Clip(0.65f).Y("", (0, Height), (0.2f, 0, Ease.Overshoot)).X("Title", Shake(0.15f, 0.5f, 8));
        var place = Place.Top(TopBarHeight + 6, Height).Wide(MathF.Min(460, Screen.X - 2 * SideRoom));
        return Picture("ScannerMessage", place, "talkbubble_bg").Playing(drop).Hidden().With(
            Panel("Outline", Place.Fill, Color.Clear, Palette.Ink, radius: 26),
            Text("Title", Place.Top(2, 46, sides: 16), TextStyle.Banner.Sized(32)),
            Text("Subtitle", Place.Top(44, 28, sides: 16), TextStyle.Button.Sized(19)),
            ItemSections.Build(body, withVerdicts: false),
            Tile("Air Marshall", Place.Inset(10, 56, 10, 10)).With(
                Icon("Glow", Place.Fill.Left(0, 150), "spinglow", Palette.Gold).Playing(Tweens.Spin(6)),
                Box("Badge", Place.Middle(0, 104).Left(23, 104)),
                Box("Status", Place.Inset(150, 8, 12, 8)).With(Text("Message", Place.Fill, TextStyle.Heading.Sized(26)))));
    }
}
