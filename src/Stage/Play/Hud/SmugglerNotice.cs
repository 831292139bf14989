/*
 * Builds a poster that waits beyond the right edge, slides in while "SmugglerExists" is true and
 * leaves with a stamped verdict. Build lays out the card, its header and two hidden stamps; Life
 * moves the whole root and shows the stamp that fits the trigger. An empty path in a clip means
 * the root itself.
 */
using static ClearToBoard.Stage.IngameLayout;

namespace ClearToBoard.Stage;

/// <summary>The poster at the hall's right edge that shows what a smuggler in the queue is carrying.</summary>
internal static class SmugglerNotice
{
    private const float Width = 124, Height = 150;
    /// <summary>
    /// The left edge stands 130 from the screen's right edge and the stamps reach 22 further, 152
    /// in all, so a slide of 164 clears them both.
    /// </summary>
    private const float Away = Width + 40;
    private const float VerdictSeconds = 2.4f;

    // It only ever slides: the page fits a model into it while it is off the screen.
    public static SceneObject Build() =>
        Box("CollectableNotification", Place.Top(TopBarHeight + 116, Height).Right(6, Width)).Animated(Life()).With(
            Panel("Collectable", Place.Fill, Palette.Smuggling, Palette.Ink).With(
                Icon("Collectable Button", Place.Bottom(7, 110).Wide(110), "collectable_backdrop")
                    .With(Box("Collectable Anchor", Place.Inset(17)).Playing(Tweens.Bob(4)))),
            Box("Header", Place.Top(3, 32, sides: 6)).With(Text("Text", Place.Fill, TextStyle.Button.Sized(21))),
            Stamp("Message1", Palette.Stop),
            Stamp("Message2", Palette.Go).With(Tweens.StarBurst("Burst", Place.Fill, radius: 130)));

    private static SceneObject Stamp(string name, Color color) =>
        Picture(name, Place.Bottom(14, 40).Between(-22, 0), "itemstatus_bg", color).Turned(8).Hidden()
            .With(Text("Text", Place.Inset(8, 0, 8, 2), TextStyle.Button.Sized(24)));

    private static AnimatorController Life()
    {
        // The stamp shrinks onto the card in 0.2 s, and the poster slides off in the last 0.35 s.
        // It ends at the offset that "away" holds, so the change of state causes no jump.
        static Clip Stamped(string stamp) => new Clip(VerdictSeconds).Show(stamp).Scale(stamp, (0, 2.4f), (0.2f, 1, Ease.In))
            .X("", (VerdictSeconds - 0.35f, 0), (VerdictSeconds, Away, Ease.Anticipate));

        var away = new Clip(1).X("", (0, Away)).Show("Collectable", false).Show("Header", false);
        var wanted = new Clip(1.2f).X("", (0, Away), (0.4f, 0, Ease.Overshoot)).Roll("Header", Shake(0.4f, 0.8f, 8));
        // A verdict can lead straight to "wanted", so the next smuggler need not wait for "away".
        // Nothing leaves "wanted" when "SmugglerExists" turns false; that takes one of the
        // triggers.
        return new AnimatorController()
            .State("away", away).State("wanted", wanted).State("missed", Stamped("Message1")).State("caught", Stamped("Message2"))
            .Go("away|missed|caught", "wanted", If.True("SmugglerExists"))
            .On("SmugglerMissed", "missed").On("SmugglerCaught", "caught").On("Reset", "away")
            .After("missed|caught", "away");
    }
}
