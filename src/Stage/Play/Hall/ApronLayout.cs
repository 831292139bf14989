using static ClearToBoard.Stage.Hall;

namespace ClearToBoard.Stage;

/// <summary>What is seen through the windows: the view, the aircraft at the gate and the gangway.</summary>
internal static class ApronLayout
{
    private const string Aircraft = "airplaneoutspinner/airplanespinner";
    private const float GangwayFloor = 163;
    private const float Offstage = 720;

    public static SceneObject Build() => new SceneObject("exterior").With(
        Pinned("airport_00:exterior_background", 0, 0, size: null).Showing(null),
        new SceneObject("exteriorairplane").Animated(Controller()).With(
            Pinned("airplaneoutspinner", 360, 186, 0.44f).With(
                new SceneObject("airplanespinner").With(
                    Prop("airplane", "hall_airliner", y: 58).With(
                        new SceneObject("airport_00:exterior_airliner_shadow") { LocalPosition = new Vector3(0, 0, -1) }.Showing(null)))),
            new SceneObject("exterior_gangway").With(
                Pinned("airport_00:exterior_gangway", 0, 0, 0.46f).Showing(null),
                Pinned("passenger_gangplank_00", Width + 20, GangwayFloor, 0.48f),
                Pinned("passenger_gangplank_01", 508, GangwayFloor, 0.48f))));

    private static AnimatorController Controller() => new AnimatorController()
        .State("away", new Clip(1).X(Aircraft, (0, -Offstage)))
        .State("arriving", new Clip(2.4f).X(Aircraft, (0, -Offstage), (2.1f, 0, Ease.Out)).Roll(Aircraft, (1.8f, 0), (2.1f, -1), (2.4f, 0)))
        .State("leaving", new Clip(2.2f)
            .X(Aircraft, (0, 0), (0.4f, -16), (2.2f, Offstage, Ease.In))
            .Y(Aircraft, (1, 0), (2.2f, 130, Ease.In))
            .Roll(Aircraft, (0.9f, 0), (1.7f, 13)))
        .On("MoveIn", "arriving")
        .On("MoveOut", "leaving");
}
