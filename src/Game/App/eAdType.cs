/*
 * Tells the kinds of ad apart.
 */
namespace ClearToBoard.Game;

public enum eAdType
{
    BUCKS,
    SECOND_CHANCE,
    MAIN_INTERSTITIAL,
    /// <summary>
    /// Stays last, so that its value, 3, counts the others.
    /// </summary>
    NUM_AD_TYPES,
}
