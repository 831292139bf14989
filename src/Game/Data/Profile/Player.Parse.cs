/*
 * Fills a profile that Adopt has just reset, so that what the save lacks can fall back on fresh
 * values. ParseLoadFile takes the plain values itself, then hands the save to one reader for each
 * area. Airports and owned collections replace the fresh entries, while smugglers and finds are
 * added to what is there, so a second call without a reset would double the smugglers. Migrate
 * then works on the result.
 */
namespace ClearToBoard.Game;

// Reads a save into a new profile. Whatever the catalogues don't know is skipped, or keeps the new profile's value.
public sealed partial class Player
{
    /// <summary>
    /// Stands in for a missing id, which would otherwise read as 0 and could match a real entry.
    /// </summary>
    private const int Unknown = int.MinValue;

    private static Collection? FindCollection(int id, eCollectionType type) =>
        Collection.s_Collections.Find(id) is { } found && found.m_eType == type ? found : null;

    /// <summary>
    /// Without an array the list keeps its starting items, but an empty array empties it. Ids that
    /// find nothing and repeats are dropped: 5, 5, 99 with 99 unknown leaves one item.
    /// </summary>
    private static void ReadCollectionList(Json ids, List<Collection> list, Func<int, Collection?> find)
    {
        if (!ids.IsArray)
            return;
        list.Clear();
        list.AddRange(ids.AsInts().Select(find).OfType<Collection>().Distinct());
    }

    private void ParseLoadFile(Json save)
    {
        // A balance below nothing, from a spoilt file or a server's reply, would show as a debt that can't be spent.
        m_iXP = Math.Max(0, save["xp"].AsInt());
        m_iCoins = Math.Max(0, save["coins"].AsInt());
        m_iBucks = Math.Max(0, save["bucks"].AsInt());
        m_iGrade = Math.Max(1, save["iGrade"].AsInt(1));
        m_bNewRank = save["bNewRank"].AsBool();
        foreach (var tutorial in save["aShownTutorials"].AsInts().Where(i => i >= 0 && i < m_aShownTutorials.Length))
            m_aShownTutorials[tutorial] = true;
        foreach (var id in save["aUnlockedPowerUps"].AsInts().Cast<eScannerPowerUp>().Where(Enum.IsDefined))
            UnlockPowerup(id);

        ReadAirports(save);
        ReadSmuggling(save);
        ReadFinds(save);
        ReadCollections(save);
    }

    private void ReadAirports(Json save)
    {
        // With no airport to play at the game would be stuck, so such a save keeps the new profile's.
        var records = save["aAirports"].Items.Where(record => Airport.s_Airports.Contains(record["id"].AsInt(Unknown))).ToList();
        if (records.Count > 0)
            m_KnownAirports.Clear();
        // If an id occurs twice, the first record counts.
        foreach (var record in records)
            m_KnownAirports.TryAdd(record["id"].AsInt(), new AirportStatus(this, record["id"].AsInt(), record));
        // Needs the completed airports in place, since their connections are what it adds.
        DiscoverFromProgress();
        // First always finds one: airports read from a save are available, and otherwise the start
        // airport remains.
        m_CurrentAirport = (GetAirportStatus(save["currentAirport"].AsInt()) ?? AvailableAirports.First()).Airport;
    }

    private void ReadSmuggling(Json save)
    {
        foreach (var record in save["aSmugglers"].Items.Where(record => record.IsObject))
        {
            var smuggler = new Smuggler(record, mission: null);
            // A smuggler saved without an id gets its position in the list, so the third gets 2.
            if (smuggler.m_iId == Smuggler.NotRecruited)
                smuggler.m_iId = m_lSmugglers.Count;
            m_lSmugglers.Add(smuggler);
        }

        MakeFirstAvailableSmugglerCurrent();
        // Without a saved count, the smugglers just read are counted instead.
        m_nCaughtSmugglers = save["nCaughtSmugglers"].AsInt(m_lSmugglers.Count);
        m_nSmugglingMissionsCreated = save["nSmugglingMissionsCreated"].AsInt();
        foreach (var result in save["aSmugglingMissionsCompleted"].Items.Where(result => result["iMissionId"].IsNumber))
            m_SmugglingMissionsCompleted.TryAdd(result["iMissionId"].AsInt(), result["bSuccess"].AsBool());
        m_lSmugglingMissionReported.AddRange(save["aSmugglingMissionsReported"].AsInts().Distinct());
    }

    private void ReadFinds(Json save)
    {
        foreach (var record in save["aCollectables"].Items)
        {
            // An entry at 0 is kept, since the album still shows what was sold.
            var quantity = Math.Max(0, record["nQuantity"].AsInt());
            if (Collectable.s_Collectables.Find(record["id"].AsInt(Unknown)) is { } found)
                m_Collectables.TryAdd(found.m_iCollectableId, new CollectedCollectable(found, quantity));
        }

        // Sorts the items into legal and illegal by the present catalogue, not by the save.
        foreach (var id in save["aLogBook"].AsInts())
            AddLogBookEntry(id, bNew: false);
    }

    private void ReadCollections(Json save)
    {
        m_CurrentScanner = Equipped("iCurrentScannerId", m_CurrentScanner);
        m_CurrentUniforms = Equipped("iCurrentUniformsId", m_CurrentUniforms);
        // Avatars are saved by avatar id, not collection id, hence GetAvatar here and for the
        // owned ones.
        m_CurrentAvatar = Collection.GetAvatar(save["iAvatarId"].AsInt(Collection.None)) ?? m_CurrentAvatar;

        // Rewards can be of any type, so the search doesn't check it.
        ReadCollectionList(save["aCollectedCompletionRewardIds"], m_lCollectedCompletionRewards, Collection.s_Collections.Find);
        ReadCollectionList(save["aCollectedAvatarIds"], m_lCollectedAvatars, Collection.GetAvatar);
        ReadOwned("aCollectedUpgradeBuffIds", eCollectionType.UPGRADE_BUFF);
        ReadOwned("aCollectedAgentUniformIds", eCollectionType.AGENT_UNIFORM);
        ReadOwned("aCollectedScannerIds", eCollectionType.SCANNER_SKIN);

        // The type must match too, so a uniform's id can't end up as the scanner.
        Collection Equipped(string key, Collection standard) =>
            FindCollection(save[key].AsInt(Unknown), standard.m_eType) ?? standard;

        void ReadOwned(string key, eCollectionType type) =>
            ReadCollectionList(save[key], GetCollected(type), id => FindCollection(id, type));
    }
}
