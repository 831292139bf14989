namespace ClearToBoard.Stage;

internal static class SpecialOfferLayout
{
    public static SceneObject Build() => Page<SpecialOfferMenu>("SpecialOffer", page => []);
}
