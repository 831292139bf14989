namespace ClearToBoard.Game;

// The lines between airports, and the path that beginners follow in four sections.
public sealed partial class MainMenu
{
    /// <summary>The routes that every player sees from the rank of pro on.</summary>
    private static readonly (int From, int To)[] s_aDefaultConnectors =
    [
        (10, 19), (19, 15), (15, 17), (17, 1), (1, 14), (14, 45), (45, 49),
        (10, 18), (18, 23), (23, 7), (7, 12), (12, 2), (2, 28), (28, 48),
    ];

    /// <summary>The airports that each section adds. Section 0 is no path.</summary>
    private static readonly int[][] s_aLinearPathAirports = [[], [10, 18, 19, 0], [23, 15, 7, 17], [22, 13, 4], [12, 1, 2]];

    /// <summary>The step of its section's animation that paints a leg.</summary>
    private static readonly Dictionary<(int From, int To), int> s_PathSteps = new()
    {
        [(10, 18)] = 1,
        [(18, 19)] = 2,
        [(19, 0)] = 3,
        [(23, 7)] = 1,
        [(7, 15)] = 2,
        [(15, 17)] = 3,
        [(13, 22)] = 1,
        [(22, 4)] = 2,
        [(12, 1)] = 1,
        [(1, 2)] = 2,
    };

    private SceneObject m_ConnectorTemplate = null!;
    private SceneObject m_ConnectorsAnchor = null!;
    private Animator m_PathAnimator = null!;
    private int m_iLinearPathSection;

    /// <summary>Whether the airport belongs to a section or to one before it.</summary>
    private static bool IsOnPath(Airport airport, int iSection) =>
        s_aLinearPathAirports.Take(iSection + 1).Any(ids => ids.Contains(airport.m_iId));

    private void InitRoutes()
    {
        m_ConnectorTemplate = m_GlobeContainer.Find("globe_connector");
        m_ConnectorsAnchor = m_Globe.Find("Connectors Anchor");
        m_PathAnimator = m_Globe.Find<Animator>("pathparts");
    }

    private void ResetRoutes()
    {
        foreach (var child in m_ConnectorsAnchor.Children)
            child.Active = false;
        m_iLinearPathSection = !IsBeginner ? 0 : IsCompleted(4) ? 4 : IsCompleted(17) ? 3 : IsCompleted(0) ? 2 : 1;
        m_PathAnimator.SetInteger("Path", m_iLinearPathSection);
    }

    private void ShowDefaultConnectors()
    {
        foreach (var (iFrom, iTo) in s_aDefaultConnectors)
            CreateConnector(iFrom, iTo);
    }

    private void ShowConnectorsFrom(AirportStatus status)
    {
        if (IsBeginner ? !IsOnPath(status.Airport, m_iLinearPathSection - 1) : !status.m_bCompleted)
            return;
        foreach (var iTo in status.Airport.m_aConnectionIds)
        {
            if (!IsBeginner || Player.GetAirportStatus(iTo) is { m_bAvailable: true })
                CreateConnector(status.m_iAirportId, iTo);
        }
    }

    /// <summary>Shows the line between two airports, which is made at its first use.</summary>
    private void CreateConnector(int iFromAirportId, int iToAirportId)
    {
        var sName = $"connector_{Math.Min(iFromAirportId, iToAirportId)}-{Math.Max(iFromAirportId, iToAirportId)}";
        if (m_ConnectorsAnchor.TryFind(sName) is not { } connector)
        {
            var vFrom = Airport.GetAirport(iFromAirportId).m_GlobePos.LocalPosition;
            var vTo = Airport.GetAirport(iToAirportId).m_GlobePos.LocalPosition;
            connector = m_ConnectorTemplate.Clone(m_ConnectorsAnchor);
            connector.Name = sName;
            connector.LocalPosition = (vFrom + vTo) / 2;
            connector.LocalRotation = Rotations.Look(vTo - vFrom, connector.LocalPosition);
            connector.LocalScale = connector.LocalScale with { Z = Vector3.Distance(vFrom, vTo) };
        }

        connector.Active = true;
    }
}
