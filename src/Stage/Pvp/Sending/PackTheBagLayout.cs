/*
 * Lays the controls of the packing page over the picture of the bench: opponent, timer and item
 * count along the top, and a tag beside the collectable below. Positions next to the collectable
 * are computed from PackingScene, so they follow its constants. The timer has a small animator of
 * its own that is driven by the Hurry parameter.
 */
namespace ClearToBoard.Stage;

/// <summary>
/// The picture of the <see cref="PackingScene"/>, with the counters above its belt and the labels below its bag.
/// </summary>
internal static class PackTheBagLayout
{
    /// <summary>
    /// One band split by width: the opponent ends at 0.38 of the screen, the timer takes 0.39 to
    /// 0.64, and the items start at 0.65.
    /// </summary>
    private static readonly Place Counters = Place.Top(StatusBarHeight + 12, 84);

    /// <summary>The stretch of the bench to the right of the collectable.</summary>
    private static Place Beside(float height)
    {
        // With the present constants x is -0.47 + 0.22 = -0.25, which on a view 1.5 wide is a
        // sixth of the screen left of the middle.
        var rim = PackingScene.OnPage(PackingScene.CollectableX + 0.22f, PackingScene.CollectableZ);
        // OnPage counts from the middle and Between from the left edge, hence the added half: 1/2
        // - 1/6 starts the label a third of the way across.
        return Place.Middle(rim.Y, height).Between(Screen.X / 2 + rim.X, 28);
    }

    /// <summary>
    /// The tag, the message and the continue button share one stretch of the bench. The last two
    /// start hidden, so that the tag has it to itself at first.
    /// </summary>
    public static SceneObject Build() => Page<PackTheBagMenu>("Pack The Bag Menu", page =>
    [
        Picture("Shelf", Place.Top(0, StatusBarHeight + 108), "white", Palette.Ink),
        Picture("Opponent", Counters.Between(14, Screen.X * 0.62f), "pvp_container").With(new OpponentPanel()).With(
            Dossier.Portrait("Badge", Place.Middle(0, 88).Left(-4, 88), 88),
            Text("Details", Place.Middle(17, 24).Between(90, 14), Dossier.NoteStyle(onDark: true).Sized(17).Left),
            Text("Name", Place.Middle(-11, 36).Between(90, 14), Dossier.NameStyle(onDark: true).Left)),
        Counter("Timer", Counters.Share(0.39f, 0.64f, sides: 2), "icon_hourglass", 38).Animated(Hurrying()),
        Counter("Items", Counters.Between(Screen.X * 0.65f, 14), "skill_packing", Screen.X / 32),
        Picture("Collectable", Beside(92), "xrayshop_tag").Turned(-2).With(
            Text("Details", Place.Middle(22, 26).Between(56, 16), Dossier.NoteStyle().In(Dossier.Plum)),
            Text("Name", Place.Middle(-10, 42).Between(56, 16), TextStyle.Heading.In(Palette.Ink))),
        Card("Message", Beside(112)).Hidden().Playing(Tweens.Pulse(0.03f, 0.8f)).With(
            Icon("Tail", Place.Middle(0, 40).Left(-42, 62), "popup_arrow").Turned(-90),
            Text("Text", Place.Inset(22, 10, 18, 12), TextStyle.Heading.Sized(27).In(Palette.Stop))),
        TextButton("Continue Button", Beside(100), "green", page.OnContinue, 38).Hidden().Playing(Tweens.Pop())
            .With(Shine(always: true)),
    ]).With(new RawImage());

    private static SceneObject Counter(string name, Place place, string icon, float size) =>
        Picture(name, place, "pvp_container").With(
            Icon("Icon", Place.Middle(0, 54).Left(14, 54), icon),
            Text("Text", Place.Inset(70, 12, 14, 12), TextStyle.Light.Sized(size).In(Palette.Gold)));

    /// <summary>
    /// Sits on the counter itself, so "Text" is the counter's own label. Hurry is a condition in
    /// both directions, so the timer calms down again once it is false.
    /// </summary>
    private static AnimatorController Hurrying() => new AnimatorController()
        .State("calm").State("hurry", Tweens.Pulse(0.08f, 0.5f).Tint("Text", (0, Color.Hex(0xff7a6b))))
        .Go("calm", "hurry", If.True("Hurry")).Go("hurry", "calm", If.False("Hurry"));
}
