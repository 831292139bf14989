/*
 * Feeds small JSON texts to the ParseData methods of the static catalogues and checks what the
 * records hold after defaults, inheritance and id lookups. The test framework makes a new instance
 * for each case, so the constructor resets GameData and loads the catalogues again before it. A
 * test then parses its own text over the catalogue it is about, and ids in that text resolve
 * against the other catalogues as loaded. Tests that parse two catalogues depend on the order,
 * because references are checked during the parse.
 */
using ClearToBoard.Dev;

namespace ClearToBoard.Game.Tests;

public sealed class CatalogueTests
{
    public CatalogueTests()
    {
        GameData.Reset();
        Catalogues.Load();
    }

    [Fact]
    public void A_day_inherits_from_the_day_before_or_from_its_template()
    {
        // Day 2 of A gives no stars and gets 4, which is the 5 of day 1 with the modifier of -1
        // applied. The single XP reward of 20 replaces the first default and leaves 10 and 30. B's
        // last day asks for day 9 of A, which has just two days, and must still carry the same
        // data as A's second day.
        Mission.ParseData("""
            [{"id":"A", "name":"", "description":"", "iSecurityStarsModifier":-1, "aXPRewards":[20], "aDays":[
               {"nSecurityStars":5, "anAvailableAllowedItems":[5,5,5,5], "aAllowedItemIds":[3], "iItemRule":1},
               {"anAvailableAllowedItems":[3,2], "fFlightCrewPerkWeight":1, "aPassengerList":["1F3"]}]},
             {"id":"B", "name":"", "description":"", "aDays":[{}, {"template":["A",1]}, {"template":["A",9], "iItemRule":2}]}]
            """);
        var (a, b) = (Mission.GetMission("A"), Mission.GetMission("B"));

        Assert.Equal([20, 10, 30], a.m_aiXPRewards);
        Assert.Equal([5, 4], a.m_aDays.Select(day => day.m_nSecurityStars));
        Assert.All([a.GetDay(1), b.GetDay(1), b.GetDay(2)], day =>
        {
            Assert.Equal([3, 2, 1000, 1000], day.m_anAvailableAllowedItems);
            Assert.Equal([0.5f, 0.5f, 0, 0], day.m_afPerkWeights);
            Assert.Equal(
                (3, ePassengerPerk.FLIGHT_CREW), (day.GetPassengerPerks(0)!.m_nIllegalItems, day.GetPassengerPerks(0)!.m_ePerk));
            Assert.True(Assert.Single(day.m_aSpecialItems).m_bAllowed);
            Assert.False(day.isSpecialItem(Item.GetItem(3)));
        });
        // Item 3 is named once, in A's first day with rule 1, and reaches B's second day through
        // A's second. B's third day inherits the item too but sets rule 2, so there it is allowed
        // without being required.
        Assert.Equal([false, true, false], b.m_aDays.Select(day => day.isItemRequired(3)));
        // B's first day names no items and has no day before it, so the list's key must be absent
        // from its JSON altogether.
        Assert.DoesNotContain("aiAllowedItemIds", b.GetDay(0).ToJSON().ToString());
    }

    /// <summary>
    /// The weights 1, 2, 3, 4 add up to 10, so the slots end at 0.1, 0.3, 0.6 and 1: 0.65 falls in
    /// the last and 0.35 in the third. The later rows are the edges: a slot of weight 0 is not
    /// picked even at 0 or 1 exactly, so [0,0,1,0] at 1 gives 2 and [0,1,1,7] at 0 gives 1. If all
    /// weights are 0 the result is index 0.
    /// </summary>
    [Theory]
    [InlineData("[1,2,3,4]", 0.65f, 3)]
    [InlineData("[1,2,3,4]", 0.35f, 2)]
    [InlineData("[1,2,3,4]", 0.05f, 0)]
    [InlineData("[2]", 0.39f, 0)]
    [InlineData("[0,0,1,0]", 1f, 2)]
    [InlineData("[0,1,1,7]", 0f, 1)]
    [InlineData("[0,0,0,0]", 0.5f, 0)]
    public void A_weighted_pick_gives_the_top_of_the_range_to_the_hardest(string weights, float value, int expected)
    {
        PassengerDifficulty.ParseData($$"""[{"afAllowedItemDifficultyWeights":{{weights}}}]""");
        Assert.Equal(expected, PassengerDifficulty.GetPassengerDifficulty(0).GetAllowedItemDifficultyFromNormalizedRange(value));
    }

