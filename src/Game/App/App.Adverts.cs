/*
 * Plays adverts, with one zone for each type. SetupAds registers for events and preloads the
 * zones; PlayAd pauses the music, remembers the type and shows the zone. The hidden event then
 * leads through OnAdEventReceived to OnAdClosed, which picks the page to tell by the remembered
 * type, since the event doesn't carry it.
 */
namespace ClearToBoard.Game;

public sealed partial class App : IAdEventListener
{
    private const double SecondsBetweenAds = 120;

    /// <summary>
    /// Indexed by the value of eAdType, so the order must follow that enum.
    /// </summary>
    private static readonly string[] m_aAdZoneIds = ["b0c45a11e7d0f001", "5ec0dc4a9ce0f002", "1a7e2571a1a0f003"];

    /// <summary>In minutes. The server may change it.</summary>
    private int m_iInterstitialCoolDownTime = 10;

    private eAdType m_eCurrentlyPlayingAd;
    /// <summary>
    /// Set by an advert of any type; 0 means that none has been shown yet.
    /// </summary>
    private double m_fLastAdTime;

    /// <summary>
    /// Only the interstitial has to wait: after an advert at 300 s it is allowed once 420 s have
    /// passed.
    /// </summary>
    public bool canPlayAd(eAdType eType) =>
        (eType != eAdType.MAIN_INTERSTITIAL || m_fLastAdTime == 0 || m_fAppTime - m_fLastAdTime > SecondsBetweenAds)
        && Services.Adverts.IsLoaded(Zone(eType));

    public void PlayAd(eAdType eType)
    {
        if (!Services.Adverts.IsLoaded(Zone(eType)))
        {
            // Nothing is shown this time; the load only serves a later call.
            Services.Adverts.Preload(Zone(eType));
            return;
        }

        PauseMusic();
        (m_eCurrentlyPlayingAd, m_fLastAdTime) = (eType, m_fAppTime);
        Services.Adverts.Show(Zone(eType));
    }

    public void AbortAd() => Services.Adverts.Hide();

    /// <summary>The earliest application time for the next interstitial.</summary>
    public double GetNextInterstitialTime() => m_fAppTime + m_iInterstitialCoolDownTime * 60.0;

    public void OnAdEventReceived(string sEvent)
    {
        if (sEvent == IAdverts.BeganEvent && m_eCurrentlyPlayingAd == eAdType.MAIN_INTERSTITIAL)
            MenuManager.Page<Wipe>().InterstitialStarted();
        else if (sEvent == IAdverts.HiddenEvent)
            OnAdClosed(m_eCurrentlyPlayingAd);
    }

    private static string Zone(eAdType eType) => m_aAdZoneIds[(int)eType];

    private static void SetupAds()
    {
        Services.Adverts.Initialize(ObjectName);
        PreloadAds();
    }

    private static void PreloadAds() => Array.ForEach(m_aAdZoneIds, Services.Adverts.Preload);

    private void OnAdClosed(eAdType eType)
    {
        Analytics.GetInstance().AddIap(eType.ToString());
        if (eType == eAdType.BUCKS)
            MenuManager.Page<EarnXRayBucksMenu>().OnVideoReward();
        else if (eType == eAdType.SECOND_CHANCE)
            MenuManager.Page<SecondChanceMenu>().OnVideoReward();
        else
            MenuManager.Page<Wipe>().StartWipeOut();
        UnPauseMusic();
        // Showing needs a loaded zone, so the next one is requested right away.
        Services.Adverts.Preload(Zone(eType));
    }
}
