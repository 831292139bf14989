/*
 * Exercises the smuggler crew through its pages: buying skills, turning one into a thief,
 * dismissing, ranking, and recruiting those caught in a day. Tests start from WithCrew, which sets
 * the crew's size, act by tapping buttons, and compare the live player with SavedPlayer where
 * saving matters. Recruiting tests start a mission, catch smugglers, then call OpenRecruits.
 * Details tests go through OpenDetails, which chooses the smuggler before the page opens.
 */
using ClearToBoard.Dev;
using static ClearToBoard.Dev.SmugglingStart;
using static ClearToBoard.Game.Tests.SettlingTests;

namespace ClearToBoard.Game.Tests;

public sealed class CrewTests
{
    private const string Recruit = "Body/Button Section/Recruit Smuggler Button";
    private const string Release = "Body/Button Section/Remove Smuggler Button";

    [Fact]
    public void ASkillCostsBucksThenCoinsAndEachStepIsSaved()
    {
        using var game = new GameDriver(WithCrew(1));
        var (player, smuggler) = (game.Player, game.Player.m_lSmugglers[0]);
        (player.m_iBucks, smuggler.m_fSearchSkill, smuggler.m_fPackingSkill, smuggler.m_fSneakSkill) = (15500, 0.025f, 1, 1);
        // With the other two skills already full, finishing the search skill leaves nothing to
        // level up, which the last check relies on.
        OpenDetails(game, smuggler);

        var prices = new List<(int Bucks, int Coins)>();
        while (smuggler.m_fSearchSkill < 1)
        {
            // Both balances are noted before the tap, so the differences show what this one step
            // cost.
            var (bucks, coins) = (player.m_iBucks, player.m_iCoins);
            game.Tap("Body/Smuggler/Details/SearchSkill/Button");
            prices.Add((bucks - player.m_iBucks, coins - player.m_iCoins));
            Assert.Equal(smuggler.m_fSearchSkill, SavedPlayer().m_lSmugglers[0].m_fSearchSkill, 0.001f);
        }

        // The five buck prices add up to exactly the 15500 given, so the purse is empty when the
        // price turns to coins; those steps then cost 8 coins in all.
        Assert.Equal([(500, 0), (1000, 0), (2000, 0), (4000, 0), (8000, 0), (0, 1), (0, 1), (0, 1), (0, 2), (0, 3)], prices);
        Assert.Equal("it is disabled", game.Obstacle(game.Find("Body/Smuggler/Details/SearchSkill/Button")));
        Assert.Equal("it is disabled", game.Obstacle(game.Find("Body/Level Up Button")));
    }

    [Fact]
    public void AnUpgradeThePlayerCannotPayForChangesNothingAndIsBoughtOnceTheBucksAreEarned()
    {
        using var game = new GameDriver(WithCrew(1));
        var (player, smuggler) = (game.Player, game.Player.m_lSmugglers[0]);
        (player.m_iBucks, player.m_iCoins, smuggler.m_fPackingSkill, smuggler.m_fSneakSkill) = (100, 1, 0.3f, 0.85f);
        OpenDetails(game, smuggler);

        game.Tap("Body/Smuggler/Details/SneakingSkill/Button");
        game.WaitFor(eMenuPages.STORE);
        // One coin does not cover this step, so the tap leads to the store and neither coins nor
        // skill may move.
        Assert.Equal((1, 0.85f), (player.m_iCoins, smuggler.m_fSneakSkill));
        game.Tap("Header/Close Button");
        game.WaitFor(eMenuPages.SMUGGLER_DETAILS);

        game.Tap("Body/Smuggler/Details/PackingSkill/Button");
        game.WaitFor(eMenuPages.EARN_XRAY_BUCKS);
        Assert.Equal((100, 0.3f), (player.m_iBucks, smuggler.m_fPackingSkill));
        var target = game.Find("Body/Contents/Upgrade Smuggler Section/Skill");
        Assert.Equal(Str.Upper("SMUGGLER_DETAILS_MENU_PACKING_SKILL_TITLE"), target.First<Label>().Text);
        // The solid bar shows the present skill and the one behind it the level being bought, here
        // 0.3 to 0.4.
        Assert.Equal((0.3f, 0.4f), (target.Find("StatBackground/Fill").Rect.AnchorMax.X, target.Find("StatBackground/Prefill").Rect.AnchorMax.X));

        // Grants the video's reward directly, which lifts the 100 bucks above the price of 4000.
        game.Page<EarnXRayBucksMenu>().OnVideoReward();
        game.Tap("Body/Contents/Upgrade Smuggler Section/Purchase button");
        game.WaitFor(eMenuPages.SMUGGLER_DETAILS);
        Assert.Equal((100 + EarnXRayBucksMenu.VideoBucks - 4000, 0.4f), (player.m_iBucks, smuggler.m_fPackingSkill));
    }

