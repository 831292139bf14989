/*
 * Checks the missions day by day, and then the two missions that the code knows by id, smuggling
 * and free play. Each day passes through four groups of rules: tuning, items, passengers and shop.
 * Optional lists in a day may be null, and the checks treat that as a case of its own or as empty.
 * Many rules have the form "not A, or B", so they bind only the days to which A applies.
 */
namespace ClearToBoard.Dev;

public static class MissionRules
{
    private const int MostStars = 5;
    private const int MostRuleItems = 3;
    /// <summary>
    /// The index of the shielded bags among a day's difficulty weights.
    /// </summary>
    private const int Shielded = 3;

    /// <summary>Crew and first class lose their badge unless this many passengers are queueing before them.</summary>
    private const int FirstFastTrackIndex = 8;

    public static void Check(Findings file)
    {
        var missions = Mission.s_Missions;
        foreach (var mission in missions)
        {
            file.Require(mission.m_aDays.Length > 0, mission.m_sId, "needs a day");
            // Days are counted from 0, in the findings too.
            foreach (var (index, day) in mission.m_aDays.Index())
            {
                var record = $"{mission.m_sId}, day {index}";
                CheckTuning(file, record, day);
                CheckItems(file, record, day);
                CheckPassengers(file, record, day);
                CheckShop(file, record, day);
            }
        }

        CheckSmuggling(file, missions[Mission.SmugglingId].m_aDays);
        // All is true for a mission without days, but the loop above has already reported that
        // one.
        file.Require(missions[Mission.FreePlayId] is { m_bFreePlay: true } freePlay
            && freePlay.m_aDays.All(day => day.m_bColorGameEnabled && day.m_afPerkWeights[^1] > 0),
            Mission.FreePlayId, "must be free play, with the color game and color badges on every day");
    }

    /// <summary>
    /// Each entry of m_aAirCrafts is a number of passengers, so 4 and 5 make 9. PaperPlayer uses
    /// the same sum to work out XP.
    /// </summary>
    public static int PassengersOf(MissionDay day) => day.m_aAirCrafts.Sum();

    private static void CheckTuning(Findings file, string record, MissionDay day)
    {
        // Every uniform is tried: a day with 4 stars accepts a modifier of +1, which gives 5, but
        // not one of +2.
        file.Require(Collection.GetCollectionsOfType(eCollectionType.AGENT_UNIFORM)
            .All(uniform => day.m_nSecurityStars + uniform.m_iSecurityStarModifier is >= 1 and <= MostStars),
            record, $"the stars must stay within 1 to {MostStars} with any uniform");
        file.Require(day.m_fGameSpeed > 0 && day.m_fPassengerTime > 0, record, "speed and passenger time must be positive");
        // The length is tested first, because Min throws on an empty array.
        file.Require(day.m_aAirCrafts.Length > 0 && day.m_aAirCrafts.Min() > 0, record, "needs aircraft, each with passengers");
        file.RequireWeights(day.m_afPassengerDifficultyWeights, record, "difficulty");
        file.RequireWeights(day.m_afPerkWeights, record, "perk");
    }

    private static void CheckItems(Findings file, string record, MissionDay day)
    {
        var allowed = day.m_aAllowedItems?.Length ?? 0;
        var prohibited = day.m_aProhibitedItems?.Length ?? 0;
        file.Require(day.m_iItemRule is >= 0 and <= MissionDay.ProhibitedCombinationRule, record, "the item rule is 0, 1 or 2");
        file.Require(day.m_iItemRule != MissionDay.RequiredItemsRule || allowed > 0, record, "rule 1 needs a required item");
        file.Require(day.m_iItemRule != MissionDay.ProhibitedCombinationRule || prohibited > 1, record,
            "rule 2 needs a combination");
        file.Require(allowed <= MostRuleItems, record, $"at most {MostRuleItems} items can be allowed or required");

        // Rule items count against a bag's random prohibited items, so only they can overfill it.
        file.Require(prohibited <= PeopleRules.MostProhibitedItems, record, "a bag could get a fourth prohibited item");
        // Element 0 holds how many items of difficulty 0 are available that day.
        file.Require(HasEasyItem(day, true, day.m_anAvailableAllowedItems[0])
            && HasEasyItem(day, false, day.m_anAvailableProhibitedItems[0]),
            record, "needs a legal and a prohibited item of difficulty 0, since draws only fall back downwards");
    }

