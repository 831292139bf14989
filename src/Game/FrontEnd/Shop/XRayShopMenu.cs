/*
 * Runs the shop page before a day: it works out the offer, stocks a sideways shelf with bundles,
 * power-ups and premium panels, and sends each buy button to OnPurchase. OnPageEnter creates the
 * offer first, as the slots and the shelf both read it. The three categories share one row of
 * pages, and m_iPowerupsPos and m_iPremiumPos mark where the second and third begin, which drives
 * both the tabs and the scrolling. OnPageExit empties the slots and forgets the panels, which are
 * made anew for each visit.
 */
namespace ClearToBoard.Game;

/// <summary>Sells power-ups on the way to a day, from a shelf that is swiped sideways.</summary>
public sealed partial class XRayShopMenu : PagedMenu
{
    /// <summary>From one panel to the next, and half a panel's width, in widths of the slider.</summary>
    private const float PanelPitch = 0.8f, HalfPanel = 0.44f;

    /// <summary>Panels shrink by this share as they leave the middle.</summary>
    private const float SideShrink = 0.14f;

    /// <summary>On a later day the shop ends the finished one, unless the wipe has done so.</summary>
    public bool m_bPruneStackToActiveOnReady;

    private readonly List<XRayShopPanel> m_lPanels = [];
    private XRayShopOffer m_Offer = null!;
    private SceneObject m_Slider = null!;
    private SceneObject m_SmugglerPowerupWarning = null!;
    /// <summary>
    /// Index of the first power-up panel, equal to the number of bundles. With 2 bundles and 5
    /// power-ups it is 2, and m_iPremiumPos is 7.
    /// </summary>
    private int m_iPowerupsPos;
    private int m_iPremiumPos;

    /// <summary>Those of the shelf, from the left.</summary>
    public IReadOnlyList<XRayShopPanel> Panels => m_lPanels;

    /// <summary>
    /// The pattern also fails when there is no m_GM. Smuggling missions do not count, whatever
    /// their day.
    /// </summary>
    private static bool isLaterDay => App.m_GM is { m_iCurrentDay: > 0, m_SmugglingMission: null };

    public override void Init()
    {
        (m_bNeedsStatusBar, m_bHaveFadePlate) = (true, false);
        m_Slider = Find("Body/StoreSection/Slider");
        m_SmugglerPowerupWarning = Find("Body/SmugglerPowerup");
        InitSlots();
        base.Init();
    }

    public override void SetupStrings()
    {
        SetUpper("Header/Title", "XRAY_SHOP_MENU_TITLE");
        SetUpper("Header/Subtitle", "XRAY_SHOP_MENU_SUBTITLE");
        SetUpper("Header/Tabs/Bundles", "XRAY_SHOP_MENU_BUNDLES_BUTTON");
        SetUpper("Header/Tabs/PowerUps", "XRAY_SHOP_MENU_POWERUPS_BUTTON");
        SetUpper("Header/Tabs/Premium", "XRAY_SHOP_MENU_PREMIUM_BUTTON");
        SetUpper("Body/Start Scanning Button", "XRAY_SHOP_MENU_START_SCANNING_BUTTON");
        SetUpper("Body/Skip Powerup Button", "XRAY_SHOP_MENU_SKIP_POWERUP_BUTTON");
        SetText($"{ScannerButtons}/NoPowerupText", "XRAY_SHOP_MENU_NO_POWERUPS_EQUIPPED");
        SetText($"{ScannerButtons}/RefundText", "XRAY_SHOP_MENU_REFUND_NOTE");
    }

    public override void OnPageEnter(int iPriority, Button? triggerButton)
    {
        base.OnPageEnter(iPriority, triggerButton);
        // Set again on each entry, so code that wants to keep OnPageReady from ending the day must
        // clear it after this point and before the page is ready.
        m_bPruneStackToActiveOnReady = true;
        Find("Header/Close Button").Active = !isLaterDay;
        m_SmugglerPowerupWarning.Active = App.m_GM.m_SmugglingMission?.HasPowerUp(eSmugglerPowerUpModifier.BF_LOW_STOCK) == true;
        App.PlayMusic("zr6_store");
        ScannerSkin.Apply(
            Player.m_CurrentScanner, Find("Body/Scanner/ScannerBase"), Find("Body/Scanner/ScannerFrame"),
            Find("Body/Scanner/ScannerFrame/ScannerScreenEdge"), m_aEquipmentSlotAnchors);

        // ResetSlots reads the required power-ups from the offer, even while it empties old slots,
        // and StockShelf reads its products. So it is replaced before both.
        m_Offer = new XRayShopOffer(App.m_GM.GetCurrentMissionDay(), Player);
        ResetSlots();
        StockShelf();
        ShowPremiumBundle();
        if (m_Offer.m_aRequired.Length > 0)
            TutorialsMenu.Show(eTutorials.REQUIRED_POWERUP);
    }

