/*
 * Builds the title page: a living illustration, the menu buttons, and a video box for the intro
 * film. The illustration moves by looping clips that need no code from the page, each made so that
 * its end matches its start. The video box comes last, over everything else, and its animator
 * waits for a trigger, plays, and fades out once "quit" is true. IntroFilm borrows the places of
 * the picture and the logo.
 */
namespace ClearToBoard.Stage;

/// <summary>One picture, 768 by 1136, of which each shape of screen shows the middle.</summary>
internal static class FrontEndLayout
{
    /// <summary>
    /// IntroFilm sets its night backdrop in this same place.
    /// </summary>
    public static readonly Place Picture = Place.Center(768, 1136);
    /// <summary>
    /// The film ends with its logo here, so that it lines up with the one on the page.
    /// </summary>
    public static readonly Place Logo = Place.Center(620, 320, y: 290);

    /// <summary>
    /// The bags cover 3 * 330 = 990 in this time, about 76 a second. Alarm's times depend on that
    /// speed: its light goes out from 1.5 seconds, when the bag is about 114 past the centre, and
    /// is back 0.6 seconds before the loop ends, about 46 short of it.
    /// </summary>
    private const float BeltSeconds = 13;
    private const float BagSpacing = 330;
    /// <summary>
    /// The number of different bag pictures. A ride moves the row by exactly this many bags, so bag
    /// 4 ends where bag 1 began, and both use picture 1.
    /// </summary>
    private const int Bags = 3;

    /// <summary>
    /// The login and store buttons are built in the same place.
    /// </summary>
    public static SceneObject Build() => Page<FrontEndMenu>("Front End Menu", page =>
    [
        Illustration(),
        TextButton("Continue Button", Place.Center(416, 96, y: -380), "green", page.OnContinue, size: 42)
            .With(Shine(always: true)).Playing(Tweens.Pop(0.1f)),
        SmallButton("Options Button", -106, "blue", "gear_icon", page.OnOptions),
        SmallButton("Login Button", 106, "orange", "icon_playerbadge", page.OnLogin),
        SmallButton("Store Button", 106, "gold", "store_icon", page.OnStore),
        Text("versioninfo", Place.Bottom(8, 24).Right(14, 150), TextStyle.Caption.Sized(16).In(Palette.Steel).Right),
        Video(),
    ]);

    /// <summary>
    /// Two of these, 204 wide and centred at -106 and 106, span -208 to 208, the same as the
    /// continue button.
    /// </summary>
    private static SceneObject SmallButton(string name, float x, string color, string icon, Action onClick) =>
        BareButton(name, Place.Center(204, 68, x, -468), color, onClick).Playing(Tweens.Pop(0.2f)).With(
            Icon("Icon", Face.Left(14, 38), icon),
            Text("Text", Face.Between(54, 12), TextStyle.Button.Sized(23)));

    /// <summary>
    /// The X-ray row must lie exactly over the row on the belt. Its height adds up through its
    /// parents to -160 - 18 - 12 = -190, the same as the plain luggage, and both rows use one clip.
    /// The veil fades in the first 0.45 seconds, and the logo follows it in the list so as not to
    /// be covered.
    /// </summary>
    private static SceneObject Illustration() => Ui.Picture("illustration", Picture, "title_backdrop").Masked().With(
        Cloud("High Cloud", 200, 410, 0.82f, 110),
        Cloud("Low Cloud", 150, 70, 0.3f, 150),
        Icon("Plane", Place.Center(190, 150), "poster_airline_subject").Playing(TakeOff()),
        Person("Traveller", "title_traveller", -362, 2.3f),
        Person("Suspect", "title_suspect", -244, 1.1f),
        Person("Officer", "title_officer", 240, 1.8f),
        Ui.Picture("Belt", Place.Center(768, 70, y: -288), "title_belt"),
        Luggage("Luggage", "title_bag", y: -190),
        Ui.Picture("Scanner", Place.Center(330, 330, y: -160), "title_scanner").With(
            Box("Window", Place.Center(262, 160, y: -18)).Masked(cornerRadius: 16).With(Luggage("Luggage", "title_xray", y: -12)),
            Icon("Alarm", Place.Center(200, 200, y: 135), "title_alarm").Playing(Alarm())),
        Panel("Ribbon", Place.Center(420, 46, y: 108), Palette.Navy, Color.White, radius: 24),
        Text("translation", Place.Center(388, 40, y: 108), TextStyle.Light.Sized(25)),
        Ui.Picture("Veil", Place.Fill, "white", Palette.Sky).Playing(new Clip(0.5f).Opacity("", (0, 1), (0.45f, 0))),
        Icon("Logo", Logo, "title").Playing(Tweens.Bob(height: 7, seconds: 4)));

