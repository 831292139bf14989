/*
 * Loads the missions from catalogue data and keeps each one's days, XP rewards and day-to-day
 * modifiers. ParseData fills the catalogue through the constructor, which builds the days in file
 * order and hands each the day before it and the mission itself. The days look up items, shop
 * bundles and template missions as they are built, so those must be in their catalogues first.
 */
namespace ClearToBoard.Game;

/// <summary>A run of days at an airport.</summary>
public sealed class Mission
{
    public const string SmugglingId = "Smuggling";
    public const string FreePlayId = "FreePlay";
    public const int BestRating = 3;

    public static readonly Catalogue<string, Mission> s_Missions = new("missions", mission => mission.m_sId);

    public readonly string m_sId;
    public readonly string m_sNameTag;
    public readonly string m_sDescriptionTag;

    /// <summary>Its bags are filled from the player's log book.</summary>
    public readonly bool m_bFreePlay;

    // Each is added to the value of the day before by a day that gives none of its own.
    public readonly int m_iSecurityStarsModifier;
    public readonly float m_fGameSpeedModifier;
    public readonly float m_fPassengerTimeModifier;

    /// <summary>
    /// Index 0 holds the reward for rating 1, so GetXPReward needs an entry for each rating up to
    /// BestRating.
    /// </summary>
    public readonly int[] m_aiXPRewards;
    public readonly int m_iMissionCompletionXPReward;
    public readonly MissionDay[] m_aDays;

    public Mission(Json json)
    {
        m_sId = json.Required("id").AsString();
        m_sNameTag = json.Required("name").AsString();
        m_sDescriptionTag = json.Required("description").AsString();
        m_bFreePlay = json["bFreePlay"].AsBool();
        // The modifiers must be read before the days, because the MissionDay constructor takes
        // them from this still unfinished mission.
        m_iSecurityStarsModifier = json["iSecurityStarsModifier"].AsInt();
        m_fGameSpeedModifier = json["fGameSpeedModifier"].AsFloat();
        m_fPassengerTimeModifier = json["fPassengerTimeModifier"].AsFloat();
        m_aiXPRewards = json["aXPRewards"].Over(10, 10, 30);
        m_iMissionCompletionXPReward = json["iMissionCompletionXPReward"].AsInt();

        // The lambda stores each day as it is made, so the next one inherits from it, while the
        // first gets null. With a game speed modifier of 0.1 and no speeds or templates in the
        // file, the days run at 1, 1.1 and 1.2.
        MissionDay? previous = null;
        m_aDays = json["aDays"].AsArray(day => previous = new MissionDay(day, previous, this)) ?? [];
    }

    public string m_sName => Str.Get(m_sNameTag);
    public string m_sDescription => Str.Get(m_sDescriptionTag);

    public static Mission GetMission(string sId) => s_Missions[sId];

    public static void ParseData(string sData) => s_Missions.Fill(sData, json => new Mission(json));

    public int GetNumDays() => m_aDays.Length;

    public MissionDay GetDay(int iIndex) => m_aDays[iIndex];

    /// <param name="iRating">1 to 3.</param>
    public int GetXPReward(int iRating) => m_aiXPRewards[iRating - 1];

    internal static void CheckEssentials() => s_Missions.Require(SmugglingId, FreePlayId);
}
