using static ClearToBoard.Stage.IngameLayout;

namespace ClearToBoard.Stage;

/// <summary>What the searching agent says. It lies over the machine, between the queue and the X-ray picture.</summary>
internal static class TalkBubbleLayout
{
    /// <summary>The share of the screen's width at which the bubble ends, just short of the agent.</summary>
    private const float Reach = 0.565f;

    private const float Height = 220;
    private const float BelowHall = 44;
    private const float MurmurWidth = 200;

    public static SceneObject Build(IngameMenu page)
    {
        var width = Reach * Screen.X - 4;
        var mouth = Place.Top(36, 64).Right(0, MurmurWidth);
        return Box("Agent Talk Bubble", Place.Bottom(ConsoleHeight - BelowHall, Height).Left(4, width).About(1, 0.7f))
            .Animated(Speech(width)).Hidden().With(
                Picture("Murmur", mouth, "talkbubble"),
                Picture("Report", Place.Fill.About(1, 0.7f), "talkbubble").Clickable(page.OnTalkBubble, sinks: false).Hidden()
                    .With(Icon("Laundry", Place.Bottom(26, 104).Left(18, 132), "talkbubble_laundry")),
                Picture("Tail", Place.Top(46, 40).Right(-34, 44), "talkbubble_tail").Turned(90),
                Text("Title", Place.Top(4, 42, sides: 20), TextStyle.Heading.Sized(30)),
                Text("Subtitle", Place.Top(40, 26, sides: 14), TextStyle.Body.Sized(18)),
                Text("Message", Place.Top(28, 80).Right(10, MurmurWidth - 20), TextStyle.Heading.Sized(24)),
                ItemSections.Build(Place.Inset(12, 68, 12, 14), withVerdicts: true));
    }

    private static AnimatorController Speech(float width)
    {
        // The message moves from the small bubble to the middle of the room beside the picture.
        Clip Verdict() => new Clip(0.7f).Show("Murmur", false).Show("Report")
            .Scale("Report", (0, 0.6f), (0.18f, 1, Ease.Overshoot))
            .Opacity("Subtitle", (0.1f, 0), (0.3f, 1))
            .X("Message", (0, (MurmurWidth + 150 - width) / 2)).Y("Message", (0, -72));

        var good = Verdict().Scale("Title", (0.05f, 0), (0.25f, 1.25f, Ease.Out), (0.45f, 1));
        var bad = Verdict().Scale("Title", (0.05f, 0), (0.2f, 1, Ease.Out)).X("Title", Shake(0.2f, 0.5f, 10));
        return new AnimatorController().State("searching").State("good", good).State("bad", bad)
            .On("GoodCatch", "good").On("BadCall", "bad");
    }
}