    [Fact]
    public void AThiefStaysOneAndDismissingTheCurrentSmugglerPassesOverThoseAway()
    {
        using var game = new GameDriver(WithCrew(3));
        // The list is copied because dismissing changes the player's own, and the copy is needed
        // to work out who should remain.
        var (player, crew) = (game.Player, game.Player.m_lSmugglers.ToList());
        var details = OpenDetails(game, crew[0]);
        game.Tap("Body/Make Thief Button");
        Assert.Equal(69, player.m_iCoins);

        // The page is closed and opened anew to show that the thief type belongs to the smuggler
        // and is not just page state.
        details.Hide(true);
        game.Open(eMenuPages.SMUGGLER_DETAILS);
        Assert.EndsWith(Str.Upper("SMUGGLER_TYPE_THIEF"), game.TextOf("Header/Subtitle"), StringComparison.Ordinal);
        Assert.Equal("it is disabled", game.Obstacle(game.Find("Body/Make Thief Button")));

        // Sends the rest of the crew on missions, each with its own mission id, so nobody at home
        // can take over as the current smuggler.
        foreach (var away in crew.Skip(1))
            SmugglingMission.TryRead(SmugglingAt(AirportId, 100 + away.m_iId, own: away));
        game.Tap("Body/Fire Current Button");
        game.Tap("Body/Confirm Buttons/Action Button");
        game.RunUntil(() => !details.isActive(), what: "the dismissed smuggler's page to close");
        Assert.Equal(crew.Skip(1), player.m_lSmugglers);
        // Two smugglers are still in the crew, but both are away, so none becomes current.
        Assert.Null(player.m_CurrentSmuggler);
    }

    [Fact]
    public void DismissingTheWholeCrewLeavesAnEmptyLineUpThatStillOpens()
    {
        using var game = new GameDriver(WithCrew(7));
        game.Open(eMenuPages.SMUGGLER_SELECT);
        Assert.Equal(1, game.Page<SmugglerSelectMenu>().m_iCurrentPage);
        // Counts what should be left after each dismissal, from 6 down to an empty crew.
        for (var left = 6; left >= 0; left--)
        {
            game.WaitFor(eMenuPages.SMUGGLER_SELECT);
            // Read again on each round, because the line-up shrinks from two pages to one as
            // smugglers go.
            var page = game.Page<SmugglerSelectMenu>().m_iCurrentPage;
            game.Tap($"Body/Scroll View/Page Container/Page_{page}/Buttons/Smuggler Button");
            game.Tap("Body/Fire Current Button");
            game.Tap("Body/Confirm Buttons/Action Button");
            Assert.Equal(left, SavedPlayer().m_lSmugglers.Count);
        }

        Assert.Null(game.Player.m_CurrentSmuggler);
        game.Tap("Body/Ok Button");
        game.WaitFor(eMenuPages.FRONT_END);
        game.Open(eMenuPages.SMUGGLER_SELECT);
    }

