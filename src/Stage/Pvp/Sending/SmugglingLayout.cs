/*
 * Builds the scene tree of the "Smuggling Menu" dialog, with a folder about the smuggler on top
 * and a slot machine below it. Build hands the page to Machine, whose buttons call the page's
 * handlers; the folder takes nothing from the page. The machine has a lit window and four groups
 * of buttons that occupy one strip, so two groups shown together would overlap. Lights finds the
 * bulbs by name, and an animator flag named "Spinning" changes their speed.
 */
namespace ClearToBoard.Stage;

/// <summary>The smuggler's file above a slot machine.</summary>
internal static class SmugglingLayout
{
    /// <summary>
    /// Eleven bulbs have indices 0 to 10, so the six even ones include both ends and the five odd
    /// ones lie between them.
    /// </summary>
    private const int BulbsAcross = 11;
    private const float WindowHeight = 252;
    private const float CancelWidth = 170;

    /// <summary>
    /// Within the strip of 172 that Buttons makes, the main button takes the upper 92 and the
    /// second row the lower 74, so 6 remain between them.
    /// </summary>
    private static readonly Place MainButton = Place.Top(0, 92);
    private static readonly Place SecondRow = Place.Bottom(0, 74);
    /// <summary>
    /// Used for both the dark plate and the amount, so that the plate stays behind the price. It
    /// begins at 0.58 of the button's width, just past the label, which ends at 0.56.
    /// </summary>
    private static readonly Place PriceTag = Place.Inset(0, 17, 0, 26).Share(0.58f, 0.95f);

    public static SceneObject Build() => Page<SmugglingMenu>("Smuggling Menu", page => Dialog(
        920, "purple", onClose: page.OnClose, body: [SmugglerSection(), Machine(page)]));

    /// <summary>
    /// The photo ends at 16 + 178 = 194 and the skills begin at 206. The "Nobody" text covers much
    /// of the same area as the skills, so the two would run into each other if both were shown.
    /// </summary>
    private static SceneObject SmugglerSection() =>
        Dossier.Folder("SmugglerSection", Place.Top(14, 316, sides: 20), tabWidth: 260).With(new SmugglerCard()).With(
            Dossier.Mugshot("Mugshot", Place.Top(52, 248).Left(16, 178), "SmugglerAnchor", caption: 50),
            Box("SmugglerName", Place.Top(242, 54).Left(24, 162)).With(
                Text("Name", Place.Top(0, 30), Dossier.NameStyle().Sized(24)),
                Text("Level", Place.Bottom(0, 24), Dossier.NoteStyle())),
            Dossier.Skills(Place.Top(47, 257).Between(206, 14)),
            Text("Nobody", Place.Top(52, 248).Between(220, 28), TextStyle.Heading.Sized(26).In(Dossier.Plum)));

    /// <summary>
    /// Children are drawn in order, so the notice comes last to lie over the window. It starts
    /// hidden, and its clip slams the child named "Stamp", so those two names have to agree.
    /// </summary>
    private static SceneObject Machine(SmugglingMenu page) =>
        Picture("MissionMakerBG", Place.Inset(20, 342, 20, 18), "pvp_container").With(
            Window(),
            Buttons(
                "PreButtons",
                BareButton("SpinButton", MainButton, "green", page.OnFindCollectable).With(
                    Shine(always: true),
                    Text("Label", Face.Share(0.04f, 0.56f), TextStyle.Button.Sized(40)),
                    Panel("Plate", PriceTag, Palette.Ink.WithAlpha(0.35f)),
                    Amount("Price", PriceTag, "xraybuck_icon_00", TextStyle.Button, widest: 170)),
                TextButton("ButtonSmuggler", SecondRow.Share(0, 0.49f), "purple", page.OnChangeSmuggler, 25),
                TextButton("Upgrade Button", SecondRow.Share(0.51f, 1), "green", page.OnUpgradeSmuggler, 25)),
            Buttons(
                "PostButtons",
                Onward("RandomOpponentButton", page),
                TextButton("FriendButton", SecondRow.Between(CancelWidth + 10, 0), "blue", page.OnFindFriends, 25),
                Cancel(page, SecondRow.Left(0, CancelWidth))),
            Buttons("NoFriendButtons", Onward("RandomOpponentButton", page), Cancel(page, SecondRow.Wide(CancelWidth + 60))),
            Buttons(
                "FriendOnlyButtons",
                Onward("StartButton", page),
                BareButton("FriendButton", SecondRow.Between(CancelWidth + 10, 0), "blue", page.OnFindFriends).With(
                    Dossier.Portrait("Badge", Place.Middle(3, 82).Left(10, 82), 82),
                    Text("Name", Face.Between(98, 14), TextStyle.Button.Sized(27))).With(new OpponentPanel()),
                Cancel(page, SecondRow.Left(0, CancelWidth))),
            Box("FoundNotice", Place.Top(18, WindowHeight)).Hidden().Playing(new Clip(0.3f).Slam("Stamp", 0.05f)).With(
                Tweens.StarBurst("Burst", Place.Middle(0, 0).Left(140, 0)),
                Dossier.Stamp("Stamp", Place.Top(-8, 62).Right(34, 250), Palette.Go, degrees: -5)));

