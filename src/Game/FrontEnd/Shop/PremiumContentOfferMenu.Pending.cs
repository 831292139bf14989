/*
 * Accepts a suggestion's lists and advert flag without storing them.
 */
namespace ClearToBoard.Game;

public sealed partial class PremiumContentOfferMenu
{
    public void SetParams(List<Collection>? lList, List<Collectable>? lCollectables, bool bInterstitial) { }
}
