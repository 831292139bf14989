namespace ClearToBoard.Game;

/// <summary>A skill purchase that waits while the player earns the bucks for it.</summary>
public sealed class SmugglerUpgrade
{
    /// <summary>0 search, 1 packing, 2 sneaking.</summary>
    public int m_iSkillType;

    public float m_fCurrentSkillValue;
    public float m_fNewSkillValue;
    public int m_iBucksCost;

    public void Set(int iSkillType, float fCurrentSkillValue, float fNewSkillValue, int iBucksCost)
    {
        m_iSkillType = iSkillType;
        m_fCurrentSkillValue = fCurrentSkillValue;
        m_fNewSkillValue = fNewSkillValue;
        m_iBucksCost = iBucksCost;
    }
}
