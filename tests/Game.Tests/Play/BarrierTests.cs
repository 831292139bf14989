using ClearToBoard.Dev;

namespace ClearToBoard.Game.Tests;

/// <summary>The ropes of the queue as the hall draws them, while people walk among them.</summary>
public sealed class BarrierTests : IDisposable
{
    /// <summary>Screen pixels by which a picture may reach below a passenger's feet and still be drawn behind them.</summary>
    private const float Slack = 4;

    private readonly GameDriver _game = new(new GameSetup { Profile = DayStart.KnowAllTips });

    public void Dispose() => _game.Dispose();

    private GameMaster Day => _game.GameMaster;

    [Fact]
    public void Nobody_shows_through_a_post_or_a_rope_while_the_line_re_forms_after_switches()
    {
        _game.StartDay("""
            { "aAircrafts": [20], "fPassengerTime": 60, "afPassengerDifficultyWeights": [1, 0, 0, 0],
              "fProhibitedItemProbability": 0 }
            """);
        var hall = Day.m_GameSceneRoot.FindAnywhere("background");
        var switches = 0;
        var wasIdle = false;
        List<string> faults = [];
        new DayBot(_game) { SwitchesBarriers = false }.Play(until: () =>
        {
            faults.AddRange(Faults(hall));
            var isIdle = Day.m_Queue.m_eState == ePassengerQueueState.IDLE;
            // Switched after every step while the hall is full, so that the line turns back on itself each time.
            if (isIdle && !wasIdle && Day.m_Queue.GetNumWaitingPassengers() > 5)
            {
                new DayBot(_game).SwitchBarriers();
                switches++;
            }

            wasIdle = isIdle;
            return switches >= 8 || faults.Count > 0;
        });

        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct().Take(5)));
        Assert.Equal(8, switches);
    }

    /// <summary>
    /// A picture of the barriers that overlaps a passenger and reaches nearer than their feet must be drawn over them.
    /// The floor rises up the screen, so how near a picture reaches is how low its lowest pixel is.
    /// </summary>
    private static IEnumerable<string> Faults(SceneObject hall)
    {
        var eye = Camera.Main.Owner.Position;
        var ahead = Camera.Main.Owner.Forward;
        float DepthOf(SceneObject node) => Vector3.Dot(node.Position - eye, ahead);
        var pieces = hall.All<MeshRenderer>().Where(IsBarrier).Select(piece => (piece, Box: ScreenBox(piece.Bounds))).ToList();
        foreach (var passenger in GameMaster.GetInstance().m_Queue.m_lWaiting)
        {
            var figure = passenger.m_SceneObject;
            var feet = Camera.Main.WorldToScreen(figure.Position);
            var body = figure.All<MeshRenderer>().Where(part => part.Owner.ActiveInHierarchy && part.Mesh != null && !part.Owner.Name.Contains("shadow"))
                .Select(part => ScreenBox(part.Bounds)).Aggregate((a, b) => Rect.Between(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max)));
            foreach (var (piece, box) in pieces)
            {
                if (box.Intersect(body) is { Width: > Slack, Height: > Slack } && DepthOf(piece.Owner) > DepthOf(figure) && box.Y < feet.Y - Slack)
                    yield return $"{piece.Owner.Parent!.Name}/{piece.Owner.Name} behind a passenger at {passenger.m_eGridSlot} {box.Min}-{box.Max} {body.Min}-{body.Max} {feet}";
            }
        }
    }

    private static bool IsBarrier(MeshRenderer piece) =>
        piece.Owner.ActiveInHierarchy && piece.Mesh != null && !piece.Owner.Name.StartsWith("airport_", StringComparison.Ordinal)
        && !piece.Owner.Name.StartsWith("passenger_", StringComparison.Ordinal);

    private static Rect ScreenBox(Bounds bounds)
    {
        var corners = Enumerable.Range(0, 8).Select(i => Camera.Main.WorldToScreen(new Vector3(
            (i & 1) == 0 ? bounds.Min.X : bounds.Max.X, (i & 2) == 0 ? bounds.Min.Y : bounds.Max.Y,
            (i & 4) == 0 ? bounds.Min.Z : bounds.Max.Z))).ToList();
        return Rect.Between(corners.Aggregate(Vector3.Min).AsVector2(), corners.Aggregate(Vector3.Max).AsVector2());
    }
}