    /// <param name="start">The share of its way across that it has already come.</param>
    private static SceneObject Cloud(string name, float width, float y, float start, float seconds)
    {
        // Beyond the edge of the picture even for the widest cloud, 384 + 100 = 484, so the jump
        // back is not seen.
        const float Reach = 520;
        // Splits the loop so that the speed stays even. A start of 0.82 puts the cloud at about
        // -333, and it needs the remaining 0.18 of the time to reach -520.
        var (x, wrap) = (float.Lerp(Reach, -Reach, start), seconds * (1 - start));
        return Icon(name, Place.Center(width, width, y: y), "cloud").Playing(new Clip(seconds, loops: true)
            .X("", (0, x), (wrap, -Reach, Ease.Linear), (wrap, Reach), (seconds, x, Ease.Linear)));
    }

    /// <summary>
    /// Both stretches in view run at 100 a second. The jump from 510 to -490 happens outside the
    /// picture, and the plane waits there until second 12.
    /// </summary>
    private static Clip TakeOff() => new Clip(14, loops: true)
        .X("", (0, -290), (8, 510, Ease.Linear), (8, -490), (12, -490), (14, -290, Ease.Linear))
        .Y("", (0, 26), (8, 130, Ease.In), (8, -10), (12, -10), (14, 26, Ease.Out));

    /// <summary>
    /// Sways about the feet, and stretches twice in each sway. The differing seconds keep the
    /// people out of step.
    /// </summary>
    private static SceneObject Person(string name, string sprite, float x, float seconds) =>
        Icon(name, Place.Center(280, 350, x, -130).About(0.5f, 0), sprite).Playing(new Clip(2 * seconds, loops: true)
            .Roll("", (0, -1.2f), (seconds, 1.2f), (2 * seconds, -1.2f))
            .ScaleY("", (0, 1), (seconds / 2, 1.015f), (seconds, 1), (1.5f * seconds, 1.015f), (2 * seconds, 1)));

    /// <summary>The row holds every bag twice, so that it looks the same at both ends of its ride.</summary>
    private static SceneObject Luggage(string name, string family, float y) => Box(name, Place.Center(0, 0, y: y))
        .With([.. Enumerable.Range(0, 2 * Bags).Select(i =>
            Icon($"Bag {i}", Place.Center(170, 144, (1 - i) * BagSpacing), $"{family}_{i % Bags}"))])
        .Playing(new Clip(BeltSeconds, loops: true).X("", (0, 0), (BeltSeconds, Bags * BagSpacing, Ease.Linear)));

    /// <summary>Lit while the bag with the scissors is in the window, which is at both ends of the loop.</summary>
    private static Clip Alarm() => new Clip(BeltSeconds, loops: true)
        .Opacity("", (1.5f, 1), (1.6f, 0), (BeltSeconds - 0.7f, 0), (BeltSeconds - 0.6f, 1));

    /// <summary>
    /// The caption stays clear until UnskippableSeconds have passed, then appears within 0.3
    /// seconds. The last state fades the whole box, as its empty path means the box itself.
    /// </summary>
    private static SceneObject Video() => Box("video", Place.Fill).With(new VideoPlayer())
        // Inked like the buttons' captions, so that it reads over the brightest frame of the film.
        .With(Text("Skip", Place.Bottom(28, 36), TextStyle.Banner.Sized(24)))
        .Animated(new AnimatorController()
            .State("waiting", new Clip(IntroFilm.Seconds).Opacity("Skip", (0, 0)))
            .State("playing", new Clip(IntroFilm.Seconds)
                .Opacity("Skip", (FrontEndMenu.UnskippableSeconds, 0), (FrontEndMenu.UnskippableSeconds + 0.3f, 1)))
            .State("closing", new Clip(0.35f).Opacity("", (0, 1), (0.3f, 0)))
            .On("playvideo", "playing")
            .Go("playing", "closing", If.True("quit")));
}
