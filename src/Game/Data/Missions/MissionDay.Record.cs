/*
 * Writes a day's settings as Json for the statistics, as they stand after inheritance from the day
 * before or a template. ToJSON first sets every key, with Json.Null for a list or bundle that the
 * day lacks, and then removes the null members. An absent key therefore means that there is no
 * such list, while an empty list stays as an empty array. Several keys differ from those that the
 * MissionDay constructor reads, so the result can't be loaded as a day.
 */
namespace ClearToBoard.Game;

public sealed partial class MissionDay
{
    /// <summary>The day's settings for the statistics. A list or bundle that the day doesn't have is left out.</summary>
    public Json ToJSON()
    {
        // Items are reduced to their ids, so a rule copy and its catalogue item look alike here
        // and only the list tells them apart. The special ids repeat the two rule lists: allowed 3
        // and 5 with prohibited 7 give 3, 5, 7. The passenger weights are the day's own, without
        // the uniform's modifiers.
        var json = new Json
        {
            ["nSecurityStars"] = m_nSecurityStars,
            ["fGameSpeed"] = m_fGameSpeed,
            ["fPassengerTime"] = m_fPassengerTime,
            ["aAirCrafts"] = Json.Array(m_aAirCrafts),
            ["afPassengerDifficultyWeights"] = Json.Array(m_afPassengerDifficultyWeights),
            ["afPerkWeights"] = Json.Array(m_afPerkWeights),
            ["anAvailableAllowedItems"] = Json.Array(m_anAvailableAllowedItems),
            ["anAvailableProhibitedItems"] = Json.Array(m_anAvailableProhibitedItems),
            ["fAirMarshalProbability"] = m_fAirMarshalProbability,
            ["fSmugglerProbability"] = m_fSmugglerProbability,
            ["fItemRulePassengerProbability"] = m_fItemRulePassengerProbability,
            ["iScannerCharges"] = m_iScannerCharges,
            ["fScannerRechargeTime"] = m_fScannerRechargeTime,
            ["iItemRule"] = m_iItemRule,
            ["aiAllowedItemIds"] = List(m_aAllowedItems, item => item.m_iId),
            ["aiProhibitedItemIds"] = List(m_aProhibitedItems, item => item.m_iId),
            ["aiForcedItemIds"] = List(m_aForcedItems, item => item.m_iId),
            ["aiSpecialItemIds"] = List(m_aSpecialItems, item => item.m_iId),
            ["fForcedItemProbability"] = m_fForcedItemProbability,
            ["aiIncludedBundleIds"] = List(m_aIncludedBundleIds, id => id),
            ["aiExcludedBundleIds"] = List(m_aExcludedBundleIds, id => id),
            ["b3DEnabled"] = m_b3DEnabled,
            ["bXRayShopEnabled"] = m_bXRayShopEnabled,
            ["bColorGameEnabled"] = m_bColorGameEnabled,
            ["bToggleViewEnabled"] = m_bToggleViewEnabled,
            ["aiIncludedPowerUpIds"] = List(m_aIncludedPowerUpIds, id => (int)id),
            ["aiExcludedPowerUpIds"] = List(m_aExcludedPowerUpIds, id => (int)id),
            ["aiRequiredPowerUpIds"] = List(m_aRequiredPowerUpIds, id => (int)id),
            ["recommendedBundle"] = m_RecommendedBundle?.ToJSON() ?? Json.Null,
            ["premiumBundle"] = m_PremiumBundle?.ToJSON() ?? Json.Null,
            ["aPassengerPerks"] = List(m_aPassengerList, perks => perks.m_sPerkString),
            ["aiColorGamePowerUps"] = List(m_aeColorGamePowerUps, id => (int)id),
            ["sMusic"] = m_sMusic,
            ["fTrickyProbability"] = m_fTrickyProbability,
            ["fProhibitedItemProbability"] = m_fProhibitedItemProbability,
            ["iBucksAward"] = m_iBucksAward,
        };
        // ToList completes the search before the first removal, so the loop doesn't change the
        // members while they are being enumerated.
        foreach (var (key, _) in json.Members.Where(member => member.Value.IsNull).ToList())
            json.Remove(key);
        return json;

        // Null has to become Json.Null here, since that is what the loop above looks for when it
        // drops the lists that the day doesn't have.
        static Json List<T>(T[]? list, Func<T, Json> toJson) => list == null ? Json.Null : Json.Array(list, toJson);
    }
}