    /// <summary>
    /// Only the first items of the list are available, and the day's special items do not count.
    /// With 2 available and both of them special, the answer is false, as it is with 0 available.
    /// </summary>
    private static bool HasEasyItem(MissionDay day, bool legal, int available) =>
        Item.GetItemList(legal, 0).Take(available).Any(item => day.m_aSpecialItems.All(rule => rule.m_iId != item.m_iId));

    private static void CheckPassengers(Findings file, string record, MissionDay day)
    {
        var script = day.m_aPassengerList ?? [];
        // Shielded bags can come from the random draw or from the script, so either is enough to
        // need a way to see inside.
        var hasShielded = day.m_afPassengerDifficultyWeights[Shielded] > 0 || script.Any(perks => perks.m_bForceImpossible);
        // The 3D view counts only if the scanner has charges.
        var seesInside = (day.m_b3DEnabled && day.m_iScannerCharges > 0)
            || day.m_aRequiredPowerUpIds?.Contains(eScannerPowerUp.SUPER_SCANNER) == true;
        file.Require(!hasShielded || seesInside, record, "difficulty 3 needs the 3D view or a required super scanner");
        file.Require(script.Length <= PassengersOf(day), record, "more passengers are scripted than fly");
        // Take(8) covers the indexes 0 to 7, so index 8 is the first that may hold crew or first
        // class.
        file.Require(!script.Take(FirstFastTrackIndex)
            .Any(perks => perks.m_ePerk is ePassengerPerk.FLIGHT_CREW or ePassengerPerk.FIRST_CLASS),
            record, $"crew and first class must be scripted at index {FirstFastTrackIndex} or later");
        // A null list gives a null length, and null > 0 is false, so it counts as having no forced
        // items.
        file.Require(day.m_aForcedItems?.Length > 0 || !script.Any(perks => perks.m_bForceForcedItem), record,
            "a passenger is scripted with a forced item, and the day has none");
    }

    private static void CheckShop(Findings file, string record, MissionDay day)
    {
        foreach (var id in day.m_aRequiredPowerUpIds ?? [])
        {
            // A list of included power-ups decides alone, even if it is empty. The excluded ones
            // matter only when that list is null, and with neither list everything is offered.
            var offered = day.m_aIncludedPowerUpIds?.Contains(id) ?? day.m_aExcludedPowerUpIds?.Contains(id) != true;
            file.Require(day.m_bXRayShopEnabled && offered, record, $"the required power-up {id} is not on offer");
        }

        foreach (var id in day.m_aIncludedBundleIds ?? [])
            file.Require(XRayShopBundle.GetBundle(id) != null, record, $"there is no bundle {id}");
        file.Require(day.m_aeColorGamePowerUps.Length > 0 && day.m_aeColorGamePowerUps.All(Enum.IsDefined), record,
            "the color game needs known power-ups to give");
    }

    private static void CheckSmuggling(Findings file, MissionDay[] days)
    {
        const string record = Mission.SmugglingId;
        file.Require(
            days.All(day => day.m_iItemRule == MissionDay.NoItemRule), record, "a packed bag cannot follow an item rule");
        file.Require(days.All(day => PassengersOf(day) >= 2), record, "needs two passengers or more");
        file.Require(days.All(day => day.m_aRequiredPowerUpIds is null or []), record, "may require no power-up");
        // Pairs each day with the next. Equal values pass, and a single day makes no pair, so it
        // passes too.
        file.Require(days.Zip(days.Skip(1)).All(pair => pair.Second.m_fGameSpeed >= pair.First.m_fGameSpeed
            && pair.Second.m_fPassengerTime <= pair.First.m_fPassengerTime), record, "the days must go from easy to hard");
    }
}
