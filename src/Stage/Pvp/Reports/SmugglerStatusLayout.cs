namespace ClearToBoard.Stage;

internal static class SmugglerStatusLayout
{
    public static SceneObject Build() => Page<SmugglerStatusMenu>("Smuggler Status Menu", page => Dialog(764, "purple",
    [
        MissionFileLayout.Build("Mission", Place.Top(22, MissionFileLayout.Height, sides: 58)),
        Arrow("Previous Button", Place.Middle(0, 96).Left(-16, 68), -90, page.OnPreviousMission),
        Arrow("Next Button", Place.Middle(0, 96).Right(-16, 68), 90, page.OnNextMission),
    ], page.OnClose, subtitle: true));

    private static SceneObject Arrow(string name, Place place, float degrees, Action onClick) =>
        BareButton(name, place, "purple", onClick).With(Icon("Icon", Place.Center(44, 44, y: 4), "chevron").Turned(degrees));
}
