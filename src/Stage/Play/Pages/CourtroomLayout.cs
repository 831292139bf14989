/*
 * Builds the courtroom page and the animations that deal, shuffle, turn and clear its four cards.
 * Build hangs two kinds of controller on the scene: Dealer slides the position boxes, while
 * Turning flips the card inside each box, so the two motions act on different objects. Named
 * triggers and parameters such as Cardsin, startshuffle, faceup and touch drive them. Clips find
 * their targets by path, so the box names and the paths must change together.
 */
namespace ClearToBoard.Stage;

/// <summary>The judge's bench, and four cards on the table in front of it. The first card shows the evidence.</summary>
internal static class CourtroomLayout
{
    private const int SwapsInShuffle = 6;
    private const float SwapSeconds = 0.42f;
    private const float FlipSeconds = 0.3f;

    private static readonly Vector2 CardSize = new(136, 190);
    /// <summary>
    /// PlayingCard treats index 0 as the evidence, whichever slot a shuffle moves it to, so the
    /// order matters.
    /// </summary>
    private static readonly string[] Pictures = ["court_evidence", "court_teddy", "court_shoe", "court_shirt"];

    private static float Pitch => (DialogWidth + 8) / CourtroomMenu.Cards;

    /// <summary>Animations and colliders are not scaled with the page's widgets.</summary>
    private static float PixelScale => Scene.Current.ScreenWidth / Screen.X;

    public static SceneObject Build() => Page<CourtroomMenu>("Courtroom Menu", page =>
    [
        Box("CourtMinigame", Place.Fill).With(
            Picture("Room", Place.Bottom(0, 1136).Wide(768), "courtroom").With(
                Picture("Gavel", Place.Top(366, 140).Left(176, 140).About(0.82f, 0.2f), "court_gavel").Playing(Rapping())),
            Box("CardSection", Place.Bottom(190, CardSize.Y)).With(
                Box("Cards", Place.Fill).Animated(Dealer()).With([.. Pictures.Select(PlayingCard)]))),
        Panel("Evidence Label", Place.Bottom(420, 64).Wide(460), Palette.Paper, Palette.Ink)
            .With(Text("Text", Place.Inset(14, 4, 14, 4), TextStyle.Heading)),
        Row("Buttons", Place.Bottom(Gutter, ButtonHeight).Wide(DialogWidth), spacing: 20, evenly: true).With(
            TextButton("Quit Button", Place.Fill, "red", page.OnQuit),
            TextButton("Drop Charges Button", Place.Fill, "blue", page.OnDropCharges, 26)),
    ]);

    /// <summary>
    /// The gavel rests for two seconds, then raps at 2.4 and 2.7. It starts and ends at angle 0, so
    /// the loop has no jump.
    /// </summary>
    private static Clip Rapping() => new Clip(3.2f, loops: true)
        .Roll("", (0, 0), (2, 0), (2.3f, -16), (2.4f, 24, Ease.In), (2.6f, -8), (2.7f, 24, Ease.In), (3.2f, 0));

    private static string Position(int card) => $"CardPosition{card + 1}";

    /// <summary>
    /// Subtracting 1.5 centres four cards, at -1.5, -0.5, 0.5 and 1.5 pitches.
    /// </summary>
    private static SceneObject PlayingCard(string picture, int card) =>
        Box(Position(card), Place.Center(CardSize.X, CardSize.Y, (card - 1.5f) * Pitch)).With(
            Box("card", Place.Fill).Animated(Turning(isEvidence: card == 0))
                .With(new BoxCollider { IsTrigger = true, Size = new Vector3(CardSize * PixelScale, 1) })
                .With(Picture("Back", Place.Fill, "court_card"), CardFace(picture, isEvidence: card == 0).Hidden()));

    private static SceneObject CardFace(string picture, bool isEvidence) =>
        Panel("Face", Place.Fill, isEvidence ? Palette.Pale(Palette.Stop) : Color.White, Palette.Ink, radius: 16).With(
            Icon("Picture", Place.Inset(6), picture),
            Icon("Verdict", Place.Top(-24, 64).Right(-16, 64), isEvidence ? "colorgame_check" : "smuggleresults_x").Hidden());

