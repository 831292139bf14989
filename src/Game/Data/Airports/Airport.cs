using System.Diagnostics.CodeAnalysis;

namespace ClearToBoard.Game;

public enum eAirportSize { SMALL, MEDIUM, LARGE }

/// <summary>A place on the globe, with its price and its missions. A record outlasts content updates.</summary>
public sealed partial class Airport
{
    public static readonly Catalogue<int, Airport> s_Airports = new("airports", airport => airport.m_iId);

    /// <summary>Every player sees these from the start, locked.</summary>
    public static readonly int[] s_aLandmarkIds = [48, 49, 7, 17];

    /// <summary>The meshes of an airport's template that dress the hall, as formats of the airport's id.</summary>
    public static readonly string[] s_aPrefabMeshNames =
    [
        "airport_{0:D2}:barriers_holdingpen",
        "airport_{0:D2}:barriers_horizontal",
        "airport_{0:D2}:barriers_vertical",
        "airport_{0:D2}:exterior_airliner_shadow",
        "airport_{0:D2}:exterior_background",
        "airport_{0:D2}:exterior_gangway",
        "airport_{0:D2}:interior",
    ];

    /// <summary>Where each of <see cref="s_aPrefabMeshNames"/> goes, under the scene's "airport".</summary>
    public static readonly string[] s_aTargetMeshNames =
    [
        "background/airport_00:barriers_holdingpen",
        "background/airport_00:barriers_horizontal",
        "background/airport_00:barriers_vertical",
        "exterior/exteriorairplane/airplaneoutspinner/airplanespinner/airplane/airport_00:exterior_airliner_shadow",
        "exterior/airport_00:exterior_background",
        "exterior/exteriorairplane/exterior_gangway/airport_00:exterior_gangway",
        "background/airport_00:interior",
    ];

    public readonly int m_iId;

    /// <summary>Also shown in any language that has no spelling of its own for it.</summary>
    public string m_sEnglishName;

    public eAirportSize m_eSize;
    public bool m_bStart;
    public int[] m_aConnectionIds;
    public int m_XPCost;
    public int m_BucksCost;

    /// <summary>When not 0, charged in place of the bucks.</summary>
    public int m_CoinsCost;

    public Mission[] m_aMissions;
    public float[] m_aPassengerTypeWeights;

    /// <summary>Items that turn up in bags here on top of the day's own.</summary>
    public Item[]? m_aItems;

    /// <summary>Set by the collections catalogue.</summary>
    public Collection? m_CompletionReward;

    public int m_iCompletionRewardCoins;
    public bool m_bGradeUpOnCompletion;

    /// <summary>The missions here stay closed until one elsewhere has reached a status.</summary>
    public bool m_bMissionLock;

    public int m_iMissionLockAirportId;
    public int m_iMissionLockMissionIndex;
    public eMissionStatus m_eMissionLockMissionStatus;

    private Airport(Json json)
    {
        m_iId = json.Required("id").AsInt();
        Read(json);
    }

    public static Airport GetAirport(int iId) => s_Airports[iId];

    /// <summary>Of all airports together.</summary>
    public static int GetNumAvailableMissions() => s_Airports.Sum(airport => airport.GetNumMissions());

    public static Airport GetRandomStartAirport() => Rng.Pick([.. s_Airports.Where(airport => airport.m_bStart)]);

    public static void ParseAirportData(string sAirportData) => s_Airports.Fill(sAirportData, json => new Airport(json));

    public bool IsIdConnected(int id) => Array.IndexOf(m_aConnectionIds, id) >= 0;

    public int GetNumMissions() => m_aMissions.Length;

    public Mission GetMission(int iIndex) => m_aMissions[iIndex];

    public bool HasRewardFor(Player player) =>
        m_CompletionReward != null && !player.m_lCollectedCompletionRewards.Contains(m_CompletionReward);

    public bool isMissionLocked() => isMissionLocked(App.s_Instance.m_Player);

    public ePassengerType GetPassengerTypeFromNormalizedRange(float fSelectedValue) =>
        (ePassengerType)Weights.Pick(m_aPassengerTypeWeights, fSelectedValue);

    /// <summary>
    /// Reads a new file into the records that exist, so that they keep their map buttons and completion rewards.
    /// The map is built once, so a file that adds or drops an airport has to wait for the next start.
    /// </summary>
    internal static void RefreshAirportData(string sAirportData)
    {
        var fresh = new Catalogue<int, Airport>(s_Airports.FileName, airport => airport.m_iId);
        fresh.Fill(sAirportData, json => new Airport(json));
        Check(fresh);
        if (fresh.Count != s_Airports.Count || !fresh.All(airport => s_Airports.Contains(airport.m_iId)))
            return;
        foreach (var json in Json.Parse(sAirportData).Items)
            GetAirport(json["id"].AsInt()).Read(json);
    }

    internal static void CheckEssentials() => Check(s_Airports);

    internal bool isMissionLocked(Player player) =>
        m_bMissionLock && !(player.GetAirportStatus(m_iMissionLockAirportId) is { } status
            && status.m_aeMissionStatus.ElementAtOrDefault(m_iMissionLockMissionIndex) >= m_eMissionLockMissionStatus);

    private static void Check(Catalogue<int, Airport> airports)
    {
        airports.Require(s_aLandmarkIds.Concat(airports.SelectMany(airport => airport.m_aConnectionIds)));
        airports.RequireOfDownload(airport => Scene.Current.Root.TryFind(airport.AnchorPath) != null);
        if (!airports.Any(airport => airport.m_bStart))
            throw new CatalogueException(airports.FileName, "There is no start airport.");
    }

    [MemberNotNull(nameof(m_sEnglishName), nameof(m_aConnectionIds), nameof(m_aMissions), nameof(m_aPassengerTypeWeights))]
    private void Read(Json json)
    {
        m_sEnglishName = json.Required("name").AsString();
        m_eSize = json.Required("size").AsDefined<eAirportSize>();
        m_bStart = json["bStart"].AsBool();
        m_aConnectionIds = json.Required("aConnections").AsInts();
        m_XPCost = json.Required("xpCost").AsInt();
        m_BucksCost = json.Required("bucksCost").AsInt();
        m_CoinsCost = json.Required("coinsCost").AsInt();
        m_aMissions = [.. json.Required("aMissions").Items.Select(id => Mission.GetMission(id.AsString()))];
        m_aPassengerTypeWeights = Weights.Normalize(json["afPassengerTypeWeights"].AsWeights());
        m_aItems = json["aItemIds"].AsArray(id => Item.GetItem(id.AsInt()));
        m_iCompletionRewardCoins = json["iCompletionRewardCoins"].AsInt();
        m_bGradeUpOnCompletion = json["bGradeUpOnCompletion"].AsBool();

        var missionLock = json["missionLock"];
        m_bMissionLock = !missionLock.IsNull;
        m_iMissionLockAirportId = missionLock["airport"].AsInt();
        m_iMissionLockMissionIndex = missionLock["mission"].AsInt();
        m_eMissionLockMissionStatus = missionLock["status"].AsDefined<eMissionStatus>();
    }
}
