/*
 * Builds the tutorial page in two forms: a full dialog with a picture card, and a small info box
 * with a finger that taps at something on the screen. Build creates both under one page, and
 * CardBody, InfoBox and Finger fill them. Taps go to the handlers of the TutorialsMenu that Page
 * hands in, and the close buttons of both forms share OnClose.
 */
namespace ClearToBoard.Stage;

internal static class TutorialsLayout
{
    /// <summary>The size of the cards' pictures, and the middle of the plate in those that take an emblem.</summary>
    private static readonly Vector2 PictureSize = new(536, 280);

    /// <summary>
    /// Measured from the picture's centre. Star Burst and Emblem both use it, so that the burst
    /// stays right behind the emblem.
    /// </summary>
    private static readonly Vector2 Plate = new(112, 0);

    public static SceneObject Build() => Page<TutorialsMenu>("Tutorials Menu", page =>
    [
        Box("FullSection", Place.Fill).With(Dialog(740, "orange", CardBody(page), page.OnClose)),
        Box("DirectSection", Place.Fill).With(InfoBox(page), Finger(page)),
    ]);

    /// <summary>
    /// The parts are stacked by fixed distances: the picture ends at 22 + 280 = 302, the header
    /// runs from 312 to 360 and the message starts at 362. A change to one height has to be carried
    /// on to those below it. The message's bottom inset of 118 keeps it clear of the buttons.
    /// </summary>
    private static SceneObject[] CardBody(TutorialsMenu page) =>
    [
        Box("ImageContainer", Place.Top(22, PictureSize.Y).Wide(PictureSize.X)).With(
            Picture("Image", Place.Fill, "tutorial00"),
            Tweens.StarBurst("Star Burst", Place.Center(0, 0, Plate.X, Plate.Y), radius: 320).Hidden(),
            Icon("Emblem", Place.Center(150, 150, Plate.X, Plate.Y), "icon_playerbadge").Playing(Tweens.Pulse(0.07f, 1.6f))),
        Text("Header", Place.Top(312, 48, Gutter), TextStyle.Heading),
        Text("Message", Place.Inset(Gutter + 4, 362, Gutter + 4, 118), TextStyle.Body.Sized(27)),
        Row("ButtonContainer", Place.Bottom(24, ButtonHeight), spacing: 20).With(
            TextButton("Button2", Place.Fill.Wide(256), "blue", page.OnCancel),
            TextButton("Button1", Place.Fill.Wide(256), "green", page.OnContinue).With(Shine(always: true))),
    ];

    /// <summary>
    /// The height of 276 less the header's 72 and the insets of 14 and 22 leaves 168, which is also
    /// the image's width, so its box is square. The text starts at 186, a gap of 18.
    /// </summary>
    private static SceneObject InfoBox(TutorialsMenu page) => Box("Info Box", Place.Top(104, 276).Wide(DialogWidth)).With(
        Card("Card", Place.Fill),
        Box("Body", Place.Inset(0, 72, 0, 0)).With(Box("Contents", Place.Inset(20, 14, 20, 22)).With(
            Box("ImageContainer", Place.Fill.Left(0, 168)).With(Icon("Image", Place.Fill, "tutorial18")),
            Box("Message", Place.Fill.Between(186, 0)).With(Text("Text", Place.Fill, TextStyle.Body.Sized(23).Left)))),
        Picture("Header", Place.Top(0, 72), "header_orange").With(
            Text("Title", Place.Inset(56, 8, 56, 6), TextStyle.Title.Sized(34)),
            CloseButton(page.OnClose)));

    /// <summary>It points down, since what it points at may lie along the bottom of the screen.</summary>
    private static SceneObject Finger(TutorialsMenu page) =>
        Box("FingerAnchor", Place.Center(104, 104)).Clickable(page.OnFingerTap, sinks: false).With(
            Icon("Ring", Place.Center(112, 112), "d_tutorial_fingertap"),
            Box("Hand", Place.Center(0, 0)).Turned(168).With(
                Icon("Finger", Place.Center(96, 120, x: 12, y: -66), "d_tutorial_finger").Solid()))
        .Playing(new Clip(1, loops: true)
            .Y("Hand/Finger", (0, -26), (0.35f, 0, Ease.In), (0.5f, 0), (1, -26))
            .Scale("Ring", (0, 1), (0.35f, 0.7f, Ease.In), (0.7f, 1.2f, Ease.Out), (1, 1)));
}
