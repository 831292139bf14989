namespace ClearToBoard.Game;

/// <summary>
/// The faces or hands of a figure, of which one is shown. Animations choose it by raising its control object above the others.
/// </summary>
internal sealed class SwappableParts
{
    private readonly SceneObject[] m_aCtrls;
    private readonly SceneObject[] m_aParts;
    private int m_iActive;

    private SwappableParts(SceneObject figure, string sCtrlFormat, string sPartFormat, IEnumerable<int> aiNumbers)
    {
        m_aCtrls = [.. aiNumbers.Select(iNumber => figure.Find(string.Format(sCtrlFormat, iNumber)))];
        m_aParts = [.. aiNumbers.Select(iNumber => figure.Find(string.Format(sPartFormat, iNumber)))];
        for (var i = 0; i < m_aParts.Length; i++)
            m_aParts[i].Active = i == 0;
    }

    /// <summary>An agent's face and two hands.</summary>
    public static SwappableParts[] OfAgent(SceneObject rig)
    {
        return [Parts("head", "headnull2", 4), Hand('l'), Hand('r')];

        SwappableParts Hand(char side) => Parts($"{side}hand", $"{side}arm1_null/{side}arm2_null/{side}hand_null", 7);

        SwappableParts Parts(string sPart, string sJoint, int nParts) =>
            new(rig, $"ctrl/ctrl_{sPart}{{0}}", $"body_null/{sJoint}/agent00_{sPart}{{0}}", Enumerable.Range(0, nParts));
    }

    /// <summary>A passenger's faces in the front view, or the few that there are in profile.</summary>
    public static SwappableParts Heads(SceneObject rig, string sView) => new(
        rig,
        $"{sView}/ctrl_{sView}_head{{0}}",
        $"{sView}/{sView}_base/{sView}_body/{sView}_head/passenger_00_{sView}_head{{0}}",
        sView == "front" ? Enumerable.Range(0, 8) : [0, 1, 5]);

    public void Refresh()
    {
        var (iHighest, fHighest) = (0, Height(m_aCtrls[0]));
        for (var i = 1; i < m_aCtrls.Length; i++)
        {
            var fHeight = Height(m_aCtrls[i]);
            if (fHeight > fHighest)
                (iHighest, fHighest) = (i, fHeight);
        }

        if (iHighest == m_iActive)
            return;
        m_aParts[m_iActive].Active = false;
        m_aParts[m_iActive = iHighest].Active = true;
    }

    private static float Height(SceneObject ctrl) => ctrl.LocalPosition.Y + ctrl.Pose.Offset.Y;
}
