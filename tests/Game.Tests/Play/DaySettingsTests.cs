/*
 * Plays one whole day per row with a bot and demands a full rating with no guesses. Each row's
 * settings are spliced into the day's JSON beside a fixed passenger time, game speed and
 * difficulty mix. The bot plays through the same driver that started the day, and the driver is
 * disposed at the end.
 */
using ClearToBoard.Dev;

namespace ClearToBoard.Game.Tests;

public sealed class DaySettingsTests
{
    [Theory]
    [InlineData(3, """ "aForcedItemIds": [3], "aPassengerList": ["1fT", "2H", "A"] """)]
    [InlineData(3, """ "iScannerCharges": 1, "fScannerRechargeTime": 10, "aPassengerList": ["1I", "0I", "1I"] """)]
    [InlineData(4, """ "iItemRule": 1, "aAllowedItemIds": [2, 33], "fItemRulePassengerProbability": 0.7 """)]
    [InlineData(4, """ "iItemRule": 2, "aProhibitedItemIds": [13, 15], "fItemRulePassengerProbability": 0.6 """)]
    [InlineData(14, """ "aPassengerList": ["", "", "", "", "", "", "", "", "C", "F", "", "C"] """)]
    public void A_player_who_only_judges_what_is_on_the_screen_can_keep_every_shield(int aircraft, string settings)
    {
        using var game = new GameDriver(new GameSetup { Profile = DayStart.KnowAllTips });
        var bot = new DayBot(game);
        game.StartDay($$"""
            { "fPassengerTime": 15, "fGameSpeed": 1.4, "afPassengerDifficultyWeights": [1, 1, 0, 0],
              "aAircrafts": [{{aircraft}}], {{settings}} }
            """);

        bot.Play();

        // Guesses must be 0, so a full rating won by luck fails too.
        Assert.Equal((eMenuPages.MISSION_COMPLETE, Mission.BestRating, 0), (game.Top, game.GameMaster.m_iRating, bot.Guesses));
    }
}
