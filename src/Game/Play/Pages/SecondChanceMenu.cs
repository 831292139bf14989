namespace ClearToBoard.Game;

/// <summary>Offers to carry on with a lost day: for an advert once a day, or for coins at a price that doubles.</summary>
public sealed class SecondChanceMenu : MenuPage
{
    private Button m_WatchVideoButton = null!;
    private Button m_PayWithCoinsButton = null!;
    private bool m_bVideoPlaying;
    private int m_iCoinCost = 1;

    private static GameMaster m_GM => App.m_GM;

    private static bool isSecurityBreach => m_GM.m_eGameOverCondition == eGameOverCondition.SECURITY_BREACH;

    private bool canWatchVideo => !m_bVideoPlaying && m_GM.m_nSecondChance == 0 && App.canPlayAd(eAdType.SECOND_CHANCE);

    public override void Init()
    {
        m_WatchVideoButton = Find<Button>("Body/Watch Video Button");
        m_PayWithCoinsButton = Find<Button>("Body/Pay Button");
        m_bNeedsStatusBar = true;
        base.Init();
    }

    public override void SetupStrings()
    {
        SetText("Header/Title", "SECOND_CHANCE_MENU_TITLE");
        SetUpper("Body/Watch Video Button", "SECOND_CHANCE_MENU_WATCH_VIDEO_BUTTON");
        SetUpper("Body/No Thanks Button", "SECOND_CHANCE_MENU_NO_THANKS_BUTTON");
    }

    public void ResetCost() => m_iCoinCost = 1;

    public override void OnPageEnter(int iPriority, Button? triggerButton)
    {
        base.OnPageEnter(iPriority, triggerButton);
        ShowCard(true);
        m_bVideoPlaying = false;
        m_PayWithCoinsButton.Caption().Text = m_iCoinCost == 1
            ? Upper("SECOND_CHANCE_MENU_PAY_WITH_COIN_BUTTON_FORMAT", m_iCoinCost)
            : Upper("SECOND_CHANCE_MENU_PAY_WITH_COINS_BUTTON_FORMAT", m_iCoinCost);
        m_WatchVideoButton.SetEnabled(canWatchVideo);
        (Find("Body/Picture/Breach").Active, Find("Body/Picture/Time").Active) = (isSecurityBreach, !isSecurityBreach);
        SetText("Body/Message",
            isSecurityBreach ? "SECOND_CHANCE_MENU_SECURITY_BREACH_MESSAGE" : "SECOND_CHANCE_MENU_OUT_OF_TIME_MESSAGE");
    }

    /// <summary>An advert may finish loading while the page is up.</summary>
    public override void Tick(float fTimeStep)
    {
        base.Tick(fTimeStep);
        if (m_WatchVideoButton.Enabled != canWatchVideo)
            m_WatchVideoButton.SetEnabled(canWatchVideo);
    }

    public void OnWatchVideo()
    {
        m_bVideoPlaying = true;
        m_WatchVideoButton.SetEnabled(false);
        App.PlayAd(eAdType.SECOND_CHANCE);
    }

    /// <summary>The advert has been closed. It cannot bring back a day that has been settled or bought back meanwhile.</summary>
    public void OnVideoReward()
    {
        m_bVideoPlaying = false;
        if (m_eState == eMenuPageState.ACTIVE && !m_GM.m_bSettled)
            ContinueDay();
    }

    public void OnPayWithCoins()
    {
        if (!App.SpendCoins(m_iCoinCost, m_PayWithCoinsButton))
            return;
        m_iCoinCost *= 2;
        ContinueDay();
    }

    public void OnNoThanks()
    {
        ShowCard(false);
        Menus.PushPage(eMenuPages.MISSION_COMPLETE, Find<Button>("Body/No Thanks Button"));
    }

    /// <summary>The day is no longer lost, so the HUD lets it run on when it is uncovered.</summary>
    private void ContinueDay()
    {
        if (isSecurityBreach)
            m_GM.UpgradeSecurity();
        else
            m_GM.UpgradeFlightTime();
        m_GM.UseSecondChance();
        Hide();
    }
}
