namespace ClearToBoard.Game;

/// <summary>
/// The faces or hands of a figure, of which one is shown. Animations choose it by raising its control object above the others.
/// </summary>
internal sealed class SwappableParts
{
    private readonly SceneObject[] m_aCtrls;
    private readonly SceneObject[] m_aParts;
    private int m_iActive;

    public SwappableParts(SceneObject figure, string sCtrlFormat, string sPartFormat, IEnumerable<int> aiNumbers)
    {
        m_aCtrls = [.. aiNumbers.Select(iNumber => figure.Find(string.Format(sCtrlFormat, iNumber)))];
        m_aParts = [.. aiNumbers.Select(iNumber => figure.Find(string.Format(sPartFormat, iNumber)))];
        for (var i = 0; i < m_aParts.Length; i++)
            m_aParts[i].Active = i == 0;
    }

    public void Refresh()
    {
        var iHighest = 0;
        for (var i = 1; i < m_aCtrls.Length; i++)
        {
            if (Height(m_aCtrls[i]) > Height(m_aCtrls[iHighest]))
                iHighest = i;
        }

        if (iHighest == m_iActive)
            return;
        m_aParts[m_iActive].Active = false;
        m_aParts[m_iActive = iHighest].Active = true;
    }

    private static float Height(SceneObject ctrl) => ctrl.LocalPosition.Y + ctrl.Pose.Offset.Y;
}
