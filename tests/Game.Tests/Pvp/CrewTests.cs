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
        game.Page<SmugglerDetailsMenu>().m_Smuggler = smuggler;
        game.Open(eMenuPages.SMUGGLER_DETAILS);

        var prices = new List<(int Bucks, int Coins)>();
        while (smuggler.m_fSearchSkill < 1)
        {
            var (bucks, coins) = (player.m_iBucks, player.m_iCoins);
            game.Tap("Body/Smuggler/Details/SearchSkill/Button");
            prices.Add((bucks - player.m_iBucks, coins - player.m_iCoins));
            Assert.Equal(smuggler.m_fSearchSkill, SavedPlayer().m_lSmugglers[0].m_fSearchSkill, 0.001f);
        }

        Assert.Equal([(500, 0), (1000, 0), (2000, 0), (4000, 0), (8000, 0), (0, 1), (0, 1), (0, 1), (0, 2), (0, 3)], prices);
        Assert.Equal("it is disabled", game.Obstacle(game.Find("Body/Smuggler/Details/SearchSkill/Button")));
        Assert.Equal("it is disabled", game.Obstacle(game.Find("Body/Level Up Button")));
    }

    [Fact]
    public void DismissingTheWholeCrewLeavesAnEmptyLineUpThatStillOpens()
    {
        using var game = new GameDriver(WithCrew(7));
        game.Open(eMenuPages.SMUGGLER_SELECT);
        Assert.Equal(1, game.Page<SmugglerSelectMenu>().m_iCurrentPage);
        for (var left = 6; left >= 0; left--)
        {
            game.WaitFor(eMenuPages.SMUGGLER_SELECT);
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
    public void OnlyThoseRecruitedJoinAndASpentFreeMissionLeavesAWayOn()
    {
        using var game = new GameDriver(WithCrew(1));
        game.StartMission();
        var (released, recruited) = (new Smuggler(2), new Smuggler(3));
        game.Catch(released);
        game.Catch(recruited);
        game.Page<SmugglerRecruitMenu>().SetupSelection();
        game.Open(eMenuPages.SMUGGLER_RECRUIT);
        game.Tap(Release);
        game.Tap(Recruit);
        game.WaitFor(eMenuPages.NEW_SMUGGLER);

        Assert.Same(recruited, game.Player.m_CurrentSmuggler);
        Assert.Equal([0, 3], SavedPlayer().m_lSmugglers.Select(smuggler => smuggler.m_iPassengerId));
        Assert.False(game.Find("Body/Buttons/Continue Button").Active);

        game.Page<NewSmugglerMenu>().DisableFreeMissionButton();
        game.Tap("Body/Buttons/Continue Button");
        game.WaitFor(eMenuPages.MAIN);
    }

    [Fact]
    public void ARecruitIsNotOfferedAgainWhenThePageIsOpenedAnew()
    {
        using var game = new GameDriver(WithCrew(1));
        game.StartMission();
        game.Catch(new Smuggler(2));
        game.Catch(new Smuggler(3));
        for (var visit = 0; visit < 2; visit++)
        {
            game.Page<SmugglerRecruitMenu>().Hide(true);
            game.Page<SmugglerRecruitMenu>().SetupSelection();
            game.Open(eMenuPages.SMUGGLER_RECRUIT);
            game.Tap(Recruit);
        }

        Assert.Equal([0, 2, 3], game.Player.m_lSmugglers.Select(smuggler => smuggler.m_iPassengerId));
    }
}
