namespace ClearToBoard.Stage;

internal static class PremiumContentOfferLayout
{
    public static SceneObject Build() => Page<PremiumContentOfferMenu>("PremiumContentOffer", page => []);
}
