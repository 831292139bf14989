/*
 * Shows one random suggestion, a collectable or a collection item, and decides what the wipe does
 * afterwards. SetParams must come before the page is entered, as OnPageEnter displays what it
 * picked. Declining, or coming back from the page that OnBuyButton opened, sets the exit flags and
 * hides this page. OnPageExit then reads the flags and starts either the advert or the opening of
 * the wipe.
 */
namespace ClearToBoard.Game;

/// <summary>Suggests something to collect while the wipe is closed after a day, and then lets the wipe go on.</summary>
public sealed class PremiumContentOfferMenu : MenuPage
{
    private const string Message = "Body/Message/Contents";
    private const string Displays = "OfferDisplay/Offer";

    /// <summary>
    /// SetParams assigns both this and m_PresentedCollectable, one of them null, so nothing is left
    /// of an earlier suggestion. OnBuyButton takes a null here to mean that a collectable is on
    /// show.
    /// </summary>
    private Collection? m_ItemOnOffer;
    private Collectable? m_PresentedCollectable;

    /// <summary>An advert is due, unless the player takes up the suggestion.</summary>
    private bool m_bInterstitial;

    private bool m_bStartWipeOutAtExit;
    private bool m_bStartInterstitialAtExit;

    /// <summary>Draws the suggestion from the one list that is given.</summary>
    public void SetParams(List<Collection>? lList, List<Collectable>? lCollectables, bool bInterstitial)
    {
        m_PresentedCollectable = lCollectables == null ? null : Rng.Pick(lCollectables);
        // The list of collectables wins if it is given. Without it lList must not be null, which
        // the exclamation mark asserts but does not check.
        m_ItemOnOffer = lCollectables == null ? Rng.Pick(lList!) : null;
        m_bInterstitial = bInterstitial;
    }

    /// <summary>The item's page calls it when it closes with nothing bought.</summary>
    public void RunInterstitialAtExit() => m_bStartInterstitialAtExit = m_bInterstitial;

    public override void Init()
    {
        m_bNeedsStatusBar = true;
        base.Init();
    }

    public override void SetupStrings() => SetUpper("Body/Cancel Button", "SPECIAL_OFFER_MENU_NO_THANKS_BUTTON_LABEL");

    public override void OnPageEnter(int iPriority, Button? triggerButton)
    {
        base.OnPageEnter(iPriority, triggerButton);
        OnPageReady();
        // The page object serves more than one visit, so flags left from the last one would start
        // the wipe or an advert at the wrong exit.
        m_bStartWipeOutAtExit = m_bStartInterstitialAtExit = false;
        // ShowDisplay only switches a display on, so the one used last time has to be switched off
        // here.
        foreach (var display in Find(Displays).Children)
            display.Active = false;
        if (m_PresentedCollectable != null)
            ShowCollectable(m_PresentedCollectable);
        else if (m_ItemOnOffer != null)
            ShowItem(m_ItemOnOffer);
    }

    public override void OnPageReEnabled()
    {
        base.OnPageReEnabled();
        // The player is back from the page that OnBuyButton opened, so the wipe may go on. If that
        // page has called RunInterstitialAtExit, the advert still takes precedence in OnPageExit.
        m_bStartWipeOutAtExit = true;
        Hide(true);
    }

    public override void OnPageExit()
    {
        base.OnPageExit();
        // Both flags can be set at once, and then the advert wins. With neither set, nothing is
        // started here.
        if (m_bStartInterstitialAtExit)
            Page<Wipe>().StartInterstitial();
        else if (m_bStartWipeOutAtExit)
            Page<Wipe>().StartWipeOut();
    }

