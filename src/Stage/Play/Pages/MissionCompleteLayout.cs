/*
 * Builds the page that closes a mission, with its stars, earnings, day bonus, smugglers and colour
 * game, and the controller that reveals them in turn. The controller sits on the contents column
 * and has one layer for each part, so the page can cue them separately. Each layer waits in a
 * state that hides its part, moves on when its parameters are set, and goes back when ReStart is
 * true. Small helpers add pops and sounds to a clip and return it, so that calls can be nested.
 */
namespace ClearToBoard.Stage;

internal static class MissionCompleteLayout
{
    /// <summary>
    /// Time between one star and the next, and between one colour's coin and the next.
    /// </summary>
    private const float StarBeat = 0.4f;
    /// <summary>
    /// These paths start at the contents column, where the controller sits. Renaming a box in the
    /// layout means changing its path here.
    /// </summary>
    private const string Perfect = "StarsContainer/Text";
    private const string Ribbon = "StarsContainer/Ribbon";
    private const string Smugglers = "SmugglersContainer/SmugglerContainer";

    /// <summary>
    /// Listed in the order of their reveal. The paths name what is inside each section, so the
    /// coloured sections stay in view while their figures are hidden.
    /// </summary>
    private static readonly string[] Figures =
        ["ResultsContainer/Results/XP/Container", "ResultsContainer/Results/Bucks/Container", "DayBonusContainer/Bonus Value"];

    /// <summary>
    /// Paired with MissionCompleteMenu.s_asColors by position, so both must keep the same order.
    /// Zip drops whatever has no partner.
    /// </summary>
    private static readonly (Color, string)[] ColorBadges =
        [(Palette.Stop, "triangle"), (Palette.Go, "square"), (Palette.Sky, "circle")];

    public static SceneObject Build() => Page<MissionCompleteMenu>("Mission Complete Menu", page => Dialog(880, "lightblue",
    [
        Contents(spacing: 12).Animated(Controller()).With(
            Stars(),
            DayPictures.Departure("Illustration", Place.Top(0, 220), () => GameMaster.GetInstance().m_Airport),
            Box("ResultsContainer", Place.Top(0, 140)).With(Row("Results", Place.Fill, spacing: 12, evenly: true).With(
                Earning("XP", Palette.Sky, "xp_icon"), Earning("Bucks", Palette.Go, "xraybuck_icon"))),
            Section("DayBonusContainer", Place.Top(0, 58), Palette.Gold).With(
                Icon("Icon", Place.Middle(0, 44).Left(14, 44), "package_closed"),
                Text("BonusText", Place.Fill.Between(68, 190), TextStyle.Caption.Sized(22).Left),
                Text("Bonus Value", Place.Fill.Right(62, 124), TextStyle.Heading.Sized(26).Right),
                Icon("Bucks", Place.Middle(0, 40).Right(16, 40), "buck_single")),
            SmugglersSection(),
            Panel("ColorGameContainer", Place.Top(0, 104), Palette.Navy).With(
                Row("Contents", Place.Inset(12), 12, evenly: true).With(
                    [.. MissionCompleteMenu.s_asColors.Zip(ColorBadges, ColorGame)]))),
        TextButton("Continue Button", Place.Bottom(Gutter, ButtonHeight).Wide(340), "green", page.OnContinue, 32)
            .With(Shine(always: true)),
    ])).FittingContents(below: ButtonHeight + Gutter + 20);