    private static SceneObject Buttons(string name, params SceneObject[] buttons) =>
        Box(name, Place.Bottom(18, 172, sides: 22)).With(buttons);

    private static SceneObject Onward(string name, SmugglingMenu page) =>
        TextButton(name, MainButton, "green", page.OnMakeMission, 32).With(Shine(always: true));

    private static SceneObject Cancel(SmugglingMenu page, Place place) =>
        TextButton("Cancel Button", place, "red", page.OnCancelButton, 23);

    /// <summary>
    /// What appears in the slot is a child of the masked picture and is cut at its rounded edge.
    /// The shades follow the contents so that they darken them at top and bottom. The pointers are
    /// siblings of the slot, not children, so its mask doesn't cut them where they stick out by 10.
    /// </summary>
    private static SceneObject Window() =>
        Box("MissionMakerWindow", Place.Top(18, WindowHeight, sides: 20)).Animated(Lights()).With(
            Bulbs("Odd Bulbs", 1),
            Bulbs("Even Bulbs", 0),
            Picture("Slot", Place.Inset(6, 26, 6, 26), "pvp_slot").Masked(22).With(
                Box("QuestionMark", Place.Fill).With(
                    Icon("Rays", Place.Center(620, 620), "spinglow", Palette.Smuggling.WithAlpha(0.45f)).Playing(Tweens.Spin(24)),
                    Icon("Left", Place.Center(84, 84, x: -160), "pvp_questionmark", Dossier.Lilac).Turned(14)
                        .Playing(Tweens.Bob(8, 1.7f)),
                    Icon("Right", Place.Center(84, 84, x: 160), "pvp_questionmark", Dossier.Lilac).Turned(-14)
                        .Playing(Tweens.Bob(-8, 1.7f)),
                    Icon("Mark", Place.Center(150, 150), "pvp_questionmark", Palette.Gold).Playing(Tweens.Pulse(0.08f))),
                Box("Itemholder", Place.Fill),
                ReelSlot().Hidden(),
                Picture("Shade", Place.Top(0, 34), "gradient", Dossier.Plum.WithAlpha(0.4f)),
                Picture("Low Shade", Place.Bottom(0, 34), "gradient", Dossier.Plum.WithAlpha(0.4f)).Turned(180)),
            Picture("Edge", Place.Inset(0, 20, 0, 20), "pvp_slotedge"),
            Icon("Left Pointer", Place.Middle(0, 36).Left(-10, 40), "progress_arrow").Turned(90),
            Icon("Right Pointer", Place.Middle(0, 36).Right(-10, 40), "progress_arrow").Turned(-90));

    private static SceneObject ReelSlot() => Box("Collectable", Place.Fill).With(Box("Contents", Place.Fill).With(
        Dossier.Exhibit("Exhibit", Place.Middle(0, 176).Left(26, 176), "CollectableAnchor"),
        Text("Label", Place.Middle(18, 84).Between(210, 28), TextStyle.Heading.Sized(30).In(Dossier.Plum)),
        Row("Info", Place.Middle(-48, 40).Between(210, 28), spacing: 6).With(
            Word("Text", DialogWidth - 376, TextStyle.Caption.Sized(22)),
            Icon("Icon", Place.Center(38, 38), "xraybuck_icon_00"))));

    /// <summary>Every other bulb of the rows above and below the window.</summary>
    private static SceneObject Bulbs(string name, int parity) => Box(name, Place.Inset(26, 0, 26, 0)).With(
    [
        .. from i in Enumerable.Range(0, BulbsAcross)
           where i % 2 == parity
           let share = i / (BulbsAcross - 1f)
           from row in (Place[])[Place.Top(-2, 20), Place.Bottom(-2, 20)]
           select Icon("Bulb", row.Share(share, share, sides: -10), "missiondot_filled"),
    ]);

    private static AnimatorController Lights()
    {
        // The two sets fade in opposition: in a run of 0.4 seconds the odd bulbs fall from 1 to
        // 0.25 by 0.2 and are back at 1 by 0.4, while the even ones do the reverse. First and last
        // values agree, so the loop has no jump.
        static Clip Chase(float seconds) => new Clip(seconds, loops: true)
            .Opacity("Odd Bulbs", (0, 1), (seconds / 2, 0.25f), (seconds, 1))
            .Opacity("Even Bulbs", (0, 0.25f), (seconds / 2, 1), (seconds, 0.25f));
        // Both states play the same chase, 1.8 / 0.4 = 4.5 times as fast while "Spinning" is true.
        // Clearing the flag is what slows the lights down again.
        return new AnimatorController().State("idle", Chase(1.8f)).State("spin", Chase(0.4f))
            .Go("idle", "spin", If.True("Spinning")).Go("spin", "idle", If.False("Spinning"));
    }
}
