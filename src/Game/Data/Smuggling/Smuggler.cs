/*
 * Carries a smuggler from the day's queue through training and missions, with one constructor
 * rolling a beginner and another rebuilding one from JSON. Within the class a mission is taken on
 * through Board, which also sets the matching collectable, while SmugglingFailed drops it
 * directly. Both outcomes are passed to the Player, which keeps the first result for each mission
 * id. The id stays NotRecruited until Player.AddSmuggler assigns one.
 */
namespace ClearToBoard.Game;

/// <summary>
/// Saved as a number, so existing values must keep their order. RandomBagType names HANDBAG as its
/// upper bound, which has to move if a type is added after it.
/// </summary>
public enum eBagType { CARRYON, BACKPACK, HANDBAG }

/// <summary>Someone to catch in the queue, recruit, train and send to another player's airport.</summary>
public sealed partial class Smuggler
{
    public const int NotRecruited = -1;

    /// <summary>What one purchase adds to a skill.</summary>
    public const float SkillStep = 0.1f;

    private const int LastBagVariation = 1;
    private const float MostLearnedPerLevelUp = 0.01f;

    public readonly string m_sName;
    public readonly int m_iPassengerId;
    public readonly eBagType m_eBagType;
    public readonly int m_iBagVariation;

    public int m_iId = NotRecruited;

    // Each from 0 to 1.
    public float m_fSearchSkill;
    public float m_fPackingSkill;
    public float m_fSneakSkill;

    public int m_nWins;
    public int m_nLosses;
    public bool m_bThief;

    /// <summary>During the current day.</summary>
    public bool m_bCaught;

    /// <summary>Null for one that came from the save and hasn't been sent since.</summary>
    public Collectable? m_Collectable;

    /// <summary>
    /// Being non-null is what counts as on a mission, and it keeps the smuggler from being picked
    /// as the next available one.
    /// </summary>
    public SmugglingMission? m_SmugglingMission;

    /// <summary>The passenger who plays it in the current day.</summary>
    public Passenger? m_Passenger;

    /// <summary>A beginner for the current day's queue.</summary>
    public Smuggler(int iPassengerId)
    {
        m_iPassengerId = iPassengerId;
        m_fSearchSkill = BeginnerSkill();
        m_fPackingSkill = BeginnerSkill();
        m_fSneakSkill = BeginnerSkill();
        m_eBagType = RandomBagType();
        m_iBagVariation = RandomBagVariation();
        // Must follow the search skill, which the draw reads.
        m_Collectable = DrawCollectable();
        m_sName = RandomName(PassengerDefinition.GetPassengerDefinition(iPassengerId).m_eGender);
    }

    /// <summary>From a save or from another player, so every value is brought into range.</summary>
    public Smuggler(Json json, SmugglingMission? mission)
    {
        m_iId = json["iId"].AsInt(NotRecruited);
        m_iPassengerId = PassengerDefinition.TravellerIdOrDefault(json["iPassengerId"].AsInt());
        m_sName = ForeignText.Name(json["sName"].AsString());
        m_fSearchSkill = Skill(json["fSearchSkill"].AsFloat());
        m_fPackingSkill = Skill(json["fPackingSkill"].AsFloat());
        m_fSneakSkill = Skill(json["fSneakSkill"].AsFloat());
        m_nWins = Math.Max(0, json["nWins"].AsInt());
        m_nLosses = Math.Max(0, json["nLosses"].AsInt());
        m_bThief = json["bThief"].AsBool();
        // A save without a bag type gets a random one, which ToJSON then writes, so it stays the
        // same from the next save on.
        m_eBagType = json.Has("iBagType") ? json["iBagType"].AsEnum<eBagType>() : RandomBagType();
        m_iBagVariation = Math.Clamp(json["iBagVariation"].AsInt(RandomBagVariation()), 0, LastBagVariation);
        // Board and not SetMission, so that loading leaves the player's current smuggler alone.
        Board(mission);
    }

    /// <summary>0 to 30. The player sees <see cref="GetLevel"/>.</summary>
    public int m_iLevel => (int)(m_fSearchSkill * 10) + (int)(m_fPackingSkill * 10) + (int)(m_fSneakSkill * 10);

    private static Player Player => App.s_Instance.m_Player;

    public Json ToJSON() => new()
    {
        ["iId"] = m_iId,
        ["iPassengerId"] = m_iPassengerId,
        ["sName"] = m_sName,
        ["fSearchSkill"] = m_fSearchSkill,
        ["fPackingSkill"] = m_fPackingSkill,
        ["fSneakSkill"] = m_fSneakSkill,
        ["nWins"] = m_nWins,
        ["nLosses"] = m_nLosses,
        ["bThief"] = m_bThief,
        ["iBagType"] = (int)m_eBagType,
        ["iBagVariation"] = m_iBagVariation,
    };

