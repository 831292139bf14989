/*
 * Decides whether the closed wipe waits for a premium offer or an advert before the map opens.
 * TryStartBreak starts one of them, or returns false so that ChangeScene opens the map at once.
 * After that the wipe stays closed until StartWipeOut raises a flag, which WhileClosed reads and
 * clears.
 */
namespace ClearToBoard.Game;

// On the way back to the map the wipe may stay closed for an offer or an advert.
public sealed partial class Wipe
{
    private const float InterstitialTimeOut = 5;

    /// <summary>No advert interrupts a player who has not yet completed this airport.</summary>
    private const int FirstAdvertAirportId = 18;

    private bool m_bInterstitialStarted;
    private bool m_bStartWipeOut;
    private float m_fInterstitialTimeOutTimer;
    private double m_fNextInterstitialTime;

    public void StartInterstitial()
    {
        // A timer above zero is what arms RunInterstitialTimeOut.
        m_fInterstitialTimeOutTimer = InterstitialTimeOut;
        App.PlayAd(eAdType.MAIN_INTERSTITIAL);
    }

    public void InterstitialStarted() => m_bInterstitialStarted = true;

    /// <summary>Ends the wait for an offer or an advert.</summary>
    public void StartWipeOut() => m_bStartWipeOut |= m_eDestination is eWipeDestination.MAP or eWipeDestination.MAP_INTERSTITIAL;

    /// <summary>
    /// Special collectables come first, then premium collections from rank PRO upwards, then a
    /// plain advert. The time of the next break moves on only when one has started, so a try that
    /// finds nothing leaves the next wipe free to try again.
    /// </summary>
    private bool TryStartBreak()
    {
        if (App.m_fAppTime < m_fNextInterstitialTime)
            return false;
        var bAdvert = App.canPlayAd(eAdType.MAIN_INTERSTITIAL);
        if (Player.m_nCaughtSmugglers > 0 && Collectable.GetAvailableSpecialRarityCollectables() is [_, ..] lCollectables)
            Offer(null, lCollectables, bAdvert);
        else if (Player.GetRank() >= ePlayerRank.PRO && Player.GetUnpurchasedPremiumContent() is [_, ..] lCollections)
            Offer(lCollections, null, bAdvert);
        else if (bAdvert && Player.GetAirportStatus(FirstAdvertAirportId) is { m_bCompleted: true })
            StartInterstitial();
        else
            return false;
        m_fNextInterstitialTime = App.GetNextInterstitialTime();
        return true;
    }

    private static void Offer(List<Collection>? lCollections, List<Collectable>? lCollectables, bool bAdvert)
    {
        Page<PremiumContentOfferMenu>().SetParams(lCollections, lCollectables, bAdvert);
        Menus.PushPage(eMenuPages.PREMIUM_CONTENT_OFFER_MENU);
    }

    private void RunInterstitialTimeOut(float fTimeStep)
    {
        // The step is subtracted only if the first two tests fail, so the timer stands still once
        // the advert has started. From 5 seconds, steps of 0.5 reach zero on the tenth tick and
        // abort the advert.
        if (m_bInterstitialStarted || m_fInterstitialTimeOutTimer <= 0 || (m_fInterstitialTimeOutTimer -= fTimeStep) > 0)
            return;
        App.AbortAd();
        StartWipeOut();
    }
}
