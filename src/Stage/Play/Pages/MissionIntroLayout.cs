/*
 * Builds the briefing shown before a mission: a name and description, a view of the airport, the
 * special rules, the opponent, the coin reward and three rated figures. The column holds a block
 * for each kind of content, and the stretching ones share the height that is left. The figures and
 * the Continue button stand below the column at fixed places.
 */
namespace ClearToBoard.Stage;

internal static class MissionIntroLayout
{
    /// <summary>Enough to cover the longest list of missions, which stays open behind it.</summary>
    private const float Height = 900;

    /// <summary>
    /// The column stops 296 above the bottom, which leaves 14 over the figures, whose top is at 282
    /// (132 + 150).
    /// </summary>
    public static SceneObject Build() => Page<MissionIntroMenu>("Mission Intro Menu", page => Dialog(Height, "lightblue",
    [
        Column("Contents", Place.Inset(Gutter, 16, Gutter, 296), spacing: 12).With(
            Box("MissionInfo", Place.Top(0, 140)).With(Briefing(Palette.Navy)),
            DayPictures.Departure("illustration", Place.Fill, () => GameMaster.GetInstance().m_Airport).Stretching(),
            RuleBox("SpecialRulesAllowed", Palette.Go, "colorgame_check"),
            RuleBox("SpecialRulesProhibited", Palette.Stop, "smuggleresults_x"),
            Box("Pvp", Place.Fill).Stretching().With(Briefing(Palette.Smuggling)).With(
                Section("OpponentContainer", Place.Inset(0, 146, 0, 0), Palette.Smuggling).With(
                    DayPictures.Rays(Place.Center(320, 320), Color.White),
                    Icon("Smuggler", Place.Middle(20, 110).Left(24, 110), "icon_pvp").Playing(Tweens.Bob()),
                    Icon("Officer", Place.Middle(20, 110).Right(24, 110), "icon_playerbadge").Playing(Tweens.Bob(seconds: 2.3f)),
                    Dossier.OpponentBadge("Opponent", Place.Center(400, 256), photo: 190))),
            Section("CoinReward", Place.Fill, Palette.Gold).Stretching().With(Box("Contents", Place.Inset(16)).With(
                DayPictures.Rays(Place.Inset(0, 0, 0, 50), Palette.Gold),
                Icon("Coins", Place.Fill.Rows(0.32f, 0.86f), "icon_10coins").Playing(Tweens.Pulse()),
                Text("Text", Place.Bottom(0, 64), TextStyle.Heading.Sized(24))))),
        Column("MissionStats", Place.Bottom(132, 150, Gutter), spacing: 4, evenly: true).With(
            Stat("Difficulty", "icon_difficulty"), Stat("Speed", "icon_pace"), Stat("Time", "icon_hourglass")),
        TextButton("Continue Button", Place.Bottom(Gutter, ButtonHeight).Wide(340), "green", page.OnContinue, 32)
            .With(Shine(always: true)),
    ], page.OnClose, subtitle: true));

    /// <summary>
    /// Used twice, in MissionInfo and in Pvp, so each block has its own Name and Description. The
    /// texts end at 138, inside MissionInfo's 140 and above the opponent's section, which starts at
    /// 146.
    /// </summary>
    private static SceneObject[] Briefing(Color color) =>
    [
        Text("Name", Place.Top(0, 52), TextStyle.Heading.Sized(36).In(color)),
        Text("Description", Place.Top(50, 88, sides: 8), TextStyle.Body.Sized(23)),
    ];

    /// <summary>
    /// The title takes the section's colour, darkened by a fifth towards ink. Items are numbered
    /// from 1, and each bobs 0.3 slower than the one before (2.1, then 2.4), so they don't move in
    /// step.
    /// </summary>
    private static SceneObject RuleBox(string name, Color color, string mark) =>
        Section(name, Place.Fill, color).Stretching().With(
            Text("Name", Place.Top(8, 46, sides: 16), TextStyle.Heading.Sized(25).In(Color.Lerp(color, Palette.Ink, 0.2f))),
            Row("Items", Place.Inset(16, 58, 16, 16), spacing: 12, evenly: true).With(
            [
                .. Enumerable.Range(1, MissionIntroMenu.RuleSlots).Select(i => Tile($"Item{i}", Place.Fill).With(
                    Box("Anchor", Place.Fill.Rows(0.28f, 0.86f).Between(16, 16)).Playing(Tweens.Bob(6, 1.8f + 0.3f * i)),
                    Icon("Mark", Place.Top(8, 30).Right(8, 30), mark),
                    Text("Name", Place.Fill.Rows(0.02f, 0.26f).Between(6, 6), TextStyle.Caption.Sized(22)))),
            ]));

    /// <summary>
    /// Parts are numbered from 0, unlike the rule items. They are built white, so the pale gloss
    /// shows up once a part has another colour. The bar starts at 214, just past the text, which
    /// ends at 210.
    /// </summary>
    private static SceneObject Stat(string name, string icon) => Box(name, Place.Fill).With(
        Icon("Icon", Place.Fill.Left(2, 44), icon),
        Text("Text", Place.Fill.Left(54, 156), TextStyle.Caption.Sized(21).Left),
        Row("Bar", Place.Middle(0, 28).Between(214, 4), spacing: 4, evenly: true).With(
            [.. Enumerable.Range(0, MissionIntroMenu.BarParts).Select(i => Panel($"Part{i}", Place.Fill, Color.White, radius: 8)
                .With(Panel("Gloss", Place.Top(4, 7, sides: 5), Color.White.WithAlpha(0.35f), radius: 3.5f)))]));
}
