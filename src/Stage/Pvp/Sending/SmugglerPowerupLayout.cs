/*
 * Lays out the page on which a smuggler picks a power-up or skips. A route panel shows the
 * collectable, a dotted trail with an aircraft, and the opponent; below it comes one Offer for
 * each id, and then the skip button. The buttons only call the page, which gets the id of the
 * offer that was pressed.
 */
namespace ClearToBoard.Stage;

/// <summary>The mission's route, and under it the power-ups on offer.</summary>
internal static class SmugglerPowerupLayout
{
    /// <summary>
    /// Room kept at both ends of the route. The exhibit takes 22 to 162 on the left and the
    /// opponent ends exactly at 170 on the right, so the trail and the airport's name fit between
    /// them.
    /// </summary>
    private const float EndWidth = 170;
    private const float IconsWidth = 132;
    private const float PriceWidth = 116;

    /// <summary>
    /// Ids run from 1 to NumPowerUps, not from 0, and appear in the object names, as in "Power Up
    /// 1".
    /// </summary>
    public static SceneObject Build() => Page<SmugglerPowerupMenu>("Smuggler Powerup Menu", page =>
    [
        Backdrop(),
        .. Dialog(900, "purple", body:
        [
            Contents(spacing: 9).With(
            [
                Route(),
                Box("MessageContainer", Place.Top(0, 48))
                    .With(Text("Message", Place.Fill, TextStyle.Caption.Sized(21).In(Dossier.Plum))),
                .. Enumerable.Range(1, SmugglerPowerupMenu.NumPowerUps).Select(id => Offer(id, page)),
                Box("ButtonContainer", Place.Top(0, ButtonHeight + 4)).With(
                    TextButton("Skip Button", Place.Bottom(0, ButtonHeight).Wide(440), "blue", page.OnSkip, 28)),
            ]),
        ]),
    ]).FittingContents(below: 20);

    /// <summary>
    /// Nine dots of 8 with gaps of 12 need 9 * 8 + 8 * 12 = 168 across.
    /// </summary>
    private static SceneObject Route() => Picture("Route", Place.Top(0, 178), "pvp_container").With(
        Dossier.Exhibit("Exhibit", Place.Middle(0, 140).Left(22, 140), "CollectableAnchor"),
        Row("Trail", Place.Middle(14, 10).Between(EndWidth, EndWidth), spacing: 12).With(
            [.. Enumerable.Range(0, 9).Select(_ => Icon("Dot", Place.Center(8, 8), "disc", Dossier.Lilac))]),
        Box("Flight", Place.Center(0, 0, y: 14)).Playing(Tweens.Bob(7, 1.6f))
            .With(Icon("Aircraft", Place.Center(84, 84), "icon_airplane").Turned(-45)),
        Text("Airport", Place.Bottom(20, 38).Between(EndWidth, EndWidth), TextStyle.Light.Sized(27).In(Palette.Gold)),
        Box("Opponent", Place.Inset(0, 16, 0, 16).Right(12, EndWidth - 12)).With(new OpponentPanel()).With(
            Dossier.Portrait("Badge", Place.Top(0, 112).Wide(112), 112),
            Text("Name", Place.Bottom(0, 32), Dossier.NameStyle(onDark: true).Sized(23))));

    /// <summary>
    /// The texts lie between the icons and the button with 8 to spare on each side: the icons end
    /// at 6 + 132 = 138 and the texts start at 146, while the button reaches 128 from the right and
    /// the texts stop at 136. The negative spacing lets neighbouring icons overlap, so that several
    /// fit into that width.
    /// </summary>
    private static SceneObject Offer(int id, SmugglerPowerupMenu page) =>
        Section($"Power Up {id}", Place.Top(0, 102), Palette.Smuggling).With(
            Dossier.PowerUps("Icons", Place.Fill.Left(6, IconsWidth), size: 76)
                .Set<StackLayout>(row => (row.SharesEvenly, row.Spacing) = (true, -16)),
            Text("PowerName", Place.Top(8, 34).Between(IconsWidth + 14, PriceWidth + 20), Dossier.NameStyle().Left),
            Text("PowerDetails", Place.Inset(IconsWidth + 14, 41, PriceWidth + 20, 6), TextStyle.Body.Sized(19).Left.Top),
            BareButton("Button", Place.Middle(0, 76).Right(12, PriceWidth), "green", () => page.OnPowerUp(id))
                .With(Amount("Price", Face, "icon_coin_small", TextStyle.Button, widest: 44)));
}
