/*
 * Builds the welcome page: sky, terminal, counter and an officer, with one speech bubble for each
 * message. The officer is made of separate pictures so that Situations can wave, cheer or nod by
 * turning the arm and head and swapping hands and faces. The page picks the gesture through the
 * situation parameter.
 */
namespace ClearToBoard.Stage;

/// <summary>The senior officer waits in front of the terminal, and speaks in a bubble.</summary>
internal static class WelcomeLayout
{
    /// <summary>
    /// The terminal and the officer start a little below this height, and the ground, added after
    /// them, covers their lower edges.
    /// </summary>
    private const float GroundHeight = 170;
    /// <summary>
    /// Paths start at the Image box, which carries the controller.
    /// </summary>
    private const string Arm = "Officer/Arm";
    private const string Head = "Officer/Head";

    public static SceneObject Build() => Page<WelcomeMenu>("Welcome Menu", page =>
    [
        Picture("backdrop", Place.Fill, "wipe_sky").With(
        [
            DayPictures.Cloud("High Cloud", Place.Top(50, 100).Left(-10, 190), 11),
            DayPictures.Cloud("Low Cloud", Place.Bottom(470, 90).Right(-30, 170), 8),
            Box("Image Container", Place.Bottom(0, 640)).With(Box("Image", Place.Fill).Animated(Situations()).With(
                Icon("Aircraft", Place.Bottom(450, 112).Left(10, 200), "wipe_plane").Turned(12).Playing(Tweens.Bob(10, 2.6f)),
                Picture("Terminal", Place.Bottom(GroundHeight - 4, 300).Wide(768), "terminal"),
                Tweens.StarBurst("Burst", Place.Bottom(420, 0), 340, delay: 0.3f).Hidden(),
                Officer(),
                Picture("ground", Place.Bottom(0, GroundHeight), "white", Palette.Navy).With(
                    Panel("Counter", Place.Top(-8, 30, sides: -20), Palette.Steel, Palette.Ink, radius: 15),
                    TextButton("Continue Button", Place.Center(380, 96, y: -12), "green", page.OnContinue, 36)
                        .With(Shine(always: true))))),
            .. Enumerable.Range(1, WelcomeMenu.Messages).Select(Message),
        ]),
    ]);

    /// <summary>
    /// The bubble stands on the 640 high scene and takes half of any screen height beyond 1024: a
    /// height of 1136 gives 336. Its pivot is at the bottom middle, so it pops up from the tail.
    /// </summary>
    private static SceneObject Message(int number) =>
        Card($"Message{number}", Place.Bottom(640, 280 + (Screen.Y - 1024) / 2).Wide(DialogWidth).About(0.5f, 0))
            .Playing(Tweens.Pop(0.2f)).With(
            Icon("Tail", Place.Bottom(-42, 54).Wide(84), "popup_arrow"),
            Text("Header", Place.Top(20, 64, Gutter), TextStyle.Heading.Sized(42)),
            Text("Bodytext", Place.Inset(36, 84, 36, 26), TextStyle.Body.Sized(27)));

    /// <summary>
    /// The pictures share one frame, so they line up without offsets. The pivots put the turning
    /// points of head and arm inside that frame.
    /// </summary>
    private static SceneObject Officer() => Box("Officer", Place.Bottom(GroundHeight - 14, 441).Wide(378)).With(
        Picture("Body", Place.Fill, "agent_body"),
        Picture("Low Arm", Place.Fill, "agent_armlow"),
        Picture("Head", Place.Fill.About(0.5f, 0.43f), "agent_head1").With(
            Picture("Smile", Place.Fill, "agent_face1"), Picture("Laugh", Place.Fill, "agent_face2").Hidden()),
        Picture("Arm", Place.Fill.About(0.68f, 0.36f), "agent_armup").With(
            Picture("Palm", Place.Fill, "agent_wave").Hidden(), Picture("Thumb", Place.Fill, "agent_thumbsup").Hidden()));

    private static AnimatorController Situations()
    {
        // The arm is back at 0 by 1.3, which leaves a pause before the next wave at 2.4.
        var wave = new Clip(2.4f, loops: true).Show($"{Arm}/Palm")
            .Roll(Arm, (0, 0), (0.25f, -18), (0.5f, 6), (0.75f, -18), (1, 6), (1.3f, 0))
            .Roll(Head, (0, 0), (0.6f, 4), (1.6f, 0));
        var cheer = new Clip(0.9f, loops: true)
            .Show("Burst").Show($"{Arm}/Thumb").Show($"{Head}/Smile", false).Show($"{Head}/Laugh")
            .Y("Officer", (0, 0), (0.25f, 12, Ease.Out), (0.5f, 0, Ease.In)).Roll(Arm, (0, 0), (0.25f, -10), (0.6f, 0));
        var nod = new Clip(2, loops: true).Show($"{Arm}/Thumb").Roll(Head, (0, 7))
            .Y(Head, (0, 0), (0.3f, -9), (0.6f, 0), (0.9f, -9), (1.2f, 0));
        var controller = new AnimatorController().State("still");
        // Clips are matched to situations by position, in the order of the enum's values. A new
        // situation needs its clip at the same place, as Zip leaves out one without a partner.
        foreach (var (situation, clip) in Enum.GetValues<eWelcomeSituation>().Zip([wave, cheer, nod]))
            controller.State($"{situation}", clip)
                .Go(AnimatorController.Any, $"{situation}", If.Equal("situation", (int)situation));
        return controller;
    }
}
