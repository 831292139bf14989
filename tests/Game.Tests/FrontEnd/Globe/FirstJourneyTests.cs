/*
 * Lets a CampaignBot play a new player's campaign until three airports are reached, then checks
 * the order of the days, their ratings, the money and the journal's faults.
 */
using ClearToBoard.Dev;

namespace ClearToBoard.Game.Tests;

/// <summary>A new player's way, by pointer alone and with every tip.</summary>
public sealed class FirstJourneyTests
{
    [Fact]
    public void TheTeachingMissionsLeadAlongThePathToAnAirportThatIsBoughtAndPlayed()
    {
        using var game = new GameDriver();
        var bot = new CampaignBot(game);

        bot.Play(airports: 2);
        var bucks = game.Player.m_iBucks;
        bot.Play(airports: 3);

        Assert.Equal(
            ["Lisbon.FirstDay", "Lisbon.OnTheClock", "Bordeaux.Connections", "Ibiza.NewAngle"],
            bot.Journal.Days.Select(day => day.Mission.m_sId));
        Assert.All(bot.Journal.Days, day => Assert.Equal(Mission.BestRating, day.Shields));
        // The balance was noted before the third airport, so just its price and the earnings of
        // the one day played there may separate the two figures.
        Assert.Equal(bucks - Airport.GetAirport(19).m_BucksCost + game.GameMaster.m_iEarnedBucks, game.Player.m_iBucks);
        Assert.Empty(bot.Journal.Faults(game.Player));
    }
}
