namespace ClearToBoard.Game;

// Paying with either currency, and the airport where a free-play day pays a coin now and then.
public sealed partial class App
{
    private const int BagsForEarlyCoinReward = 300;

    public Airport? m_CoinRewardAirport;

    /// <summary>Takes the coins, or opens the store when the player has too few.</summary>
    public bool SpendCoins(int iCoins, Button? triggerButton)
    {
        if (m_Player.SpendCoins(iCoins))
            return true;
        m_MM.PushPage(eMenuPages.STORE, triggerButton);
        return false;
    }

    /// <summary>Takes the bucks, or opens the page that earns more and tells it the one thing that was to be bought.</summary>
    public bool SpendBucks(
        int iBucks, Button? triggerButton, Airport? airport = null, XRayShopBundle? bundle = null, ScannerPowerUp? powerUp = null,
        bool bSmugglingMission = false, int iBucksNeeded = 0, SmugglerUpgrade? smugglerUpgrade = null)
    {
        if (m_Player.SpendBucks(iBucks))
            return true;
        MenuManager.Page<EarnXRayBucksMenu>()
            .SetBuyTarget(triggerButton, airport, bundle, powerUp, bSmugglingMission, iBucksNeeded, smugglerUpgrade);
        m_MM.PushPage(eMenuPages.EARN_XRAY_BUCKS, triggerButton);
        return false;
    }

    /// <summary>Chooses one of the completed airports, when a reward is due.</summary>
    public void SpawnNewCoinReward()
    {
        var bDue = Analytics.GetInstance().m_nTotalScannedBags > BagsForEarlyCoinReward || Clock.Now > Settings.s_CoinRewardDate;
        if (!bDue || m_CoinRewardAirport != null || m_Player.GetRank() < ePlayerRank.PRO)
            return;
        var lCompleted = m_Player.m_KnownAirports.Values.Where(status => status.m_bCompleted).ToList();
        if (lCompleted.Count > 0)
            m_CoinRewardAirport = Rng.Pick(lCompleted).Airport;
    }

    public void ClearCoinRewardAirport()
    {
        Analytics.GetInstance().m_nTotalScannedBags = 0;
        Settings.NewCoinRewardDate();
        Settings.Save();
        m_CoinRewardAirport = null;
    }

    /// <summary>A build made without a store link has no page to send the player to, so it asks nobody to go there.</summary>
    public static bool HasStorePage => Services.Device.StoreUrl.Length > 0;

    /// <returns>True, so that a message box with this action closes.</returns>
    public bool GoToStore()
    {
        if (HasStorePage)
            Services.Device.OpenUrl(Services.Device.StoreUrl);
        return true;
    }
}