    public void OnBuyButton()
    {
        var button = Find<Button>($"{Message}/Button");
        // The null-conditional access turns a missing item into the null case, which leads to the
        // smuggling page for a collectable. An item of a type not listed opens nothing. In each
        // case the target page gets its start value before it is pushed, so that it is in place
        // when the page is entered.
        switch (m_ItemOnOffer?.m_eType)
        {
            case null:
                Page<SmugglingMenu>().m_bIsFreeMission = false;
                Menus.PushPage(eMenuPages.SMUGGLING, button);
                break;
            case eCollectionType.UPGRADE_BUFF:
                Page<UpgradeMenu>().m_StartItem = m_ItemOnOffer;
                Menus.PushPage(eMenuPages.UPGRADE_MENU, button);
                break;
            case eCollectionType.AGENT_UNIFORM:
                Page<AgentUniformsMenu>().m_StartItem = m_ItemOnOffer;
                Menus.PushPage(eMenuPages.AGENT_UNIFORMS, button);
                break;
            case eCollectionType.SCANNER_SKIN:
                Page<ScannerMenu>().m_StartItem = m_ItemOnOffer;
                Menus.PushPage(eMenuPages.SCANNER_MENU, button);
                break;
        }
    }

    public void OnNoThanksButton()
    {
        // Copies whether an advert is due. The wipe-out flag below is set regardless and takes
        // effect when no advert is due.
        RunInterstitialAtExit();
        m_bStartWipeOutAtExit = true;
        Hide(true);
    }

    private void ShowCollectable(Collectable collectable)
    {
        SetUpper("Header/Title", "PREMIUM_CONTENT_OFFER_MENU_HEADING_COLLECTABLE");
        SetUpper($"{Message}/Button", "PREMIUM_CONTENT_OFFER_MENU_PVP_BUTTON");
        Describe(
            collectable.m_sName, Text("PREMIUM_CONTENT_OFFER_MENU_COLLECTABLE_TIME_FORMAT", collectable.GetSpecialDaysLeft()),
            Text("PREMIUM_CONTENT_OFFER_MENU_COLLECTABLE_INFO"));
        // ShowModel can give null, and then the animation is skipped while the texts stay.
        ShowModel(collectable.GetPreFab(), ShowDisplay("Collectable").Find("CollectableAnchor/Axis"))
            ?.Get<Animator>().SetBool("Present", true);
    }

    private void ShowItem(Collection item)
    {
        SetUpper("Header/Title", "PREMIUM_CONTENT_OFFER_MENU_HEADING");
        SetUpper($"{Message}/Button", "GENERIC_BUTTON_GO_GET_IT_LABEL");
        // Must run before ShowUpgrade, which replaces the name written here.
        Describe(item.GetName(), item.GetDescription(), item.GetEffectInfo());
        if (item.m_eType == eCollectionType.UPGRADE_BUFF)
            ShowUpgrade(item);
        else if (item.m_eType == eCollectionType.AGENT_UNIFORM)
            ShowDisplay("Uniform").All<AgentStand>().ForEach(stand => stand.Show(item.GetAgentTexture()));
        else if (item.m_eType == eCollectionType.SCANNER_SKIN)
            ScannerSkin.Apply(item, ShowDisplay("Scanner").Find("Scanner"));
    }

    private void ShowUpgrade(Collection upgrade)
    {
        FindLabel($"{Message}/Name").Text = Str.ToUpper(upgrade.GetUpgradeName());
        // The clone is handed over for destruction at page exit; otherwise each visit would leave
        // another model in the reused display.
        DestroyOnPageExit(upgrade.GetPowerUp().CloneUpgradeModel(ShowDisplay("Upgrade"), upgrade.m_iLevel));
    }

    private SceneObject ShowDisplay(string sName)
    {
        var display = Find($"{Displays}/{sName}");
        display.Active = true;
        return display;
    }

    private void Describe(string sName, string sDescription, string sEffect)
    {
        FindLabel($"{Message}/Name").Text = sName;
        FindLabel($"{Message}/Description").Text = sDescription;
        FindLabel($"{Message}/Bonus Effect").Text = sEffect;
    }
}