    private static AnimatorController Turning(bool isEvidence)
    {
        // The turn takes 0.3 of the clip's 1.5 seconds. The verdict appears and sounds at 0.3,
        // when the card is fully open, and is full size by 0.6.
        var result = Flip(1.5f, faceUp: true).Show("Face/Verdict", (0, false), (FlipSeconds, true))
            .Scale("Face/Verdict", (FlipSeconds, 0), (FlipSeconds + 0.3f, 1, Ease.Overshoot))
            .At(FlipSeconds, _ => App.s_Instance.PlaySoundFx(isEvidence ? eSounds.FINDITEM : eSounds.NOFINDITEM));
        // A card gets its result from face down: setting touch lifts it and clearing touch reveals
        // it. Reset is the way out of result.
        return new AnimatorController()
            .State("card_facedown")
            .State("card_faceup", Flip(FlipSeconds, faceUp: true))
            .State("card_turning", Flip(FlipSeconds, faceUp: false))
            .State("touch", new Clip(0.15f).Y("", (0, 0), (0.15f, 18, Ease.Out)))
            .State("result", result, "RESULT")
            .On("Reset", "card_facedown")
            .Go("card_facedown", "card_faceup", If.True("faceup"))
            .Go("card_faceup", "card_turning", If.False("faceup"))
            .After("card_turning", "card_facedown")
            .Go("card_facedown", "touch", If.True("touch"))
            .Go("touch", "result", 0.1f, If.False("touch"));
    }

    /// <summary>
    /// The sides change at 0.15, when the card is 0.02 wide, so the switch isn't seen. The seconds
    /// set the clip's length, not the speed of the turn.
    /// </summary>
    private static Clip Flip(float seconds, bool faceUp) => new Clip(seconds)
        .ScaleX("", (0, 1), (FlipSeconds / 2, 0.02f, Ease.In), (FlipSeconds, 1, Ease.Out))
        .Show("Face", (0, !faceUp), (FlipSeconds / 2, faceUp))
        .Show("Back", (0, faceUp), (FlipSeconds / 2, !faceUp));

    private static AnimatorController Dealer()
    {
        var (away, dealing, clearing) = (new Clip(1), new Clip(0.9f), new Clip(0.6f));
        var offScreen = 1.2f * Scene.Current.ScreenWidth;
        for (var card = 0; card < CourtroomMenu.Cards; card++)
        {
            away.X(Position(card), (0, offScreen));
            // The fourth card starts at 0.36 and lands at 0.86, just inside the clip's 0.9.
            dealing.X(Position(card), (0.12f * card, offScreen), (0.12f * card + 0.5f, 0, Ease.Out));
            clearing.X(Position(card), (0.2f, 0), (0.6f, -offScreen, Ease.In));
        }

        // A shuffle leaves cards away from their own places but the clearing clip starts at offset
        // 0, so a fade softens the change. Going back to init returns them to the right of the
        // screen for the next deal.
        var controller = new AnimatorController()
            .State("init", away).State("courtroom_cardsinit", dealing).State("cards_out", clearing)
            .On("Cardsin", "courtroom_cardsinit")
            .On("CardsOut", "cards_out", fade: 0.3f)
            .After("cards_out", "init");
        for (var number = 1; number <= CourtroomMenu.Shuffles; number++)
        {
            controller.State($"shuffle{number}", Shuffle(number), "SHUFFLE")
                .Go("courtroom_cardsinit", $"shuffle{number}", If.Fired("startshuffle"), If.Equal("shuffle", number));
        }

        return controller;
    }

    /// <summary>A run of swaps that follows from the number. In each, one card passes above the other.</summary>
    private static Clip Shuffle(int number)
    {
        // Holds the slot that each card is in, starting with its own.
        var places = Enumerable.Range(0, CourtroomMenu.Cards).ToArray();
        var across = Array.ConvertAll(places, _ => new List<Key> { new(0, 0) });
        var up = Array.ConvertAll(places, _ => new List<Key> { new(0, 0) });
        var clip = new Clip(SwapsInShuffle * SwapSeconds);
        for (var swap = 0; swap < SwapsInShuffle; swap++)
        {
            var first = (swap + number) % places.Length;
            // With four cards the step is 1 to 3, so a card is never paired with itself. Number 1
            // first swaps cards 1 and 3 (1 + 1 + 1), then cards 2 and 1 (2 + 1 + 2 = 5, which
            // wraps to 1).
            var second = (first + 1 + (number * (swap + 1) + number / 3) % (places.Length - 1)) % places.Length;
            (places[first], places[second]) = (places[second], places[first]);
            for (var card = 0; card < places.Length; card++)
            {
                // Every card gets a key at each swap, moved or not, or a resting card would drift
                // towards its next key. Offsets count from the card's own place: card 1 in slot 3
                // is 2 pitches to the right.
                across[card].Add(new Key((swap + 1) * SwapSeconds, (places[card] - card) * Pitch * PixelScale));
                up[card].Add(new Key((swap + 0.5f) * SwapSeconds, (card == first ? 50 : card == second ? -50 : 0) * PixelScale));
                up[card].Add(new Key((swap + 1) * SwapSeconds, 0));
            }

            clip.At(swap * SwapSeconds, _ => App.s_Instance.PlaySoundFx(eSounds.SWIPE_IN));
        }

        for (var card = 0; card < places.Length; card++)
            clip.X(Position(card), [.. across[card]]).Y(Position(card), [.. up[card]]);
        return clip;
    }
}
