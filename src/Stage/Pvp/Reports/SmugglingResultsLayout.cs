/*
 * Lays out the results page: the window for the acted scene on top, the two players below it, and
 * a folder of findings under a locked cover. Controller animates the lower part and waits in
 * "sealed" until Start fires, when Success picks "won" or "lost". Opening then runs the sequence
 * for either outcome, with the names of winner and loser swapped. It reaches objects by path, such
 * as "Player/Badge/Won", so names given in the building methods can't change alone.
 */
using static ClearToBoard.Stage.Dossier;

namespace ClearToBoard.Stage;

internal static class SmugglingResultsLayout
{
    private const float Margin = 24;
    private const float FrameWidth = 7;

    // From the bottom of the screen. The stage takes what is left under the title.
    private const float OutcomeUp = 116;
    private const float OutcomeHeight = 262;
    /// <summary>
    /// The bands are stacked by hand: the outcome ends at 116 + 262 = 378, the players take 386 to
    /// 510, and the stage starts at 528. When one height changes, move those above it too.
    /// </summary>
    private const float PlayersUp = 386;
    private const float PlayersHeight = 124;
    private const float StageUp = 528;
    private const float StageDown = 132;

    private const float Photo = 104;
    /// <summary>
    /// The page follows the arch's lamp by 0.3 seconds, so the stamp falls at 2.5. This holds only
    /// if both controllers get Start together.
    /// </summary>
    private const float Reveal = ResultsActs.Reveal + 0.3f;

    /// <summary>
    /// The size of the rectangle that Stage(0) gives. ResultsSet takes the shape of its texture
    /// from it, so the two must agree or the picture is stretched.
    /// </summary>
    public static Vector2 StageSize => Screen - new Vector2(2 * Margin, StageUp + StageDown);

    public static SceneObject Build() => Page<SmugglingResultsMenu>("Smuggling Results Menu", page =>
    [
        Picture("Backdrop", Place.Fill, "dossier_backdrop"),
        Box("Header", Place.Top(StatusBarHeight + 6, 58, Margin)).With(Text("Title", Place.Fill, TextStyle.Banner.Sized(42))),
        Box("Body", Place.Fill).With(
            Panel("Frame", Stage(FrameWidth), Palette.Smuggling, Palette.Ink, radius: 24),
            Box("Window", Stage(0)).Masked(18).With(Box("Animation Screen", Place.Fill).With(new RawImage())),
            Box("PlayersPanel", Place.Inset(Margin, 0, Margin, 0)).Animated(Controller()).With(
                Stamp("Verdict", Place.Top(StageDown + 16, 76).Left(-6, 250), Palette.Smuggling, size: 34, degrees: 10),
                PlayerSide(),
                OpponentSide(),
                Icon("Versus", Place.Bottom(PlayersUp + 18, 88).Wide(88), "smuggleresults_vs"),
                Outcome(),
                Cover(),
                Tweens.StarBurst("Stars", Place.Bottom(OutcomeUp, OutcomeHeight), radius: 340).Hidden()),
            TextButton("Next Button", Place.Bottom(20, ButtonHeight).Wide(320), "green", page.OnNext).With(Shine(always: true))),
    ]);

    /// <summary>
    /// Grown moves all four edges outwards. The frame is 7 larger on each side than the window, and
    /// that rim is what shows around it.
    /// </summary>
    private static Place Stage(float grown) => Place.Inset(Margin - grown, StageDown - grown, Margin - grown, StageUp - grown);

    private static SceneObject PlayerSide() => Side("Player", 0, 0.5f, mirrored: false);

    /// <summary>
    /// The right half, mirrored so that the photo is at the outer edge as on the player's side.
    /// </summary>
    private static SceneObject OpponentSide() => Side("Opponent", 0.5f, 1, mirrored: true).With(new OpponentPanel());

    private static SceneObject Side(string name, float from, float to, bool mirrored)
    {
        // Keeps the text off the versus icon, which is 88 wide and so reaches 44 to each side of
        // the middle.
        const float Middle = 48;
        var photo = mirrored ? Place.Middle(0, Photo).Right(0, Photo) : Place.Middle(0, Photo).Left(0, Photo);
        // Between takes the left inset first, so the mirrored side swaps the two and aligns its
        // text to the right, towards the photo.
        SceneObject Line(string line, float up, float height, TextStyle style) => mirrored
            ? Text(line, Place.Middle(up, height).Between(Middle, Photo + 10), style.Right)
            : Text(line, Place.Middle(up, height).Between(Photo + 10, Middle), style.Left);

        // Both marks are built on each side, as either player may win. Opening hides the one that
        // doesn't apply.
        return Box(name, Place.Bottom(PlayersUp, PlayersHeight).Share(from, to)).With(
            Portrait("Badge", photo, Photo, "rivalborder").With(
                Icon("Won", Place.Top(-24, 54).Wide(54), "icon_winner"),
                Icon("Lost", Place.Inset(10), "smuggleresults_x")),
            Line("Title", 42, 26, NoteStyle().Sized(18).In(Palette.Gold)),
            Line("Name", 7, 46, NameStyle(onDark: true)),
            Line("Label", -39, 46, NoteStyle(onDark: true).Top));
    }

