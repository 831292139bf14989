/*
 * Lays out a dialog with a sideways scrolling row of missions, a box for when there are none, a
 * button to make a new one, and a hidden mission file named as the template.
 */
namespace ClearToBoard.Stage;

internal static class SmugglingMissionsLayout
{
    /// <summary>
    /// The desk is 12 taller than this row and starts 6 higher, so it shows 6 above and below it.
    /// </summary>
    private const float RowHeight = MissionFileLayout.Height + 36;

    public static SceneObject Build() => Page<SmugglingMissionsMenu>("Smuggling Missions Menu", page => Dialog(900, "purple",
    [
        Picture("Desk", Place.Top(14, RowHeight + 12, sides: 12), "pvp_container"),
        Scroll("Scroll View", Place.Top(20, RowHeight, sides: 20), Box("Content", Place.Fill), horizontal: true),
        Box("Empty", Place.Top(20, RowHeight, sides: 70)).With(
            Icon("Spy", Place.Center(200, 200, y: 70), "icon_pvp").Playing(Tweens.Bob()),
            Text("Text", Place.Middle(-110, 130), TextStyle.Light.Sized(26))),
        TextButton("New Mission Button", Place.Bottom(26, ButtonHeight).Wide(380), "purple", page.OnMakeMission),
        MissionFileLayout.Build("Mission Template", Place.Middle(0, MissionFileLayout.Height)).Hidden(),
    ], page.OnClose, subtitle: true));
}