    /// <summary>
    /// The placing suits three stars: the middle one is larger and upright, and its neighbours
    /// stand 162 to either side, tilted 12 degrees in opposite directions.
    /// </summary>
    private static SceneObject Stars() => Panel("StarsContainer", Place.Top(0, 220), Palette.Navy).With(
    [
        Box("Light", Place.Fill).Masked(20).With(DayPictures.Rays(Place.Center(720, 720), Palette.Sky.WithAlpha(0.5f))),
        .. Enumerable.Range(0, Mission.BestRating).Select(i =>
            Box($"Star{i}", i == 1 ? Place.Center(176, 176, y: 12) : Place.Center(140, 140, 162 * (i - 1), -8))
                .Turned(12 * (1 - i)).With(
                Icon("Empty", Place.Fill, "resultstar_empty", Color.Hex(0x5872a8)),
                Icon("Filled", Place.Fill, "resultstar_filled"),
                Tweens.StarBurst("Burst", Place.Fill, 150).Hidden())),
        Picture("Ribbon", Place.Bottom(4, 54).Wide(300), "squarebutton_tag"),
        Text("Text", Place.Bottom(10, 44).Wide(240), TextStyle.Banner.Sized(30)),
    ]);

    private static SceneObject Earning(string name, Color color, string icon) => Section(name, Place.Fill, color).With(
        Box("Container", Place.Inset(10)).With(
            Icon("Icon", Place.Top(0, 76), $"{icon}_00")
                .Playing(new Clip(2.5f, loops: true).Flipbook("", Tweens.Frames(icon, 20), 0.8f)),
            Text("Text", Place.Bottom(0, 46), TextStyle.Heading.Sized(30))));

    private static SceneObject SmugglersSection() => Section("SmugglersContainer", Place.Top(0, 200), Palette.Smuggling).With(
        Text("Name", Place.Top(6, 38, sides: 16), TextStyle.Heading.Sized(23).In(Palette.Smuggling)),
        Row("SmugglerContainer", Place.Inset(12, 46, 12, 12), evenly: true).With(
            Tile("Smuggler", Place.Fill).Hidden().With(
                Box("Passenger Anchor", Place.Inset(6).Share(0.02f, 0.66f)).AsFigureStand().With(new FigureStand()),
                Box("Collectable Anchor", Place.Fill.Rows(0.1f, 0.66f).Share(0.56f, 0.92f)),
                Icon("Verdict", Place.Top(6, 34).Right(6, 34), "colorgame_check"))));

    /// <summary>
    /// The coin's holder is called CoinContainerRed under every colour, and AddCoin's path relies
    /// on that. The dark disc stays as an empty slot when the coin isn't won.
    /// </summary>
    private static SceneObject ColorGame(string name, (Color Color, string Shape) badge) =>
        Panel(name, Place.Fill, badge.Color, Palette.Ink, radius: 16).With(
            Icon("Shape", Place.Center(44, 44, x: -42), $"colormatch_{badge.Shape}"),
            Icon("CoinContainerRed", Place.Center(62, 62, x: 30), "disc", Palette.Ink.WithAlpha(0.4f))
                .With(Icon("Coin", Place.Inset(-6), "icon_01coin")));

    /// <summary>
    /// The page reads the layers by number: 0 stars, 1 earnings, 3 smugglers. The others have a colour's coin each.
    /// </summary>
    private static AnimatorController Controller()
    {
        // The controller itself is layer 0 and each call to Layer adds the next number, so the
        // order of these calls must not change: red's coin is 2, green's 4 and blue's 5.
        var controller = new AnimatorController();
        AddStars(controller);
        AddSection(controller.Layer(), "Results", Concealed(Figures), RevealFigures(), "RESULTS_DONE", If.True("ShowResults"));
        AddCoin(controller.Layer(), "Red");
        AddSection(
            controller.Layer(), "Smugglers", new Clip(1).Opacity(Smugglers, (0, 0)),
            Sounding(new Clip(0.6f), 0, eSounds.SWIPE_IN).Opacity(Smugglers, (0, 0), (0.1f, 1))
                .Y(Smugglers, (0, -30), (0.4f, 0, Ease.Overshoot)),
            "", If.Fired("ShowSmugglers"));
        AddCoin(controller.Layer(), "Green");
        AddCoin(controller.Layer(), "Blue");
        return controller;
    }

