/*
 * Remembers a purchase that the player could not afford, shows it with the missing bucks and
 * starts it again on request. SetBuyTarget only stores the target. ShowTarget later opens the one
 * section that fits and sets m_iPrice to the target's own cost, and UpdatePurchaseButton compares
 * that price with the player's bucks. No bucks are spent here, as OnBuyTarget just clicks the
 * remembered button.
 */
namespace ClearToBoard.Game;

// The thing that the player wanted, with what is still missing for it.
public sealed partial class EarnXRayBucksMenu
{
    private const string AirportSection = "Purchase Airport Section";
    private const string BundleSection = "Purchase Bundle Section";
    private const string PowerUpSection = "Purchase Upgrade Section";
    private const string SmugglingSection = "Purchase Smuggling Section";
    private const string SmugglerSection = "Upgrade Smuggler Section";

    private Button? m_BuyButton;
    private Airport? m_Airport;
    private XRayShopBundle? m_Bundle;
    private ScannerPowerUp? m_PowerUp;
    private bool m_bSmugglingMission;
    private SmugglerUpgrade? m_SmugglerUpgrade;

    /// <summary>Null without a target.</summary>
    private SceneObject? m_Section;

    /// <summary>
    /// With a target this is its full cost, set by ShowSection. Without one it is what the player
    /// had when SetBuyTarget ran plus what was needed.
    /// </summary>
    private int m_iPrice;

    /// <summary>
    /// At a price of 50, a player with 30 bucks needs 20, and one with 60 needs 0 instead of -10.
    /// The value is worked out at each read, so it falls as bucks come in.
    /// </summary>
    private int BucksNeeded => Math.Max(0, m_iPrice - Player.m_iBucks);

    /// <param name="iBucksNeeded">Counts only without a target, where it sizes the exchange.</param>
    public void SetBuyTarget(
        Button? buyButton, Airport? airport, XRayShopBundle? bundle, ScannerPowerUp? powerUp, bool bSmugglingMission,
        int iBucksNeeded, SmugglerUpgrade? smugglerUpgrade)
    {
        (m_BuyButton, m_Airport, m_Bundle, m_PowerUp) = (buyButton, airport, bundle, powerUp);
        (m_bSmugglingMission, m_SmugglerUpgrade, m_iPrice) = (bSmugglingMission, smugglerUpgrade, Player.m_iBucks + iBucksNeeded);
    }

    /// <summary>The page below runs its purchase again, with its own prices and checks.</summary>
    public void OnBuyTarget()
    {
        // This page hides first, so that it is out of the way when the click starts the purchase
        // below. Without a remembered button, hiding is all that happens.
        Hide();
        m_BuyButton?.Click();
    }

    private void ShowTarget()
    {
        // The section of an earlier target is hidden before a new one is chosen. If there is no
        // target, m_Section stays null and UpdatePurchaseButton does nothing.
        m_Section?.Active = false;
        m_Section = null;
        if (m_Airport != null)
            ShowAirport(m_Airport);
        else if (m_Bundle != null)
            ShowBundle(m_Bundle);
        else if (m_PowerUp != null)
            ShowPowerUp(m_PowerUp);
        else if (m_bSmugglingMission)
            ShowSection(SmugglingSection, SmugglingMenu.MissionPrice);
        else if (m_SmugglerUpgrade != null)
            ShowSmugglerUpgrade(m_SmugglerUpgrade);
    }

    /// <summary>
    /// Replaces the price from SetBuyTarget with the target's own, and returns the section so that
    /// the caller can fill in its card.
    /// </summary>
    private SceneObject ShowSection(string sName, int iPrice)
    {
        (m_Section, m_iPrice) = (Find($"{Contents}/{sName}"), iPrice);
        m_Section.Active = true;
        m_Section.Find<Button>("Purchase button").Caption().Text = Dollars(iPrice);
        return m_Section;
    }

    private void ShowAirport(Airport airport)
    {
        var card = ShowSection(AirportSection, airport.m_BucksCost).Find("Airport/Contents");
        card.Find<Label>("Name").Text = airport.m_sName;
        // Adds one marker per mission, so an airport with three missions gets three clones.
        for (var i = 0; i < airport.GetNumMissions(); i++)
            CloneForVisit(card.Find("missions/Marker"), card.Find("missions"));
    }

    private void ShowBundle(XRayShopBundle bundle)
    {
        var card = ShowSection(BundleSection, bundle.m_iRealBucksCost).Find("Bundle");
        card.Find<Label>("Text").Text = bundle.m_sName;
        // Each model is handed to DestroyOnPageExit, so that models don't pile up from one visit
        // to the next.
        XRayShopPanel.ShowBundleModels(bundle, card.Find("Items"), model => DestroyOnPageExit(model));
    }

    private void ShowPowerUp(ScannerPowerUp powerUp)
    {
        var card = ShowSection(PowerUpSection, powerUp.m_iRealBucksCost).Find("Upgrade");
        card.Find<Label>("Text").Text = powerUp.m_sName;
        DestroyOnPageExit(powerUp.CloneModel(card.Find("Item")));
    }

    private void ShowSmugglerUpgrade(SmugglerUpgrade upgrade)
    {
        var row = ShowSection(SmugglerSection, upgrade.m_iBucksCost).Find("Skill");
        SmugglerCard.ShowSkill(row, upgrade.m_iSkillType, upgrade.m_fCurrentSkillValue);
        // The prefill reaches to the value after the upgrade, while ShowSkill above is given the
        // current one.
        row.Find("StatBackground/Prefill").Rect.SetAnchorsX(0, upgrade.m_fNewSkillValue);
    }

    private void UpdatePurchaseButton()
    {
        if (m_Section == null)
            return;
        var bCovered = BucksNeeded == 0;
        m_Section.Find<Label>("Bucks Needed").Text = Text("EARN_BUCKS_MENU_BUCKS_NEEDED_FORMAT", BucksNeeded);
        // With 30 of 50 bucks the bar fills to 0.6. A covered price gives exactly 1, so 80 bucks
        // don't push the bar past its end, and a price of 0 is never divided by.
        m_Section.Find("Savings/Fill").Rect.SetAnchorsX(0, bCovered ? 1 : (float)Player.m_iBucks / m_iPrice);
        m_Section.Find<Button>("Purchase button").SetEnabled(bCovered);
        m_Section.Find("Purchase button/Shine").Active = bCovered;
    }
}
