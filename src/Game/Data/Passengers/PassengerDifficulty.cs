/*
 * Holds, for each passenger difficulty, the limits and chances for filling a bag. ParseData loads
 * the rows, a caller gets one by its difficulty, and the two range methods turn a selected value
 * into an item difficulty. That result can be used as the difficulty in Item.GetItemList.
 */
namespace ClearToBoard.Game;

/// <summary>How the bag of a passenger of one difficulty is filled.</summary>
public sealed class PassengerDifficulty
{
    public static readonly Catalogue<int, PassengerDifficulty> s_PassengerDifficulty =
        new("passengerDifficulty", each => each.m_iDifficulty);

    public readonly int m_iDifficulty;
    public readonly float[] m_afAllowedItemDifficultyWeights;
    public readonly float[] m_afProhibitedItemDifficultyWeights;
    /// <summary>
    /// A day whose own m_fProhibitedItemProbability is 0 or more overrides this chance.
    /// </summary>
    public readonly float m_fProhibitedItemProbability;
    public readonly int m_nMaxProhibitedItems;
    public readonly int m_nMaxAllowedItems;
    public readonly int m_nMinAllowedItems;
    public readonly int m_nMaxFillerItems;
    public readonly int m_nMinFillerItems;

    private PassengerDifficulty(Json json)
    {
        m_iDifficulty = json["iDifficulty"].AsInt();
        // Normalised once at loading, because the range methods pass these weights straight to
        // Weights.Pick with a value from the normalised range.
        m_afAllowedItemDifficultyWeights = Weights.Normalize(json["afAllowedItemDifficultyWeights"].AsWeights());
        m_afProhibitedItemDifficultyWeights = Weights.Normalize(json["afProhibitedItemDifficultyWeights"].AsWeights());
        // A row that leaves out the rest gets a chance of 0.25, at most 1 prohibited and 10
        // allowed items, and 1 to 5 fillers.
        m_fProhibitedItemProbability = json["fProhibitedItemProbability"].AsFloat(0.25f);
        m_nMaxProhibitedItems = json["nMaxProhibitedItems"].AsInt(1);
        m_nMaxAllowedItems = json["nMaxAllowedItems"].AsInt(10);
        m_nMinAllowedItems = json["nMinAllowedItems"].AsInt();
        m_nMaxFillerItems = json["nMaxFillerItems"].AsInt(5);
        m_nMinFillerItems = json["nMinFillerItems"].AsInt(1);
    }

    public static PassengerDifficulty GetPassengerDifficulty(int iDifficulty) => s_PassengerDifficulty[iDifficulty];

    public static void ParseData(string sData) => s_PassengerDifficulty.Fill(sData, json => new PassengerDifficulty(json));

    public int GetAllowedItemDifficultyFromNormalizedRange(float fSelectedValue) =>
        Weights.Pick(m_afAllowedItemDifficultyWeights, fSelectedValue);

    public int GetProhibitedItemDifficultyFromNormalizedRange(float fSelectedValue) =>
        Weights.Pick(m_afProhibitedItemDifficultyWeights, fSelectedValue);

    /// <summary>
    /// A day picks a passenger difficulty as an index into its Weights.Count weights, so each index
    /// from 0 needs a row or GetPassengerDifficulty would have nothing to return.
    /// </summary>
    internal static void CheckEssentials() => s_PassengerDifficulty.Require(Enumerable.Range(0, Weights.Count));
}
