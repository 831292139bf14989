/*
 * Builds the "Smuggler Recruit Menu" dialog, in which a smuggler's file lies under a name, a level
 * plate and the buttons to release or recruit. The animator of the file slams a stamp onto the
 * photo when its "Start" trigger comes.
 */
using static ClearToBoard.Stage.Dossier;

namespace ClearToBoard.Stage;

internal static class SmugglerRecruitLayout
{
    private const float PhotoWidth = 230;
    private const float BesidePhoto = Gutter + PhotoWidth + 20;
    /// <summary>
    /// Shared by the stamp's slam and its sound, so that moving one moves the other.
    /// </summary>
    private const float StampTime = 0.45f;

    public static SceneObject Build() => Page<SmugglerRecruitMenu>("Smuggler Recruit Menu", page => Dialog(880, "purple",
    [
        SmugglerFile(
            "Smuggler", Place.Fill,
            Mugshot("Photo", Place.Top(26, 300).Left(Gutter, PhotoWidth), "Smuggler Anchor").Turned(2.5f),
            Stamp("Stamp", Place.Top(268, 62).Left(Gutter + 14, PhotoWidth - 14), Palette.Stop, degrees: 9),
            History(Place.Top(190, 134).Between(BesidePhoto, Gutter)),
            Skills(Place.Top(348, 274, Gutter))).Animated(Controller()),
        Text("Name", Place.Top(26, 84).Between(BesidePhoto, Gutter), TextStyle.Heading.Sized(38)),
        NamePlate("Level", Place.Top(116, 52).Between(BesidePhoto + 40, Gutter + 40)),
        Box("Button Section", Place.Bottom(22, 136, Gutter)).With(
            Row("Team", Place.Top(0, 40)).With(
                Icon("Icon", Place.Center(38, 38), "icon_pvp"),
                Word("Team Info", 460, TextStyle.Body.Sized(22))),
            TextButton("Remove Smuggler Button", Place.Bottom(0, ButtonHeight).Share(0, 0.41f), "red", page.OnReleaseSmuggler),
            TextButton("Recruit Smuggler Button", Place.Bottom(0, ButtonHeight).Share(0.44f, 1), "green", page.OnRecruitSmuggler)
                .With(Shine(always: true))),
    ], page.OnClose));

    /// <summary>
    /// The sound comes at 0.45 + 0.14 = 0.59 seconds, well inside the clip of one second. No
    /// transition leads out of "booked", so the stamp stays as the clip leaves it.
    /// </summary>
    private static AnimatorController Controller() => new AnimatorController()
        .State("booked", new Clip(1).Slam("Stamp", StampTime)
            .At(StampTime + 0.14f, _ => App.s_Instance.PlaySoundFx(eSounds.CONVEYOR_KLUNK)))
        .On("Start", "booked");
}
