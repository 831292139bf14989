/*
 * Plays one courtroom round by touch, checks that a new one follows, and quits to the game or the
 * title depending on whether the mission was complete.
 */
using ClearToBoard.Dev;
using static ClearToBoard.Game.eCourtRoomState;

namespace ClearToBoard.Game.Tests;

public sealed class CourtroomTests
{
    [Theory]
    [InlineData(false, eMenuPages.INGAME_MENU)]
    [InlineData(true, eMenuPages.FRONT_END)]
    public void RoundsGoOnUntilThePlayerQuits(bool missionComplete, eMenuPages quitsTo)
    {
        using var game = new GameDriver(new GameSetup { Profile = DayStart.KnowAllTips });
        var court = game.Page<CourtroomMenu>();
        game.StartMission();
        court.SetMissionComplete(missionComplete);
        Wipe.GoTo(eWipeDestination.COURTROOM);
        game.RunUntil(() => court.m_eRoomState == WAIT_TAP);

        // Only a card starts the next state; a tap on the evidence label must change nothing.
        game.TapAt(game.PositionOf(game.Find("Evidence Label")));
        Assert.Equal(WAIT_TAP, court.m_eRoomState);

        var card = game.PositionOf(game.Find("CourtMinigame/CardSection/Cards/CardPosition3/card"));
        game.Press(card);
        game.Run(1);
        Assert.Equal(CARD_TAP, court.m_eRoomState);
        game.Release(card);
        // The same button is dead while the card is being released, but ends the round once the
        // flash cards show.
        game.Tap("Buttons/Drop Charges Button");
        Assert.Equal(CARD_TAP_RELEASE, court.m_eRoomState);

        game.RunUntil(() => court.m_eRoomState == FLASH_CARDS_SHOW);
        game.Tap("Buttons/Drop Charges Button");
        Assert.Equal(CARDS_OUT, court.m_eRoomState);
        game.RunUntil(() => court.m_eRoomState == WAIT_TAP);

        game.Tap("Buttons/Quit Button");
        game.WaitFor(quitsTo);
        // Quitting must leave no courtroom page underneath.
        Assert.Equal([quitsTo], game.Stack);
    }
}