    [Fact]
    public void TheLineUpRanksByLevelSixAPageAndLeavesThoseAwayOutOfReach()
    {
        using var game = new GameDriver(WithCrew(7));
        var crew = game.Player.m_lSmugglers;
        // The level is set through one skill: level 9 becomes 0.81 and level 1 becomes 0.01. The
        // extra hundredth keeps the value clear of the boundary between levels.
        foreach (var (smuggler, level) in crew.Zip([2, 5, 5, 9, 1, 3, 5]))
            (smuggler.m_fSearchSkill, smuggler.m_fPackingSkill, smuggler.m_fSneakSkill) = ((level - 1) / 10f + 0.01f, 0, 0);
        game.Player.m_CurrentSmuggler = crew[4];
        game.ListOnMap(SmugglingStart.Listing(1, crew[2]));
        game.Open(eMenuPages.SMUGGLER_SELECT);

        var pages = game.Find("Body/Scroll View/Page Container").Children;
        var shown = pages.Select(page => page.Find("Buttons").Children.Select(button => crew.IndexOf(Shown(button))).ToList());
        // The numbers are positions in the crew. Level 9 comes first, the three at level 5 keep
        // their crew order (1, 2, 6), and the level 1 smuggler falls onto the second page.
        Assert.Equal([[3, 1, 2, 6, 5, 0], [4]], shown);
        var markers = game.Find("Body/Page Markers Panel").All<Image>();
        var filled = game.App.GetUISprite(eUISprite.PAGEMARKER_FILLED_DARK);
        // The page opens where the current smuggler stands, and crew[4] is the one on page 1.
        Assert.Equal(1, game.Page<SmugglerSelectMenu>().m_iCurrentPage);
        Assert.Equal([false, true], markers.Select(marker => marker.Sprite == filled));
        Assert.True(pages[1].Find("Buttons/Smuggler Button/Current").Active);

        // Scrolls back to the first page, whose buttons are the ones examined and tapped next.
        game.Find("Body/Scroll View").Get<ScrollView>().Position = 0;
        game.Run(1);
        var away = pages[0].Find("Buttons").Children[2];
        Assert.Equal((true, "it is disabled"), (away.Find("OnMission").Active, game.Obstacle(away)));
        // The fifth button holds crew[5] by the ranking above, which the details page must
        // confirm.
        game.Tap(pages[0].Find("Buttons").Children[4]);
        game.WaitFor(eMenuPages.SMUGGLER_DETAILS);
        Assert.Same(crew[5], game.Page<SmugglerDetailsMenu>().m_Smuggler);

        // Identifies a button by the smuggler its figure portrays, so the ranking is checked on
        // what is displayed.
        static Smuggler Shown(SceneObject button) => button.First<FigureStand>().Figure!.m_Smuggler!;
    }

    [Fact]
    public void OnlyThoseRecruitedJoinAndASpentFreeMissionLeavesAWayOn()
    {
        using var game = new GameDriver(WithCrew(1));
        game.StartMission();
        var (released, recruited) = (new Smuggler(2), new Smuggler(3));
        game.Catch(released);
        game.Catch(recruited);
        OpenRecruits(game);
        // Smugglers are offered in the order caught: Release turns away number 2 and Recruit then
        // takes number 3.
        game.Tap(Release);
        game.Tap(Recruit);
        game.WaitFor(eMenuPages.NEW_SMUGGLER);

        Assert.Same(recruited, game.Player.m_CurrentSmuggler);
        Assert.Equal([0, 3], SavedPlayer().m_lSmugglers.Select(smuggler => smuggler.m_iPassengerId));
        // Continue stays hidden while the free mission is on offer and has to appear once that is
        // gone, or the page would have no way out.
        Assert.False(game.Find("Body/Buttons/Continue Button").Active);

        game.Page<NewSmugglerMenu>().DisableFreeMissionButton();
        game.Tap("Body/Buttons/Continue Button");
        game.WaitFor(eMenuPages.MAIN);
    }

