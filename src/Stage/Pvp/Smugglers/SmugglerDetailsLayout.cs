/*
 * Builds the "Smuggler Details Menu" dialog, with a smuggler's file that fills it and buttons laid
 * over the file. Build gives Skills a function that makes an upgrade button for a skill, and a
 * click passes that skill on to the page. The animator of the file stays still until its "Trained"
 * trigger sets off a star burst.
 */
using static ClearToBoard.Stage.Dossier;

namespace ClearToBoard.Stage;

internal static class SmugglerDetailsLayout
{
    private const float Margin = 22;
    private const float PhotoWidth = 214;
    /// <summary>
    /// Left edge of what stands beside the photo: 22 + 214 + 18 = 254.
    /// </summary>
    private const float BesidePhoto = Margin + PhotoWidth + 18;
    private const float UpgradeWidth = 164;

    private static readonly Place BottomRow = Place.Bottom(24, ButtonHeight);

    public static SceneObject Build() => Page<SmugglerDetailsMenu>("Smuggler Details Menu", page => Dialog(904, "purple",
    [
        SmugglerFile(
            "Smuggler", Place.Fill,
            Mugshot("Photo", Place.Top(22, 286).Left(Margin, PhotoWidth), "Smuggler Anchor").Turned(2),
            History(Place.Top(16, 116).Between(BesidePhoto, Margin)),
            Skills(Place.Top(326, 342, Margin), skill => UpgradeButton(() => page.OnIncSkill(skill)), UpgradeWidth + 4),
            Tweens.StarBurst("Stars", Place.Top(150, 0).Left(Margin, PhotoWidth), radius: 170).Hidden()).Animated(Controller()),
        CoinButton("Level Up Button", Place.Top(142, 80).Between(BesidePhoto, Margin), page.OnLevelUp),
        CoinButton("Make Thief Button", Place.Top(230, 80).Between(BesidePhoto, Margin), page.OnMakeThief),
        TextButton("Fire Current Button", BottomRow.Left(Margin, PhotoWidth), "red", page.OnRemoveSmuggler, 26),
        TextButton("Make Current Button", BottomRow.Between(BesidePhoto, Margin), "purple", page.OnMakeCurrent)
            .With(Shine(always: true)),
    ], page.OnClose, subtitle: true));

    private static SceneObject UpgradeButton(Action onClick)
    {
        var (price, style) = (Place.Top(0, 32), TextStyle.Button.Sized(23));
        return BareButton("Button", Place.Middle(0, 90).Right(8, UpgradeWidth), "green", onClick).With(
            Column("Contents", Face, spacing: 0, alignment: 0.5f).With(
                Text("Text", Place.Top(0, 28), TextStyle.Button.Sized(20)),
                Amount("BuckSection", price, "xraybuck_icon_00", style, widest: 96),
                Amount("CoinSection", price, "icon_coin_small", style, widest: 96)));
    }

    private static SceneObject CoinButton(string name, Place place, Action onClick) =>
        BareButton(name, place, "blue", onClick).With(
            Row("Contents", Face, spacing: 12).With(
                Word("Label", 190, TextStyle.Button.Sized(25)),
                Amount("Price", Place.Fill.Wide(76), "icon_coin_small", TextStyle.Button.Sized(26), widest: 44)));

    /// <summary>
    /// On "Trained" the photo swells to 1.08 by 0.1 seconds and settles by 0.4, and the burst,
    /// built hidden, appears at 0.03. Hiding it at 0 makes it switch on afresh when the state is
    /// played again. After the clip of 1.1 seconds the animator returns to "still", ready for the
    /// next trigger. "Stars" and "Photo" must match the names in Build.
    /// </summary>
    private static AnimatorController Controller() => new AnimatorController()
        .State("still")
        .State("trained", new Clip(1.1f)
            .Show("Stars", (0, false), (0.03f, true))
            .Scale("Photo", (0, 1), (0.1f, 1.08f, Ease.Out), (0.4f, 1, Ease.Overshoot)))
        .On("Trained", "trained")
        .After("trained", "still");
}
