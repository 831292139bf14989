/*
 * Accepts a reward and its coin bonus but stores neither.
 */
namespace ClearToBoard.Game;

public sealed partial class AwardMenu
{
    public void SetReward(Collection reward, int iCoinBonus) { }
}
