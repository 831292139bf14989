using static ClearToBoard.Stage.Dossier;

namespace ClearToBoard.Stage;

/// <summary>The folder of one mission, in the list and at an airport.</summary>
internal static class MissionFileLayout
{
    public const float Height = 600;

    private const float Left = 0.47f;
    private const float Right = 0.53f;

    /// <summary>How much taller a file is whose pending report button stands, greyed out, under the clock.</summary>
    public const float BothLinesTaller = 84;

    /// <param name="bothLines">Makes room for the clock above the report button, for a page that shows both at once.</param>
    public static SceneObject Build(string name, Place place, bool bothLines = false) =>
        Folder(name, place, tabWidth: 190).With(new MissionFile()).With(
            Text("Smuggler Title", Place.Top(46, 28).Share(0, Left, 14), TextStyle.Caption.In(Plum)),
            Mugshot("Smuggler", Place.Top(80, 246).Share(0.045f, Left), "SmugglerPosition").Turned(2),
            PowerUps("PowerUps", Place.Top(284, 54).Share(0, Left), size: 54),
            Text("Smuggler Name", Place.Top(338, 62).Share(0.03f, Left + 0.02f), NameStyle().Sized(23)),

            Text("Opponent Title", Place.Top(46, 28).Share(Right, 1, 14), TextStyle.Caption.In(Plum)),
            OpponentBadge("Opponent", Place.Top(76, 186).Share(Right, 1, 10), photo: 120),
            Box("Loot", Place.Top(268, 128).Share(Right, 1)).With(Exhibit("Medallion", Place.Fill.Wide(128), "Collectable")),
            Text("Collectable Number", Place.Top(372, 34).Share(Right, 1), TextStyle.Button.Sized(24)),
            Icon("Versus", Place.Top(112, 64).Wide(64, 6), "icon_vs").Playing(Tweens.Pulse()),

            Tile("Status", Place.Bottom(22, 166 + (bothLines ? BothLinesTaller : 0), sides: 16)).With(
                Text("Message", Place.Top(8, 62, sides: 14), TextStyle.Heading.Sized(24)),
                Row("Waiting", Place.Bottom(bothLines ? 98 : 14, 76), spacing: 12)
                    .With(WallClock(), Word("Time", 250, TextStyle.Body.Sized(23))),
                TextButton("Results Button", Place.Bottom(12, 80, sides: 40), "green", null, 28).With(Shine(always: true))));

    private static SceneObject WallClock() => Icon("Clock", Place.Center(68, 68), "clock_body").With(
        Icon("Hour", Place.Fill, "clock_hourhand").Playing(Tweens.Spin(48)),
        Icon("Minute", Place.Fill, "clock_minutehand").Playing(Tweens.Spin(4)));
}
