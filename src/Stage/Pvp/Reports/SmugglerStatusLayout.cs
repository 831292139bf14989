/*
 * Lays out a dialog with one mission file and an arrow on either side that asks the page for the
 * previous or next mission.
 */
namespace ClearToBoard.Stage;

internal static class SmugglerStatusLayout
{
    /// <summary>
    /// Tall enough for both lines, and the dialog grows by the same extra amount.
    /// </summary>
    private const float FileHeight = MissionFileLayout.Height + MissionFileLayout.BothLinesTaller;

    public static SceneObject Build() => Page<SmugglerStatusMenu>("Smuggler Status Menu", page => Dialog(
        764 + MissionFileLayout.BothLinesTaller, "purple",
    [
        MissionFileLayout.Build("Mission", Place.Top(22, FileHeight, sides: 58), bothLines: true),
        Arrow("Previous Button", Place.Middle(0, 96).Left(-16, 68), -90, page.OnPreviousMission),
        Arrow("Next Button", Place.Middle(0, 96).Right(-16, 68), 90, page.OnNextMission),
    ], page.OnClose, subtitle: true));

    /// <summary>
    /// One chevron sprite serves both directions, turned by -90 or 90 degrees.
    /// </summary>
    private static SceneObject Arrow(string name, Place place, float degrees, Action onClick) =>
        BareButton(name, place, "purple", onClick).With(Icon("Icon", Place.Center(44, 44, y: 4), "chevron").Turned(degrees));
}
