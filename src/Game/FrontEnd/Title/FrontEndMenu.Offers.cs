/*
 * Asks for offers on page entry, keeps the last one in the reply, and opens it as a page shortly
 * after the intro is over.
 */
namespace ClearToBoard.Game;

// A player with an account is shown one special offer in a run.
public sealed partial class FrontEndMenu : IServerApiResultHandler
{
    private StoreSpecialOffer? m_SpecialOffer;
    private bool m_bSpecialOfferShown;
    private float m_fSpecialOfferDelay = 0.6f;

    /// <summary>
    /// A reply without offers keeps the one already held.
    /// </summary>
    public void OnServerApiResult(Json? json) =>
        m_SpecialOffer = StoreSpecialOffer.ReadAll(json).LastOrDefault() ?? m_SpecialOffer;

    private void AskForSpecialOffers()
    {
        m_SpecialOffer = null;
        if (App.HasAccount)
            StoreSpecialOffer.Request(this);
    }

    private void PresentSpecialOffer(float fTimeStep)
    {
        if (!App.HasAccount || m_bSpecialOfferShown || m_SpecialOffer == null)
            return;
        // The delay runs only while an offer is waiting, not while the request is out.
        m_fSpecialOfferDelay -= fTimeStep;
        if (m_fSpecialOfferDelay > 0)
            return;
        m_bSpecialOfferShown = true;
        Page<SpecialOfferMenu>().SetSpecialOffer(m_SpecialOffer);
        Menus.PushPage(eMenuPages.SPECIAL_OFFER_MENU);
    }
}
