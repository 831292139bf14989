/*
 * Gives the title page's two special-offer steps empty bodies.
 */
namespace ClearToBoard.Game;

public sealed partial class FrontEndMenu
{
    private void AskForSpecialOffers() { }
    private void PresentSpecialOffer(float fTimeStep) { }
}
