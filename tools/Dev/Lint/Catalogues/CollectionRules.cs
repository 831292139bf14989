/*
 * Checks the collections: what a new player starts with, the scanner skins, prices and rewards,
 * the upgrade chains, and the rare find modifiers. Check reads the loaded catalogue and hands the
 * rules that span several records to the private methods. Airports must be loaded as well, because
 * a reward is compared with the airport that gives it.
 */
using static ClearToBoard.Game.eCollectionType;

namespace ClearToBoard.Dev;

public static class CollectionRules
{
    private const int LastSkin = 11;
    private const int TopLevel = 3;

    public static void Check(Findings file)
    {
        var all = Collection.s_Collections;
        CheckNewProfile(file);
        // The sorted ids must equal 0 to 11 exactly, so a gap, a duplicate and a twelfth id all
        // fail.
        file.RequireIds(Collection.GetCollectionsOfType(SCANNER_SKIN).Select(skin => skin.m_iScannerSkinId), 0, LastSkin);
        foreach (var entry in all)
        {
            var (id, needed) = (entry.m_iId, entry.m_iCollectionIdNeededForVisibility);
            file.Require(entry.m_iCoinCost == 0 || entry.m_iBuckCost == 0, id, "a price is in one currency");
            file.Require(needed == Collection.None || all.Contains(needed), id, "it waits for a collection that does not exist");
            // The remaining rules concern only collections that an airport gives as a reward.
            if (entry.m_iRewardAirportId == Collection.None)
                continue;
            file.Require(entry.m_iCoinCost + entry.m_iBuckCost > 0 || entry.m_bHaveVisibilityConstrains, id,
                "a reward without a price needs a visibility rule, or it is free from the start");
            // The link is stored on both sides, and the two must agree: the airport that the
            // collection names has to name this collection.
            file.Require(Airport.GetAirport(entry.m_iRewardAirportId).m_CompletionReward == entry, id,
                "its airport has another reward");
        }

        // GroupBy keeps the order of its source within a group, which CheckUpgrades depends on
        // when it compares neighbours.
        foreach (var chain in Collection.GetCollectionsOfType(UPGRADE_BUFF).GroupBy(upgrade => upgrade.m_iPowerupId))
            CheckUpgrades(file, [.. chain]);
        CheckRareFinds(file);
    }

    private static void CheckNewProfile(Findings file)
    {
        void RequireType(int id, eCollectionType type) =>
            file.Require(Collection.GetCollection(id).m_eType == type, id, $"a new player needs this to be of the type {type}");

        RequireType(Collection.DefaultScannerId, SCANNER_SKIN);
        RequireType(Collection.DefaultUniformsId, AGENT_UNIFORM);
        foreach (var id in Collection.s_aStartingAvatarIds)
            RequireType(id, PLAYER_AVATAR);
        file.Require(Collection.GetAvatar(Collection.None)?.m_iId == Collection.DefaultAvatarId, Collection.DefaultAvatarId,
            "must be the avatar with avatar id -1");
    }

    private static void CheckUpgrades(Findings file, List<Collection> chain)
    {
        for (var i = 0; i < chain.Count; i++)
        {
            var upgrade = chain[i];
            file.Require(Enum.IsDefined((eScannerPowerUp)upgrade.m_iPowerupId), upgrade.m_iId, "it upgrades no known power-up");
            // The position gives the expected level: levels 1, 2, 3 pass, while 1, 3 fails at the
            // second entry. A fourth entry fails whatever its level, but a shorter chain is
            // accepted.
            file.Require(
                upgrade.m_iLevel == i + 1 && i < TopLevel, upgrade.m_iId, $"levels rise from 1 to {TopLevel} in file order");
            file.Require(i == 0 || upgrade.m_iCollectionIdNeededForVisibility == chain[i - 1].m_iId, upgrade.m_iId,
                "a level must wait for the one before it");
        }
    }

    /// <summary>The scanner's chance is multiplied by the uniform's, so either is worthless alone.</summary>
    private static void CheckRareFinds(Findings file)
    {
        static bool Sets(eCollectionType type) =>
            Collection.GetCollectionsOfType(type).Any(entry => entry.m_fRareCollectableProbabilityModifier > 0);
        // Both kinds setting it passes, and so does neither. The finding names the key, as no
        // single record is to blame.
        file.Require(Sets(SCANNER_SKIN) == Sets(AGENT_UNIFORM),
            "fRareCollectableProbabilityModifier", "works only when a scanner and a uniform both set it");
    }
}