    public override void OnPageReady()
    {
        base.OnPageReady();
        if (isLaterDay && m_bPruneStackToActiveOnReady)
        {
            App.m_GM.EndDay();
            Menus.PruneStackToActive(this);
        }

        TutorialsMenu.Show(eTutorials.XRAY_SHOP_INTRO);
        // OnPageEnter made the warning visible or not according to the mission, and its state is
        // reused here as the condition for the warning page.
        if (!m_SmugglerPowerupWarning.Active)
            return;
        Page<SmugglerPowerupWarningMenu>().SetPowerup(eSmugglerPowerUpModifier.BF_LOW_STOCK);
        Menus.PushPage(eMenuPages.SMUGGLER_POWERUP_WARNING);
    }

    public override void Tick(float fTimeStep)
    {
        base.Tick(fTimeStep);
        // The scroll position runs from 0 to 1, so this is the index of the middle panel, with
        // fractions between panels. With 5 pages and a position of 0.5 it is 2: panel 2 has full
        // size and panels 1 and 3 have 0.86. The inner minimum keeps those further out at 0.86 as
        // well.
        var fMiddle = m_ScrollView.Position * (m_nPages - 1);
        for (var i = 0; i < m_lPanels.Count; i++)
            m_lPanels[i].m_Root.LocalScale = new Vector3(1 - SideShrink * MathF.Min(1, MathF.Abs(i - fMiddle)));
    }

    public override void OnPageExit()
    {
        // Comes before the panels are let go, because emptying a slot still calls ShowSold on the
        // panel it was bought from. After a started day it clears the slots without a refund.
        RefundSlots();
        m_lPanels.Clear();
        base.OnPageExit();
    }

    public void DisplayBundles() => ScrollToPage(0);

    public void DisplayPowerups() => ScrollToPage(m_iPowerupsPos);

    public void DisplayPremium() => ScrollToPage(m_iPremiumPos);

    /// <summary>
    /// An empty category is passed over by itself: without bundles m_iPowerupsPos is 0, so page 0
    /// is not below it and counts as a power-up.
    /// </summary>
    protected override void OnCurrentPageChanged() =>
        Owner.Get<Animator>().SetTrigger(
            m_iCurrentPage < m_iPowerupsPos ? "Bundles" : m_iCurrentPage < m_iPremiumPos ? "Powerups" : "Premium");

    private void StockShelf()
    {
        var holder = m_Slider.Find("Panelholder");
        m_lPanels.Clear();
        // The order of these calls is the order on the shelf. Each position is taken after the
        // category before it was added, so the calls and assignments must stay interleaved.
        AddCategory("Bundles", "BundlePanel", m_Offer.m_lBundles);
        m_iPowerupsPos = m_lPanels.Count;
        AddCategory("PowerUps", "PowerupPanel", m_Offer.m_lPowerUps);
        m_iPremiumPos = m_lPanels.Count;
        AddCategory("Premium", "PremiumPanel", m_Offer.m_lPremium);

        // In slider widths. Five panels need 1 + 0.8 * 4 = 4.2, with the first centred at 0.5 and
        // the last at 3.7, so both ends can scroll to the middle. The anchors are shares of the
        // holder, hence the division by its width.
        var fWidth = 1 + PanelPitch * (m_lPanels.Count - 1);
        holder.Rect.SetAnchorsX(0, fWidth);
        foreach (var (i, panel) in m_lPanels.Index())
        {
            var fMiddle = 0.5f + PanelPitch * i;
            panel.m_Root.Name = $"Page_{i}";
            panel.m_Root.Rect.SetAnchorsX((fMiddle - HalfPanel) / fWidth, (fMiddle + HalfPanel) / fWidth);
        }

        SetupPages(m_Slider.Get<ScrollView>(), m_lPanels.Count);
        // Called directly so that the tab matches the page shown first, now that the positions of
        // the categories are known.
        OnCurrentPageChanged();

        void AddCategory(string sTab, string sTemplate, List<XRayShopProduct> lProducts)
        {
            Find($"Header/Tabs/{sTab}").Active = lProducts.Count > 0;
            m_lPanels.AddRange(lProducts.Select(product => SetupPanel(m_Slider.Find(sTemplate), holder, product)));
        }
    }

    private void ShowPremiumBundle()
    {
        var container = Find("Body/StoreSection/PremiumBundle");
        container.Active = m_Offer.m_PremiumBundle != null;
        // This panel stays out of m_lPanels, so it is not a page of the shelf and Tick does not
        // shrink it. It is bought through OnPurchase like the others.
        if (m_Offer.m_PremiumBundle is { } bundle)
            SetupPanel(container.Find("Template"), container, bundle).m_Root.Name = "Panel";
    }

    private XRayShopPanel SetupPanel(SceneObject template, SceneObject parent, XRayShopProduct product)
    {
        var panel = new XRayShopPanel(CloneForVisit(template, parent), product);
        // The handler is attached to the visit's clone and captures its own panel, so OnPurchase
        // knows the product and which panel to mark as sold.
        panel.m_BuyButton.Clicked += () => OnPurchase(panel);
        return panel;
    }
}