    /// <summary>
    /// The way back to Waiting starts from any state, so a section that has been revealed can be
    /// hidden and shown again.
    /// </summary>
    private static void AddSection(
        AnimatorController controller, string name, Clip before, Clip reveal, string tag, params If[] cue) =>
        controller.State("Waiting", before).State(name, reveal, tag)
            .Go(AnimatorController.Any, "Waiting", If.True("ReStart"))
            .Go("Waiting", name, cue);

    private static void AddCoin(AnimatorController controller, string color)
    {
        var coin = $"ColorGameContainer/Contents/{color}/CoinContainerRed/Coin";
        // Coins follow one another at 0, 0.4 and 0.8 seconds. The colour must be in the list,
        // since a miss gives index -1 and a time before the clip starts.
        var at = StarBeat * Array.IndexOf(MissionCompleteMenu.s_asColors, color);
        var reveal = Sounding(Popping(new Clip(at + StarBeat), coin, at), at, eSounds.MONEY);
        // Both cues are needed. A colour that wasn't won stays in Waiting, with its coin hidden
        // and no sound.
        AddSection(controller, "Won", Concealed([coin]), reveal, "", If.Fired("ShowColorGame"), If.True($"ColorGame{color}"));
    }

    /// <summary>"Ratings Done" is the tag of each rating's state, which keeps its stars in view when it has played out.</summary>
    private static void AddStars(AnimatorController controller)
    {
        controller.State("Waiting", Rating(0)).Go(AnimatorController.Any, "Waiting", If.True("ReStart"));
        // Zero is included, so a mission without stars also reaches a state with the tag.
        for (var rating = 0; rating <= Mission.BestRating; rating++)
        {
            controller.State($"Stars {rating}", Rating(rating), "Ratings Done")
                .Go("Waiting", $"Stars {rating}", If.Fired("ShowStars"), If.Equal("StarRating", rating));
        }
    }

    private static Clip Rating(int rating)
    {
        // One beat for each star, and one more for the ribbon or a short rest.
        var clip = new Clip(StarBeat * (rating + 1));
        for (var i = 0; i < Mission.BestRating; i++)
        {
            // The extra 0.05 keeps the first star's two burst keys apart, as both would otherwise
            // fall on 0.
            var (star, at) = ($"StarsContainer/Star{i}", StarBeat * i + 0.05f);
            if (i < rating)
                Sounding(Popping(clip, $"{star}/Filled", at), at, eSounds.FINDITEM).Show($"{star}/Burst", (0, false), (at, true));
            else
                clip.Scale($"{star}/Filled", (0, 0));
        }

        if (rating < Mission.BestRating)
            return clip.Scale(Ribbon, (0, 0)).Scale(Perfect, (0, 0));
        // The ribbon comes a beat after the last star: with three stars they pop at 0.05, 0.45 and
        // 0.85, and the ribbon at 1.2.
        var last = StarBeat * rating;
        return Sounding(Popping(Popping(clip, Ribbon, last), Perfect, last), last, eSounds.MARK_RARE);
    }

    /// <summary>
    /// Figures start 0.25 apart, so the third starts at 0.5 and settles at 0.83, within the clip's
    /// 0.9. One sound serves all three.
    /// </summary>
    private static Clip RevealFigures() => Figures.Index().Aggregate(
        Sounding(new Clip(0.9f), 0.25f, eSounds.MONEY), (clip, figure) => Popping(clip, figure.Item, 0.25f * figure.Index));

    private static Clip Concealed(string[] paths) => paths.Aggregate(new Clip(1), (clip, path) => clip.Scale(path, (0, 0)));

    /// <summary>
    /// Grows from nothing to 1.3 and settles at 1 after 0.33 seconds, so the clip must last at
    /// least that long past the start time.
    /// </summary>
    private static Clip Popping(Clip clip, string path, float at) =>
        clip.Scale(path, (at, 0), (at + 0.15f, 1.3f, Ease.Out), (at + 0.33f, 1));

    private static Clip Sounding(Clip clip, float at, eSounds sound) => clip.At(at, _ => App.s_Instance.PlaySoundFx(sound));
}
