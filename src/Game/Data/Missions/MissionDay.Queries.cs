namespace ClearToBoard.Game;

// What the running day and the shop ask.
public sealed partial class MissionDay
{
    /// <summary>With a smuggler's low-stock power-up, the chance that any one offer is missing from the shop.</summary>
    private const float SoldOutChance = 0.9f;

    /// <summary>Valid once the day has started.</summary>
    public float[] m_afNormalizedPassengerDifficultyWeights = new float[Weights.Count];

    /// <summary>Applies the uniform that the player wears.</summary>
    public void NormalizePassengerDifficultyWeights(Player player)
    {
        var modifiers = player.m_CurrentUniforms.m_afPassengerProbabilityModifier;
        float[] modified = [.. m_afPassengerDifficultyWeights.Zip(modifiers, (weight, modifier) => weight * modifier)];
        m_afNormalizedPassengerDifficultyWeights = Weights.Normalize(modified);
    }

    public int GetPassengerDifficultyFromNormalizedRange(float fSelectedValue) =>
        Weights.Pick(m_afNormalizedPassengerDifficultyWeights, fSelectedValue);

    /// <returns>0 for no perk, 1 flight crew, 2 first class, 3 a colour badge.</returns>
    public int GetPerkFromNormalizedRange(float fSelectedValue) => Weights.Pick(m_afPerkWeights, fSelectedValue);

    public PassengerPerks? GetPassengerPerks(int iIndex) => m_aPassengerList?.ElementAtOrDefault(iIndex);

    /// <summary>True for the day's own rule copies only, not for the catalogue items that they copy.</summary>
    public bool isSpecialItem(Item item) => Array.IndexOf(m_aSpecialItems, item) >= 0;

    public bool isItemRequired(int iItemId)
    {
        foreach (var item in m_aAllowedItems ?? [])
        {
            if (item.m_iId == iItemId)
                return m_iItemRule == RequiredItemsRule;
        }

        return false;
    }

    public eScannerPowerUp GetRandomColorGamePowerUp() => Rng.Pick(m_aeColorGamePowerUps);

    /// <summary>The shop's offer, drawn anew at each call.</summary>
    public List<XRayShopBundle> GetBundles() =>
        Offer(XRayShopBundle.s_Bundles, m_aIncludedBundleIds, m_aExcludedBundleIds, id => id);

    /// <inheritdoc cref="GetBundles"/>
    public List<ScannerPowerUp> GetPowerUps() =>
        Offer(ScannerPowerUp.s_PowerUps, m_aIncludedPowerUpIds, m_aExcludedPowerUpIds, id => (eScannerPowerUp)id);

    private static List<T> Offer<TId, T>(Catalogue<TId, T> catalogue, TId[]? included, TId[]? excluded, Func<int, TId> toId)
        where TId : notnull
        where T : class
    {
        var ids = included ?? Enumerable.Range(0, catalogue.Count).Select(toId).Except(excluded ?? []);
        var lowStock = GameMaster.GetInstance().m_SmugglingMission?.HasPowerUp(eSmugglerPowerUpModifier.BF_LOW_STOCK) == true;
        return [.. ids.Select(catalogue.Find).OfType<T>().Where(_ => !lowStock || Rng.Value() >= SoldOutChance)];
    }
}