    /// <summary>
    /// Two findings share the folder half and half. Their anchors are named places for the
    /// collectable and the smuggler.
    /// </summary>
    private static SceneObject Outcome() => Folder("Outcome", Place.Bottom(OutcomeUp, OutcomeHeight)).With(
        Finding("CollectableSection", 0, 0.5f, Exhibit("Medallion", Place.Top(14, 108).Left(0, 108), "Collectable Anchor")),
        Finding("SmugglerSection", 0.5f, 1,
                Mugshot("Photo", Place.Top(2, 132).Left(0, 106), "Smuggler Anchor", clipped: false).Turned(2))
            // Stamped across the top edge of the folder, clear of the smuggler's photo and status.
            .With(Stamp("Escape", Place.Top(-52, 54).Between(150, 0), Palette.Smuggling, size: 24, degrees: -4).With(
                Icon("Icon", Place.Middle(0, 56).Left(-44, 56), "smugglerpowerup_icon3"))));

    /// <summary>
    /// The texts start at 116, just clear of the pictures, which are 108 and 106 wide.
    /// </summary>
    private static SceneObject Finding(string name, float from, float to, SceneObject picture) =>
        Box(name, Place.Inset(0, TabHeight + 12, 0, 18).Share(from, to, sides: 14)).With(
            picture,
            Text("Label", Place.Top(6, 26).Between(116, -6), TextStyle.Caption.Sized(18).In(Plum).Left),
            Text("Name", Place.Top(32, 68).Between(116, 0), NameStyle().Sized(25).Left),
            Text("Details", Place.Top(100, 28).Between(116, 0), NoteStyle().Sized(21).Left),
            Tile("Status", Place.Bottom(0, 56)).With(Text("Text", Place.Inset(10, 3, 10, 3), TextStyle.Caption)));

    /// <summary>
    /// Covers the same rectangle as Outcome, so both use the same two constants. It pivots on its
    /// lower edge, which makes it fold down when Opening scales its height to 0; another pivot
    /// would shrink it towards that point.
    /// </summary>
    private static SceneObject Cover() => Box("Cover", Place.Bottom(OutcomeUp, OutcomeHeight).About(0.5f, 0)).With(
        Folder("Folder", Place.Fill),
        Icon("Padlock", Place.Center(110, 110, x: -170, y: -14), "pvp_padlock"),
        Stamp("Stamp", Place.Center(320, 92, x: 60, y: -14), Palette.Stop, size: 40, degrees: 5));

    /// <summary>
    /// For "sealed" the time is float.MaxValue, so the opening never comes and the cover stays
    /// shut. In the other states the stamp falls at 2.5, the cover is gone at 2.95, the winner's
    /// mark grows from 3.0 to 3.35 and the loser's lands at 3.25. "lost" swaps the names and has no
    /// stars.
    /// </summary>
    private static AnimatorController Controller() => new AnimatorController()
        .State("sealed", Opening(float.MaxValue, "Player", "Opponent", Palette.Smuggling))
        .State("won", Opening(Reveal, "Player", "Opponent", Palette.Go).Show("Stars", (0, false), (Reveal + 0.2f, true)))
        .State("lost", Opening(Reveal, "Opponent", "Player", Palette.Stop))
        .Go(AnimatorController.Any, "won", If.Fired("Start"), If.True("Success"))
        .Go(AnimatorController.Any, "lost", If.Fired("Start"), If.False("Success"));

    /// <summary>The verdict is stamped, the folder's cover falls open, and the winner is crowned.</summary>
    private static Clip Opening(float time, string winner, string loser, Color ink) => new Clip(time + 1.4f)
        .Slam("Verdict", time)
        .Tint("Verdict/Frame", (0, Inked(ink))).Tint("Verdict/Text", (0, Inked(ink)))
        .Show("Cover", (0, true), (time + 0.45f, false))
        .ScaleY("Cover", (time + 0.2f, 1), (time + 0.45f, 0, Ease.In))
        .Roll("Cover/Padlock", (time - 0.5f, 0), (time - 0.35f, 14), (time - 0.2f, -14), (time - 0.05f, 14), (time + 0.1f, 0))
        .Scale($"{winner}/Badge/Won", (time + 0.5f, 0), (time + 0.85f, 1, Ease.Overshoot))
        .Slam($"{loser}/Badge/Lost", time + 0.75f)
        .Show($"{winner}/Badge/Lost", false).Show($"{loser}/Badge/Won", false);
}