    [Fact]
    public void AFullCrewMustLoseSomebodyBeforeARecruitJoins()
    {
        using var game = new GameDriver(WithCrew(Player.MAX_SMUGGLERS));
        game.StartMission();
        var recruit = new Smuggler(4);
        game.Catch(recruit);
        OpenRecruits(game);
        var places = (int free) => Str.Format("GENERIC_SLOTS_AVAILABLE_FORMAT", free);
        Assert.Equal(places(0), game.TextOf("Body/Button Section/Team/Team Info"));

        game.Tap(Recruit);
        game.WaitFor(eMenuPages.SMUGGLER_SELECT);
        Assert.Equal(Str.Upper("SMUGGLER_SELECT_MENU_MANAGEMENT_TITLE"), game.TextOf("Header/Title"));
        // With no place free, the tap must lead to crew management without adding the recruit over
        // the limit.
        Assert.DoesNotContain(recruit, game.Player.m_lSmugglers);
        var page = game.Page<SmugglerSelectMenu>().m_iCurrentPage;
        game.Tap($"Body/Scroll View/Page Container/Page_{page}/Buttons/Smuggler Button");
        game.Tap("Body/Fire Current Button");
        game.Tap("Body/Confirm Buttons/Action Button");
        game.WaitFor(eMenuPages.SMUGGLER_SELECT);
        game.Tap("Header/Close Button");

        // Closing the line-up returns to the same offer, now with one place, so the recruit was
        // not lost on the way.
        game.WaitFor(eMenuPages.SMUGGLER_RECRUIT);
        Assert.Equal(places(1), game.TextOf("Body/Button Section/Team/Team Info"));
        game.Tap(Recruit);
        game.WaitFor(eMenuPages.NEW_SMUGGLER);
        Assert.Same(recruit, game.Player.m_lSmugglers[^1]);
    }

    [Fact]
    public void ANewcomerCannotReleaseTheFirstSmugglerButACrewReleasesEveryoneBackToTheMap()
    {
        using var newcomer = new GameDriver(WithCrew(0));
        newcomer.StartMission();
        newcomer.Catch(new Smuggler(2));
        OpenRecruits(newcomer);
        // With an empty crew, releasing the sole catch would leave the player without a smuggler.
        Assert.Equal("it is disabled", newcomer.Obstacle(newcomer.Find(Release)));

        using var game = new GameDriver(WithCrew(1));
        game.StartMission();
        game.Catch(new Smuggler(2));
        game.Catch(new Smuggler(3));
        OpenRecruits(game);
        game.Tap(Release);
        game.Tap(Release);

        // The wipe closes over the day and holds the break that comes before the map.
        game.RunUntil(() => !game.Menus.isPageActive(eMenuPages.SMUGGLER_RECRUIT), what: "the wipe to close over the day");
        Assert.Equal([eMenuPages.WIPE], game.Stack);
        Assert.Single(game.Player.m_lSmugglers);
    }

    [Fact]
    public void ARecruitIsNotOfferedAgainWhenThePageIsOpenedAnew()
    {
        using var game = new GameDriver(WithCrew(1));
        game.StartMission();
        game.Catch(new Smuggler(2));
        game.Catch(new Smuggler(3));
        // Each visit rebuilds the selection and recruits once. Were number 2 offered again on the
        // second visit, the crew would not end as 0, 2, 3.
        for (var visit = 0; visit < 2; visit++)
        {
            game.Page<SmugglerRecruitMenu>().Hide(true);
            OpenRecruits(game);
            game.Tap(Recruit);
        }

        Assert.Equal([0, 2, 3], game.Player.m_lSmugglers.Select(smuggler => smuggler.m_iPassengerId));
    }

    private static SmugglerDetailsMenu OpenDetails(GameDriver game, Smuggler smuggler)
    {
        var details = game.Page<SmugglerDetailsMenu>();
        // The page takes its smuggler from this field, so it is set before opening.
        details.m_Smuggler = smuggler;
        game.Open(eMenuPages.SMUGGLER_DETAILS);
        return details;
    }

    /// <summary>Offers the smugglers caught in the day, as the end of a day does.</summary>
    private static void OpenRecruits(GameDriver game)
    {
        // Gathers the day's catches, so it has to run before the page opens.
        game.Page<SmugglerRecruitMenu>().SetupSelection();
        game.Open(eMenuPages.SMUGGLER_RECRUIT);
    }
}
