/*
 * Checks buying and equipping in the carousels and the effect on a played day. PlayDay measures a
 * day as four figures, so that one with new equipment can be compared with a plain one as ratios.
 * BuyAndEquip and the inherited TurnTo work the shelves, and Saved() shows what was really stored.
 */
using ClearToBoard.Dev;
using static ClearToBoard.Dev.CollectionVisits;
using static ClearToBoard.Game.eMenuPages;

namespace ClearToBoard.Game.Tests;

public sealed class EquipmentTests : CollectionsFixture
{
    [Fact]
    public void A_bought_skin_uniform_and_upgrade_change_the_next_day_and_outlast_a_restart()
    {
        // The baseline has to be measured before anything is bought. The requests are cleared
        // later because the day and the hub may send some, while the purchases are expected to
        // send none.
        var plain = PlayDay();
        Game.Player.m_iBucks = 30_000;
        Game.OpenHub();
        Server.Requests.Clear();
        BuyAndEquip(SCANNER_MENU, "Scanner_5");
        BuyAndEquip(AGENT_UNIFORMS, "Uniform_2");
        Game.OpenShelf(UPGRADE_MENU);
        Game.Tap(TurnTo("Upgrade_301"));

        var saved = Saved();
        // The three purchases cost 29,000 together, leaving 1,000 of 30,000. Panel numbers map to
        // ids: Scanner_5 is 105 and Uniform_2 is 202.
        Assert.Equal((1000, 105, 202), (saved.m_iBucks, saved.m_CurrentScanner.m_iId, saved.m_CurrentUniforms.m_iId));
        Assert.Equal(301, Assert.Single(saved.m_lCollectedUpgradeBuffs).m_iId);
        Assert.Empty(Server.Requests);

        AssertEquipped(PlayDay());
        Game.Restart();
        AssertEquipped(PlayDay());

        // Called before and after the restart, so the same effects must come from the live player
        // and from the loaded one. The last argument of the float comparisons is a tolerance.
        void AssertEquipped(Day day)
        {
            Assert.Equal(1.25f, day.BeltSpeed / plain.BeltSpeed, 0.02f);
            Assert.Equal(plain.Stars + 1, day.Stars);
            Assert.Equal(0.9f, day.FlightTime / plain.FlightTime, 0.01f);
            Assert.Equal(1.25f, day.WarpSeconds / plain.WarpSeconds, 0.01f);
            Assert.Same(Game.App.GetUISprite("scanner_05_frame"), Game.Find("Scanner/ScannerFrame").Get<Image>().Sprite);
            Assert.Contains(
                Game.GameMaster.GetAgent(eAgentMode.WATCH_END).m_SceneObject.All<MeshRenderer>()
                    .SelectMany(part => part.Materials),
                material => material.Texture == Collection.GetCollection(202).GetAgentTexture());
        }
    }

    [Fact]
    public void What_is_locked_or_too_dear_is_not_sold_and_missing_coins_lead_to_the_store()
    {
        Game.OpenShelf(SCANNER_MENU);
        Assert.Equal("it is hidden", Game.Obstacle(TurnTo("Scanner_2").Owner));
        Assert.Equal("it is disabled", Game.Obstacle(TurnTo("Scanner_6").Owner));

        Game.Tap(TurnTo("Scanner_8"));
        Game.WaitFor(STORE);
        Assert.False(Game.Player.Owns(Collection.GetCollection(108)));
        Game.Player.AddCoins(13);
        // Closing the store must return to the same panel, so the button is used without turning
        // again. The 13 coins cover the price with 1 left over, the bucks stay untouched, and
        // buying alone doesn't equip.
        Close();
        Game.WaitFor(SCANNER_MENU);
        Game.Tap(Game.ProductButton("Scanner_8"));
        Assert.Equal((1, CollectorBucks), (Saved().m_iCoins, Saved().m_iBucks));
        Assert.Equal(Collection.DefaultScannerId, Game.Player.m_CurrentScanner.m_iId);

        Close();
        Game.OpenShelf(SCANNER_MENU);
        Assert.Equal("9/12", Game.TextOf("Body/Counter"));
    }

    [Fact]
    public void An_upgrade_is_paid_once_and_its_next_level_is_listed_on_the_next_visit()
    {
        Game.OpenShelf(UPGRADE_MENU);
        var button = TurnTo("Upgrade_301");
        Game.Tap(button);
        // Click calls the button directly, without the checks of Tap, as a second press would. The
        // price of 4,000 must be taken once.
        button.Click();
        Assert.Equal(CollectorBucks - 4000, Game.Player.m_iBucks);

        Close();
        Game.WaitFor(COLLECTION_MENU);
        Assert.Equal("1/10", Game.TextOf("Body/Contents/Button3/Subtext"));
        Game.OpenShelf(UPGRADE_MENU);
        Assert.Null(Game.Obstacle(TurnTo("Upgrade_302").Owner));
    }

    [Fact]
    public void The_agents_change_only_when_the_row_has_rested()
    {
        Game.OpenShelf(AGENT_UNIFORMS);
        var agents = Game.Find("Body/Agent Section").All<AgentStand>();
        // Three quick turns pass over other uniforms, which must not be put on the agents. Only
        // after a second at rest do they get that of collection 203.
        for (var i = 0; i < 3; i++)
            Game.TurnPages(1);
        Assert.All(agents, agent => Assert.Same(Game.App.m_AgentUniformsX, agent.Uniform));

        Game.Run(1);
        Assert.All(agents, agent => Assert.Same(Collection.GetCollection(203).GetAgentTexture(), agent.Uniform));
    }

    /// <summary>
    /// The first tap buys and the second equips. The button is looked up again because the purchase
    /// changes what the panel offers.
    /// </summary>
    private void BuyAndEquip(eMenuPages page, string panel)
    {
        Game.OpenShelf(page);
        Game.Tap(TurnTo(panel));
        Game.Tap(Game.ProductButton(panel));
    }

    /// <summary>
    /// Plays just enough of a day to measure it, without prohibited items. Stars and flight time
    /// are read at the start. Belt speed is the bag's movement on screen over five frames, divided
    /// by five. The time warp is timed in steps of 0.1 seconds, with a limit of 60 so that an
    /// effect that never ends can't hang the test.
    /// </summary>
    private Day PlayDay()
    {
        const int Frames = 5;
        var director = Game.GameMaster;
        Game.StartDay(
            """{ "fProhibitedItemProbability": 0, "fPassengerTime": 60 }""",
            beforeStart: () => Game.Page<IngameMenu>().EquipPowerUp(0, ScannerPowerUp.GetPowerUp(eScannerPowerUp.TIME_WARP)));
        var (stars, flightTime) = (director.m_nSecurityStars, director.m_fFlightTime);

        Game.WaitForBag();
        var start = director.m_Scanner.GetBagScreenPos().X;
        Game.Step(Frames);
        var beltSpeed = (director.m_Scanner.GetBagScreenPos().X - start) / Frames;

        Game.Tap("Scanner/ScannerButtons/powerupslot1");
        var seconds = 0f;
        do
        {
            Game.Run(0.1f);
            seconds += 0.1f;
        }
        while (director.isActive(eScannerPowerUpModifier.BF_TIME_WARP) && seconds < 60);
        return new Day(beltSpeed, stars, flightTime, seconds);
    }

    private sealed record Day(float BeltSpeed, int Stars, float FlightTime, float WarpSeconds);
}
