/*
 * Builds the scenery behind the windows from pinned pictures and gives the aircraft an animator
 * with the triggers MoveIn and MoveOut. HallPin places each pinned object when it is enabled,
 * while the clips move airplanespinner, one level below its pin, so neither overwrites the other.
 */
using static ClearToBoard.Stage.Hall;

namespace ClearToBoard.Stage;

/// <summary>What is seen through the windows: the view, the aircraft at the gate and the gangway.</summary>
internal static class ApronLayout
{
    /// <summary>
    /// Clip paths start below exteriorairplane, which holds the animator, and must repeat the names
    /// given in Build.
    /// </summary>
    private const string Aircraft = "airplaneoutspinner/airplanespinner";
    private const string Shadow = $"{Aircraft}/airplane/airport_00:exterior_airliner_shadow";
    private const float GangwayFloor = 161;
    /// <summary>
    /// A pinned unit looks like one screen pixel, so from its pin at 386 the aircraft waits at 386
    /// - 720 = -334 and leaves to 1106, both outside the 768 pixels of the hall.
    /// </summary>
    private const float Offstage = 720;

    /// <summary>The gangway docks on the aircraft's far side, so those who board vanish behind its nose.</summary>
    public static SceneObject Build(Daylight daylight) => new SceneObject("exterior").With(
        Pinned("airport_00:exterior_background", 0, 0, size: null).With(daylight.Backdrop),
        new SceneObject("exteriorairplane").Animated(Controller()).With(
            Pinned("airplaneoutspinner", 386, 182, 0.51f).With(
                new SceneObject("airplanespinner").With(
                    new SceneObject("airplane").With(
                        new SceneObject("airport_00:exterior_airliner_shadow").With(daylight.Aircraft)))),
            new SceneObject("exterior_gangway").With(
                Pinned("airport_00:exterior_gangway", 0, 0, 0.47f).With(daylight.Gangway),
                Pinned("passenger_gangplank_00", Width + 20, GangwayFloor, 0.485f),
                Pinned("passenger_gangplank_01", 496, GangwayFloor, 0.485f),
                Pinned("Glass", 636, 145.5f, 0.5f).With(Prop("Panes", "hall_gangway_glass")))));

    private static AnimatorController Controller() => new AnimatorController()
        .State("away", new Clip(1).X(Aircraft, (0, -Offstage)))
        .State("arriving", new Clip(2.4f)
            .X(Aircraft, (0, -Offstage), (2.1f, 0, Ease.Out))
            .Roll(Aircraft, (1.8f, 0), (2.1f, -1), (2.4f, 0)))
        .State("leaving", new Clip(2.2f)
            .X(Aircraft, (0, 0), (0.4f, -16), (2.2f, Offstage, Ease.In))
            .Y(Aircraft, (1, 0), (2.2f, 130, Ease.In))
            .Roll(Aircraft, (0.9f, 0), (1.7f, 13))
            .Tint(Shadow, (0.9f, Color.White), (1.2f, Color.White.WithAlpha(0))))
        .On("MoveIn", "arriving")
        .On("MoveOut", "leaving");
}
