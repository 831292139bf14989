/*
 * Turns the records of the loaded catalogues into TagUse entries, which TextCheck joins to the
 * tags found in source and hands to TextRules. Some tags are stored in the records, others are
 * built here from ids.
 */
namespace ClearToBoard.Dev;

/// <summary>The texts that the loaded catalogues need. None of them takes arguments.</summary>
public static class CatalogueTags
{
    /// <summary>
    /// The list is built at the call, so the catalogues must be loaded before it.
    /// </summary>
    public static IEnumerable<TagUse> All() =>
    [
        .. Of(Item.s_Items, item => [item.m_sNameTag]),
        .. Of(Collectable.s_Collectables, collectable => collectable.m_lSpecialRarityOccasions
            .Where(occasion => occasion.m_iNotificationLabel != 0).Select(occasion => occasion.LabelTag)),
        .. Of(Mission.s_Missions, mission => [mission.m_sNameTag, mission.m_sDescriptionTag]),
        .. Of(XRayShopBundle.s_Bundles, bundle => [bundle.m_sNameTag, bundle.m_sDescriptionTag]),
        .. Of(ScannerPowerUp.s_PowerUps, powerUp => Described($"SCANNER_POWERUP_{(int)powerUp.m_eId}")),
        .. Of(SmugglerPowerUp.s_PowerUps, powerUp => Described($"SMUGGLER_POWERUP_{powerUp.m_iId}")),
        .. Of(Collection.s_Collections, entry => [$"COLLECTION_TYPE_{(int)entry.m_eType}_NAME"]),

        // An avatar is only ever shown as its picture.
        .. Of(Collection.s_Collections, entry => entry.m_eType == eCollectionType.PLAYER_AVATAR
            ? []
            : [entry.m_sNameTag, entry.m_sDescriptionTag, entry.m_sEffectInfoTag]),
    ];

    /// <summary>
    /// "SMUGGLER_POWERUP_3" also asks for "SMUGGLER_POWERUP_3_DESCRIPTION".
    /// </summary>
    private static string[] Described(string tag) => [tag, tag + "_DESCRIPTION"];

    /// <summary>
    /// The place is the file and not the record, so records that share a tag give equal uses, which
    /// TextRules merges.
    /// </summary>
    private static IEnumerable<TagUse> Of<TId, TRecord>(
        Catalogue<TId, TRecord> records, Func<TRecord, IEnumerable<string>> tagsOf)
        where TId : notnull
        where TRecord : class =>
        records.SelectMany(tagsOf).Select(tag => new TagUse(tag, $"{records.FileName}.json", Arguments: 0));
}
