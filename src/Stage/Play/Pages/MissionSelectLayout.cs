/*
 * Builds the list of missions at an airport: a view of the city, a row for each mission, then
 * entries for smuggling and free play, and the award. Entry makes the button that all these rows
 * share, and MissionRow fills it with a number, lock, title and stars. Clicks go to the page's
 * handlers.
 */
namespace ClearToBoard.Stage;

internal static class MissionSelectLayout
{
    /// <summary>
    /// Ends at 56, so captions that start at 70 stay clear of it.
    /// </summary>
    private static readonly Place Emblem = Place.Middle(0, 54).Left(2, 54);
    private static readonly TextStyle Caption = TextStyle.Button.Sized(27).Left;

    /// <summary>
    /// The airport is passed as a function because the picture asks for it again on each update and
    /// redraws when it changes.
    /// </summary>
    public static SceneObject Build() => Page<MissionSelectMenu>("Mission Select Menu", page => Dialog(880, "lightblue",
    [
        Contents(spacing: 8).With(
        [
            DayPictures.Departure("Illustration", Place.Top(0, 270), () => page.m_Airport),
            .. Enumerable.Range(0, MissionSelectMenu.MissionButtons).Select(i => MissionRow(i, () => page.OnMissionButton(i))),
            Entry("Smuggling Mission", "purple", page.OnSmugglingButton,
                Icon("Icon", Emblem, "icon_pvp"),
                Text("Text", Place.Fill.Between(70, 60), Caption),
                Icon("Alert", Place.Middle(0, 44).Right(6, 44), "notification_badge").Playing(Tweens.Pulse(0.2f, 0.8f))),
            Entry("Free Play", "gold", page.OnFreePlayButton,
                Icon("Icon", Emblem, "icon_airplane_new"),
                Text("Text", Place.Fill.Between(70, 70), Caption),
                Icon("Coin Reward", Place.Middle(0, 60).Right(2, 60), "icon_03coins").Playing(Tweens.Pulse(0.14f))),
            Section("Award", Place.Top(0, 72), Palette.Gold).With(Box("Contents", Place.Inset(14, 4, 14, 4)).With(
                Icon("Gift", Place.Middle(0, 62).Left(0, 62), "package_closed").Playing(Tweens.Pulse(0.1f)),
                Box("Text Container", Place.Fill.Between(72, 0)).With(Text("Text", Place.Fill, TextStyle.Caption.Left)))),
        ]),
    ], page.OnClose)).FittingContents(below: 24);

    /// <summary>
    /// The index counts from 0 in the row's name and in the click, but the player sees it from 1.
    /// The lock covers the same spot as the number. Stars stand 43 apart around the middle one,
    /// which suits three.
    /// </summary>
    private static SceneObject MissionRow(int index, Action onClick) => Entry($"Mission Select {index}", "blue", onClick,
        Icon("Number", Place.Middle(0, 48).Left(5, 48), "disc", Palette.Ink.WithAlpha(0.4f))
            .With(Text("Text", Place.Fill, TextStyle.Light.Sized(28), $"{index + 1}")),
        Icon("Lock", Emblem, "pvp_padlock"),
        Text("Title", Place.Fill.Between(70, 152), Caption),
        Panel("Stars", Place.Middle(0, 50).Right(0, 144), Palette.Ink.WithAlpha(0.4f), radius: 25).With(
            [.. Enumerable.Range(0, Mission.BestRating)
                .Select(i => Icon($"Image{i}", Place.Center(44, 44, 43 * (i - 1)), "resultstar_small_empty"))]));

    /// <summary>
    /// The contents sit two levels down, under Button and then Contents, so paths to them must
    /// include both.
    /// </summary>
    private static SceneObject Entry(string name, string color, Action onClick, params SceneObject[] contents) =>
        Box(name, Place.Top(0, 88)).With(
            BareButton("Button", Place.Fill, color, onClick).With(Shine(always: true), Box("Contents", Face).With(contents)));
}