    /// <summary>
    /// Each skill is cut to whole tenths before adding: 0.25, 0.19 and 0.15 give 2 + 1 + 1 = 4,
    /// shown as 5. The shown level runs from 1 to 31.
    /// </summary>
    public int GetLevel() => m_iLevel + 1;

    public bool isOnMission() => m_SmugglingMission != null;

    /// <param name="mission">Null brings the smuggler home.</param>
    public void SetMission(SmugglingMission? mission)
    {
        // Boarding comes first, since the search below skips smugglers on a mission and could
        // otherwise choose this one again. If all are away, the current smuggler becomes null.
        Board(mission);
        if (mission != null && Player.m_CurrentSmuggler == this)
            Player.MakeFirstAvailableSmugglerCurrent();
    }

    /// <summary>
    /// Gains are small beside a purchase, so the level moves only when a skill crosses a tenth:
    /// 0.295 + 0.008 = 0.303 lifts its share from 2 to 3.
    /// </summary>
    public void LevelUp()
    {
        m_fSearchSkill = Skill(m_fSearchSkill + Rng.Range(0, MostLearnedPerLevelUp));
        m_fPackingSkill = Skill(m_fPackingSkill + Rng.Range(0, MostLearnedPerLevelUp));
        m_fSneakSkill = Skill(m_fSneakSkill + Rng.Range(0, MostLearnedPerLevelUp));
    }

    public void IncSearchSkill() => m_fSearchSkill = Skill(m_fSearchSkill + SkillStep);

    public void IncPackingSkill() => m_fPackingSkill = Skill(m_fPackingSkill + SkillStep);

    public void IncSneakingSkill() => m_fSneakSkill = Skill(m_fSneakSkill + SkillStep);

    public void MakeThief() => m_bThief = true;

    public void SmugglingFailed()
    {
        m_bCaught = true;
        m_nLosses++;
        // The result is recorded before the mission is cleared, because the player needs its id.
        // The loss above counts even without a mission.
        if (m_SmugglingMission != null)
            Player.SmugglingMissionCompleted(m_SmugglingMission, bSuccess: false);
        m_SmugglingMission = null;
    }

    /// <summary>The smuggler stays on its mission until the results page releases it.</summary>
    public void SmugglingSuccessful()
    {
        // The win counts without a mission too, but only a mission brings learning and a recorded
        // result.
        m_nWins++;
        if (m_SmugglingMission == null)
            return;
        LevelUp();
        Player.SmugglingMissionCompleted(m_SmugglingMission, bSuccess: true);
    }

    private static float Skill(float value) => Math.Clamp(value, 0, 1);

    private static float BeginnerSkill() => Rng.Range(0.025f, 0.2f);

    private static eBagType RandomBagType() => (eBagType)Rng.Int(0, (int)eBagType.HANDBAG);

    private static int RandomBagVariation() => Rng.Int(0, LastBagVariation);

    private static Collectable FirstFind(int lowestId) =>
        Collectable.GetCollectable(Rng.Int(lowestId, Collectable.LastFirstFindId));

    private void Board(SmugglingMission? mission)
    {
        m_SmugglingMission = mission;
        // Coming home leaves the collectable as it was.
        if (mission != null)
            m_Collectable = Collectable.GetCollectable(mission.m_iCollectableId);
    }

    /// <summary>A player's first two recruits start the album off with its common pieces.</summary>
    private Collectable DrawCollectable()
    {
        if (Player.m_nCaughtSmugglers == 0)
        {
            // With nobody recruited yet, the day's first smuggler carries collectable 0, the
            // second draws from 1 upwards, and later ones draw from 0 upwards.
            var earlierToday = GameMaster.GetInstance().m_lSmugglers.Count;
            return earlierToday == 0 ? Collectable.GetCollectable(0) : FirstFind(lowestId: earlierToday == 1 ? 1 : 0);
        }

        if (Player.m_nCaughtSmugglers == 1)
            return FirstFind(lowestId: 1);

        // The two modifiers multiply: 0.2 and 1.5, say, make 0.3. A roll below that draws as if
        // the search skill were full; otherwise the beginner's own low skill is used.
        var rareChance = Player.m_CurrentUniforms.m_fRareCollectableProbabilityModifier
            * Player.m_CurrentScanner.m_fRareCollectableProbabilityModifier;
        var skill = Rng.Value() < rareChance ? 1 : m_fSearchSkill;
        return Collectable.GetRandomCollectable(skill, bPVP: false, bDiscardSpecialRarityOccasions: false);
    }
}
