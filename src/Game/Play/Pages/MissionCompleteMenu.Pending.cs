/*
 * Supplies a setter with an empty body, so calling it stores nothing.
 */
namespace ClearToBoard.Game;

public sealed partial class MissionCompleteMenu
{
    public void SetAirportCompletionReward(Collection reward, int iCoinBonus) { }
}