    /// <summary>
    /// The end date counts as a whole day, so three days are left at midnight on the first day, one
    /// at noon on the last, and none at the midnight after. That first midnight at +09:00 is still
    /// the day before in UTC, so the dates must be read in the calendar's own time zone.
    /// </summary>
    [Theory]
    [InlineData("2026-02-28 23:59:59", 0, 1, 1)]
    [InlineData("2026-03-01 00:00:00", 3, 10, 0)]
    [InlineData("2026-03-03 12:00:00", 1, 10, 0)]
    [InlineData("2026-03-04 00:00:00", 0, 1, 1)]
    public void An_occasion_brings_a_collectable_into_the_draw_and_lowers_its_tier_for_whole_days(
        string now, int daysLeft, int drawnId, int tier)
    {
        Scene.Begin(calendar: new ManualCalendar(DateTimeOffset.Parse(now + " +09:00")));
        // Outside the occasion id 10 covers just 0.55 to 0.6 and the draw must give id 1. During
        // it the range becomes 0 to 0.1, and the draw must give id 10 although the range of id 1
        // still overlaps it.
        Collectable.ParseData("""
            [{"id":1, "itemId":34, "series":0, "fMinRarity":0, "fMaxRarity":1},
             {"id":10, "itemId":34, "series":1, "fMinRarity":0.55, "fMaxRarity":0.6,
              "aSpecialRarityOccasions":[{"sStart":"2026-03-01", "sEnd":"2026-03-03", "fMinRarity":0, "fMaxRarity":0.1}]}]
            """);

        var collectable = Collectable.GetCollectable(10);

        // The occasion changes what the album calls it, but not what it sells for.
        Assert.Equal((8125, daysLeft, tier), (collectable.m_iValue, collectable.GetSpecialDaysLeft(), collectable.GetLowestTier()));
        Assert.Equal(drawnId, Collectable.GetRandomCollectable(0, bPVP: true, false).m_iCollectableId);
    }

    /// <summary>
    /// Each text fails a different check: the outer shape, a required field, a repeated id, a
    /// reference to an unknown bundle, and a power-up claimed by two deals. Where one record is at
    /// fault, the message gives its index counted from 0.
    /// </summary>
    [Theory]
    [InlineData("{}", "not an array")]
    [InlineData("""[{"id":1}]""", "record 0: \"fDiscount\" is missing")]
    [InlineData("""[{"id":1, "fDiscount":0}, {"id":1, "fDiscount":0}]""", "record 1: The id 1 is used twice")]
    [InlineData("""[{"id":1, "fDiscount":0, "aBundleIds":[99]}]""", "has no id 99")]
    [InlineData("""[{"id":1, "fDiscount":0, "aPowerUpIds":[2]}, {"id":2, "fDiscount":0, "aPowerUpIds":[2]}]""", "earlier deal")]
    public void A_bad_file_is_named_with_its_fault_and_leaves_the_old_records(string text, string fault)
    {
        // The list is a copy taken before the parse; comparing s_Deals with itself would prove
        // nothing.
        var before = XRayShopDeal.s_Deals.ToList();
        var message = Assert.Throws<CatalogueException>(() => XRayShopDeal.ParseData(text)).Message;

        Assert.StartsWith("xrayshopDeals.json", message);
        Assert.Contains(fault, message);
        // In the duplicate cases record 0 is good and record 1 fails, so a parse that stored
        // records as it went would show up here.
        Assert.Equal(before, XRayShopDeal.s_Deals);
    }

