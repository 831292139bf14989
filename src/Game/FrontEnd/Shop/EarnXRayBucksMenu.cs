/*
 * Helps a player who is short of bucks to get more, by a video, by an exchange of coins or by
 * leaving for a free play flight. Entering the page fixes the exchange on offer from the shortfall
 * and decides which sections show. A finished video and a paid exchange both end in Credit, which
 * adds the bucks, saves and brings the purchase button up to date. Tick keeps the video button in
 * step with whether an advert can play.
 */
namespace ClearToBoard.Game;

/// <summary>
/// Opens when a purchase is short of bucks, and offers ways to get them. It sells nothing itself: once the bucks are there,
/// it presses the button that failed again.
/// </summary>
public sealed partial class EarnXRayBucksMenu : MenuPage
{
    public const int VideoBucks = 5000;

    /// <summary>The largest first. The one on offer is the smallest that pays more than is missing.</summary>
    public static readonly IReadOnlyList<(int Coins, int Bucks)> s_aExchanges =
        [(5, 100_000), (4, 75_000), (3, 50_000), (2, 25_000), (1, 10_000)];

    private const string Contents = "Body/Contents";
    private const string GetBucks = $"{Contents}/Get Bucks Section";

    private Button m_WatchVideoButton = null!;
    private Button m_BuyBucksButton = null!;
    private (int Coins, int Bucks) m_Exchange;
    /// <summary>
    /// Raised by OnWatchVideo and lowered by OnVideoReward. Entering the page lowers it too, so a
    /// video that brought no reward does not block the button on the next visit.
    /// </summary>
    private bool m_bVideoPlaying;

    private static List<Airport> CompletedAirports =>
        [.. Player.m_KnownAirports.Values.Where(status => status.m_bCompleted).Select(status => status.Airport)];

    public override void Init()
    {
        m_bNeedsStatusBar = true;
        m_WatchVideoButton = Find<Button>($"{GetBucks}/Watch Video Button");
        m_BuyBucksButton = Find<Button>($"{GetBucks}/Buy Bucks Button");
        base.Init();
    }

    public override void SetupStrings()
    {
        SetText("Header/Title", "EARN_BUCKS_MENU_TITLE");
        SetUpper($"{GetBucks}/Header", "EARN_BUCKS_MENU_GET_BUCKS_SUBTITLE");
        SetText($"{GetBucks}/Video Note", "EARN_BUCKS_MENU_VIDEO_NOTE");
        SetText($"{GetBucks}/Exchange Note", "EARN_BUCKS_MENU_EXCHANGE_NOTE");
        m_WatchVideoButton.Caption().Text = Dollars(VideoBucks);
        SetText($"{Contents}/Free Play Section/Info", "EARN_BUCKS_MENU_FREE_PLAY_SUBTITLE");
        SetUpper($"{Contents}/Free Play Section/Try Free Play Button", "EARN_BUCKS_MENU_FREE_PLAY_BUTTON");
        SetUpper($"{Contents}/{SmugglingSection}/Airport/Contents/Name", "EARN_BUCKS_MENU_SMUGGLING_SUBTITLE");
        SetUpper($"{Contents}/{SmugglerSection}/Text", "EARN_BUCKS_MENU_UPGRADE_SMUGGLER_SUBTITLE");
        SetText($"{Contents}/Decline Section/No Thanks Button", "EARN_BUCKS_MENU_NO_THANKS_BUTTON");
    }

    public override void OnPageEnter(int iPriority, Button? triggerButton)
    {
        base.OnPageEnter(iPriority, triggerButton);
        m_bVideoPlaying = false;
        ShowTarget();
        Find($"{Contents}/Decline Section").Active = m_Section != null && m_Airport == null;
        // OnFreePlay relies on this condition: the section shows only if there is a coin reward
        // airport or at least one completed airport to fly to.
        Find($"{Contents}/Free Play Section").Active = m_Airport != null && Player.GetRank() >= ePlayerRank.PRO
            && (App.m_CoinRewardAirport != null || CompletedAirports.Count > 0);

        // The list runs from the largest down, so the last match is the smallest that suffices.
        // With 30,000 missing, 100,000, 75,000 and 50,000 match, and 3 coins for 50,000 are
        // offered. Exactly 25,000 missing also gives 50,000, as the comparison is strict. From
        // 100,000 upwards nothing matches, and the largest exchange stands in, though it may not
        // cover the whole shortfall.
        m_Exchange = s_aExchanges.LastOrDefault(exchange => exchange.Bucks > BucksNeeded, s_aExchanges[0]);
        FindLabel($"{GetBucks}/Buy Bucks Button/BuckAmount").Text = Dollars(m_Exchange.Bucks);
        FindLabel($"{GetBucks}/Buy Bucks Button/CoinAmount").Text = Str.Number(m_Exchange.Coins);
        UpdatePurchaseButton();
    }

    /// <summary>The store, which opens from here, takes bucks.</summary>
    public override void OnPageReEnabled()
    {
        base.OnPageReEnabled();
        UpdatePurchaseButton();
    }

    public override void Tick(float fTimeStep)
    {
        base.Tick(fTimeStep);
        // Checked on each tick because an advert can become available, or cease to be, while the
        // page is open.
        m_WatchVideoButton.SetEnabled(!m_bVideoPlaying && App.canPlayAd(eAdType.BUCKS));
    }

    public void OnWatchVideo()
    {
        // Raised before PlayAd, so that a reward which arrived within that call would still leave
        // the flag lowered.
        m_bVideoPlaying = true;
        m_WatchVideoButton.SetEnabled(false);
        App.PlayAd(eAdType.BUCKS);
    }

    public void OnVideoReward()
    {
        m_bVideoPlaying = false;
        Credit(VideoBucks);
    }

    public void OnGetBucks()
    {
        // A refused payment ends here, before anything is logged or credited.
        if (!App.SpendCoins(m_Exchange.Coins, m_BuyBucksButton))
            return;
        Analytics.GetInstance().AddIap($"BUCKS_FOR_COINS_{m_Exchange.Coins}_{m_Exchange.Bucks}");
        Credit(m_Exchange.Bucks);
    }

    public void OnFreePlay()
    {
        Hide();
        Page<UnlockAirportMenu>().SetHideOnReEnable(true);
        // The coin reward airport goes first; a random completed one is the fallback, picked from
        // a list built afresh from the player's airports.
        Page<MainMenu>().SetAutoTravel(App.m_CoinRewardAirport ?? Rng.Pick(CompletedAirports), MainMenu.SpecialMission);
    }

    public void OnClose() => Hide();

    private static string Dollars(int iBucks) => "$" + Str.Number(iBucks);

    private void Credit(int iBucks)
    {
        // The bucks are added before the save, so that it includes them, and before the button is
        // updated, so that it reflects the new balance.
        Player.AddBucks(iBucks);
        Player.Save();
        App.PlaySoundFx(eSounds.MONEY);
        UpdatePurchaseButton();
    }
}
