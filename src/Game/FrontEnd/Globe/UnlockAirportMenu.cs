/*
 * Checks a locked airport's conditions and carries out its purchase. SetAirport must be called
 * before the page is pushed, because entry and purchase both read m_Airport. Obstacle decides for
 * both: OnPageEnter shows either its text or the offer, and OnUnlock asks it again before Pay
 * spends anything. Once paid, the airport is unlocked and synced, the map is told, and this page
 * makes way for the mission selection.
 */
namespace ClearToBoard.Game;

/// <summary>Says what a locked airport still asks for, or sells it and goes on to its missions.</summary>
public sealed class UnlockAirportMenu : MenuPage
{
    /// <summary>The bar's fill must be long enough to hold its number.</summary>
    private const float ShortestFill = 0.2f;

    public Airport m_Airport = null!;

    private SceneObject m_Contents = null!;
    private Button m_UnlockButton = null!;

    /// <summary>
    /// Having exactly the cost is enough: at a cost of 500, 499 XP falls short and 500 does not.
    /// </summary>
    private bool LacksXP => Player.m_iXP < m_Airport.m_XPCost;

    public override void Init()
    {
        m_Contents = Find("Body/Contents");
        m_UnlockButton = m_Contents.Find<Button>("ButtonContainer/Unlock Button");
        base.Init();
    }

    public override void SetupStrings()
    {
        SetText("Body/Contents/Progressbar/XP", "UNLOCK_AIRPORT_MENU_PROGRESS_BAR_XP_LABEL");
        SetUpper("Body/Contents/Award/Contents/Text Container/Text", "MISSION_SELECT_MENU_COMPLETION_REWARD_INFO");
    }

    public void SetAirport(Airport airport)
    {
        m_Airport = airport;
        FindLabel("Header/Title").Text = Str.ToUpper(airport.m_sName);
    }

    public override void OnPageEnter(int iPriority, Button? triggerButton)
    {
        base.OnPageEnter(iPriority, triggerButton);
        var sObstacle = Obstacle();
        m_Contents.Find("Award").Active = m_Airport.HasRewardFor(Player);
        m_Contents.Find<Image>("Award/Contents/Gift").Sprite = Parcels.Of(m_Airport.m_CompletionReward);
        // The page has three looks. Without an obstacle it shows the offer and its button, with
        // too little XP the reason and the progress bar, and with another obstacle the reason and
        // "Way".
        m_Contents.Find("Message").Active = m_Contents.Find("ButtonContainer").Active = sObstacle == null;
        m_Contents.Find("Message2").Active = sObstacle != null;
        m_Contents.Find("Progressbar").Active = LacksXP;
        m_Contents.Find("Way").Active = sObstacle != null && !LacksXP;
        if (sObstacle == null)
            ShowOffer();
        else
            m_Contents.Find<Label>("Message2").Text = sObstacle;
        if (LacksXP)
            ShowProgress();
    }

    public void OnUnlock()
    {
        // The obstacle is tested before Pay, so nothing is spent on an airport that can't be
        // unlocked yet. If Pay returns false the page stays open and the button can be clicked
        // again.
        if (Obstacle() != null || !Pay())
            return;
        // The unlock comes before the sync, so that the sync finds it already made.
        Player.UnlockAirport(m_Airport);
        App.Sync();
        Page<MainMenu>().ShowUnlocked(m_Airport);
        Hide();
        Page<MissionSelectMenu>().SetAirport(m_Airport);
        Menus.PushPage(eMenuPages.MISSION_SELECT, m_Airport.m_GlobeButton);
    }

    public void OnClose() => Hide();

    /// <returns>What stands in the way, or null when the airport can be unlocked.</returns>
    private string? Obstacle()
    {
        // XP is checked first, so the text matches the progress bar, which depends on XP alone.
        if (LacksXP)
            return Upper("UNLOCK_AIRPORT_MENU_NOT_ENOUGH_XP_MESSAGE_FORMAT", m_Airport.m_XPCost);
        if (m_Airport.isMissionLocked())
        {
            // The stored index counts from 0 and players count from 1, so index 2 is shown as
            // mission 3.
            return Upper(
                "UNLOCK_AIRPORT_MENU_NEED_COMPLETE_MISSION_MESSAGE_FORMAT",
                m_Airport.m_iMissionLockMissionIndex + 1,
                Airport.s_Airports.Find(m_Airport.m_iMissionLockAirportId)?.m_sName);
        }

        // An airport without a status has not been reached. One that has a status passes, and null
        // then means that it can be bought.
        return Player.GetAirportStatus(m_Airport.m_iId) == null ? Upper("UNLOCK_AIRPORT_MENU_NOT_REACHED_MESSAGE") : null;
    }

    private void ShowOffer()
    {
        var nMissions = m_Airport.GetNumMissions();
        m_Contents.Find<Label>("Message").Text = nMissions == 1
            ? Upper("UNLOCK_AIRPORT_MENU_AIRPORT_INFO_MESSAGE_FORMAT_SINGLE", nMissions)
            : Upper("UNLOCK_AIRPORT_MENU_AIRPORT_INFO_MESSAGE_FORMAT_MANY", nMissions);
        // Coins win over bucks when both prices are set. Pay chooses in the same way, and the two
        // must agree, or the caption would name a price other than the one taken.
        m_UnlockButton.Caption().Text =
            m_Airport.m_CoinsCost != 0 ? Upper("UNLOCK_AIRPORT_MENU_UNLOCK_BUTTON_COINS_FORMAT", m_Airport.m_CoinsCost)
            : m_Airport.m_BucksCost != 0 ? Upper("UNLOCK_AIRPORT_MENU_UNLOCK_BUTTON_BUCKS_FORMAT", m_Airport.m_BucksCost)
            : Upper("UNLOCK_AIRPORT_MENU_UNLOCK_BUTTON_FORMAT");
    }

    private void ShowProgress()
    {
        var fill = m_Contents.Find("Progressbar/ProgressbarBG/ProgressbarFill");
        // With 600 of 1000 XP the bar fills to 0.6, while 50 of 1000 would give 0.05 and is raised
        // to 0.2. This runs only while XP is lacking, so the share stays below 1.
        fill.Rect.SetAnchorsX(0, MathF.Max((float)Player.m_iXP / m_Airport.m_XPCost, ShortestFill));
        fill.Find<Label>("MyXP").Text = Str.Number(Player.m_iXP);
        m_Contents.Find<Label>("Progressbar/XPTarget").Text = Str.Number(m_Airport.m_XPCost);
    }

    /// <summary>
    /// An airport with neither price also takes the second branch, with a cost of 0.
    /// </summary>
    private bool Pay() => m_Airport.m_CoinsCost != 0
        ? App.SpendCoins(m_Airport.m_CoinsCost, m_UnlockButton)
        : App.SpendBucks(m_Airport.m_BucksCost, m_UnlockButton, m_Airport);
}