    [Fact]
    public void Power_ups_are_listed_by_price_with_the_later_of_equals_first_and_take_the_defaults()
    {
        // A record with a coin cost above 0 goes to the premium list, the others to the plain one.
        // By price the plain ones run 0, 300, 300, 500, and of the two at 300 the later record
        // comes first, which gives ids 3, 2, 1, 0. The premium ones cost 2 and 1 coins, so id 5
        // precedes id 4.
        ScannerPowerUp.ParseData("""
            [{"id":0, "coinCost":0, "bucksCost":500, "bfModifiers":1, "fRunningTime":1},
             {"id":1, "coinCost":0, "bucksCost":300, "bfModifiers":2, "fRunningTime":1},
             {"id":2, "coinCost":0, "bucksCost":300, "bfModifiers":4, "fRunningTime":1},
             {"id":3, "coinCost":0, "bucksCost":0, "bfModifiers":8, "fRunningTime":1},
             {"id":4, "coinCost":2, "bucksCost":0, "bfModifiers":16, "fRunningTime":1},
             {"id":5, "coinCost":1, "bucksCost":0, "bfModifiers":32, "fRunningTime":1, "nUsages":3, "iSfx":43}]
            """);

        Assert.Equal([3, 2, 1, 0], ScannerPowerUp.s_lPowerUps.Select(powerUp => (int)powerUp.m_eId));
        Assert.Equal([5, 4], ScannerPowerUp.s_lPremiumPowerUps.Select(powerUp => (int)powerUp.m_eId));
        // Power-up 0 leaves out nUsages and iSfx and so shows the defaults, while 5 gives both and
        // must keep its own values.
        var (plain, premium) = (ScannerPowerUp.GetPowerUp(0), ScannerPowerUp.GetPowerUp((eScannerPowerUp)5));
        Assert.Equal((1, eSounds.MARK_BAG), (plain.m_nUsages, plain.m_eSfx));
        Assert.Equal((3, (eSounds)43), (premium.m_nUsages, premium.m_eSfx));
    }

    [Fact]
    public void A_bundle_may_hold_a_power_up_twice_and_a_deal_may_cover_nothing()
    {
        XRayShopBundle.ParseData("""
            [{"id":0, "name":"", "description":"", "coinCost":0, "bucksCost":900, "aPowerUpIds":[1, 1]}]
            """);
        // The bundle is parsed before this, because a deal's bundle ids are looked up among the
        // loaded bundles and an unknown one makes the parse throw.
        XRayShopDeal.ParseData("""[{"id":3, "fDiscount":0.5}, {"id":4, "fDiscount":0.1, "aBundleIds":[0], "aPowerUpIds":[2]}]""");

        var bundle = XRayShopBundle.GetBundle(0)!;
        Assert.Same(bundle.m_aPowerUps[0], bundle.m_aPowerUps[1]);
        // An unknown id gives null from GetBundle but throws when s_Deals is indexed directly, so
        // callers of the two need different handling.
        Assert.Null(XRayShopBundle.GetBundle(7));
        Assert.Throws<KeyNotFoundException>(() => XRayShopDeal.s_Deals[7]);
        // Lists left out of a deal come back as empty arrays and not as null, so they can be
        // looped over without a check.
        Assert.Equal((0, 0), (XRayShopDeal.s_Deals[3].m_aPowerUps.Length, XRayShopDeal.s_Deals[3].m_aBundles.Length));
        Assert.Same(XRayShopDeal.s_Deals[4], XRayShopDeal.GetDealForBundle(0));
        Assert.Same(XRayShopDeal.s_Deals[4], XRayShopDeal.GetDealForPowerUp(eScannerPowerUp.WARNING_LIGHT));
        Assert.Null(XRayShopDeal.GetDealForPowerUp(eScannerPowerUp.SUPER_SCANNER));
        Assert.Contains(
            "has no id 42",
            Assert.Throws<CatalogueException>(() => XRayShopBundle.ParseData("""
                [{"id":0, "name":"", "description":"", "coinCost":0, "bucksCost":0, "aPowerUpIds":[42]}]
                """)).Message);
    }
}
