/*
 * Builds a scrolling row of panels for one collection type and handles buying and equipping from
 * it. OnPageEnter clones a panel per listed item, lets the subclass illustrate it, then sets up
 * paging and refreshes buttons and counter. A tap goes through OnProductButton, which buys an item
 * not yet at hand or equips one that is. m_lPanels ties items to panels in page order, so
 * m_iCurrentPage indexes it directly. RefreshButtons derives the look of every button from the
 * player's state and must run after anything that alters it.
 */
namespace ClearToBoard.Game;

/// <summary>A row of product panels, one for each listed collection of a kind, which sell it and then equip it.</summary>
/// <param name="sInfoGroup">The child of a panel that holds its texts and its button.</param>
public abstract class CarouselMenu(eCollectionType eType, string sInfoGroup = "Product Info") : PagedMenu
{
    /// <summary>From one panel's middle to the next, in widths of the view: both neighbours peep in.</summary>
    public const float PanelPitch = 0.8f;

    private const string Selector = "Body/Selector section";

    /// <summary>The entry to open on. It follows the one in the middle.</summary>
    public Collection? m_StartItem;

    private readonly List<(Collection Item, SceneObject Panel)> m_lPanels = [];
    /// <summary>
    /// Whether something was bought on this visit. It is cleared on entry, and OnClose skips the
    /// interstitial when it is set.
    /// </summary>
    private bool m_bPurchase;

    /// <summary>
    /// Null when the row is empty or the page index lies outside it.
    /// </summary>
    protected Collection? CurrentItem => m_lPanels.ElementAtOrDefault(m_iCurrentPage).Item;

    /// <summary>False for what works by being owned.</summary>
    private bool isEquipment => eType != eCollectionType.UPGRADE_BUFF;

    public override void Init()
    {
        m_bNeedsStatusBar = true;
        base.Init();
    }

    public override void OnPageEnter(int iPriority, Button? triggerButton)
    {
        base.OnPageEnter(iPriority, triggerButton);
        m_bPurchase = false;
        // The panels are cloned anew on each entry, so the old pairs must not remain.
        m_lPanels.Clear();
        var (view, lItems) = (Find<ScrollView>(Selector), Player.GetListed(eType));
        // With a pitch of 0.8 the margin is 0.1, which lets the first and last panels be centred
        // too. Three items make the content 2.6 views long, and the second panel spans 0.9 to 1.7
        // of it. Scrolled to 0.8, the view shows that panel centred with 0.1 of each neighbour.
        var fMargin = (1 - PanelPitch) / 2;
        var fLength = lItems.Count * PanelPitch + 2 * fMargin;
        view.Content.SetAnchorsX(0, fLength);
        foreach (var (i, item) in lItems.Index())
        {
            var panel = CloneForVisit(Find($"{Selector}/Product Panel"), view.Content.Owner);
            // Anchors are fractions of the content, hence the division by its length.
            panel.Rect.SetAnchorsX((fMargin + i * PanelPitch) / fLength, (fMargin + (i + 1) * PanelPitch) / fLength);
            m_lPanels.Add((item, panel));
            Describe(item, panel.Find(sInfoGroup));
            Illustrate(item, panel);
            ButtonOf(panel).Clicked += () => OnProductButton(item, panel);
        }

        // The index is -1 when there is no start item or it is no longer listed. Paging comes
        // before RefreshCounter, which reads the page numbers.
        SetupPages(view, lItems.Count, lItems.FindIndex(item => item.m_iId == m_StartItem?.m_iId));
        RefreshButtons();
        RefreshCounter();
    }

    /// <summary>The balances may have changed in the store.</summary>
    public override void OnPageReEnabled()
    {
        base.OnPageReEnabled();
        RefreshButtons();
    }

    public void OnClose()
    {
        if (!m_bPurchase)
            Page<PremiumContentOfferMenu>().RunInterstitialAtExit();
        Hide();
    }

    /// <summary>Names a new panel and adds what is special to the kind.</summary>
    protected abstract void Illustrate(Collection item, SceneObject panel);

    protected override void OnCurrentPageChanged()
    {
        // Remembered so that the next visit opens on the same entry.
        m_StartItem = CurrentItem;
        RefreshCounter();
    }

    private static void Describe(Collection item, SceneObject info)
    {
        info.Find<Label>("Contents/Name").Text = Str.ToUpper(item.GetName());
        info.Find<Label>("Contents/Description").Text = item.GetDescription();
        info.Find<Label>("Contents/Bonus Effect/Background/Text").Text = item.GetEffectInfo();
        info.Find<Label>("No Contents/Text").Text = HowToUnlock(item);
    }

    private static string HowToUnlock(Collection item)
    {
        // The airport is tested first, so an item that needs both an airport and a rank names the
        // airport. The general text is left for items with neither reason.
        if (Airport.s_Airports.Find(item.m_iAirportCompletedIdNeededForVisibility) is { } airport)
            return Text("COLLECTION_LOCKED_AIRPORT_FORMAT", airport.m_sName);
        return Player.GetRank() < item.m_eRankNeededForVisibility
            ? Text("COLLECTION_LOCKED_RANK_FORMAT", Text($"PLAYER_RANK_{(int)item.m_eRankNeededForVisibility}"))
            : Text("COLLECTION_LOCKED");
    }

    /// <summary>An entry with both prices costs only its bucks.</summary>
    private static bool Pay(Collection item, Button button) => item.m_iBuckCost switch
    {
        > 0 => App.SpendBucks(item.m_iBuckCost, button),
        0 => App.SpendCoins(item.m_iCoinCost, button),
        _ => false,
    };

    private Button ButtonOf(SceneObject panel) => panel.Find<Button>($"{sInfoGroup}/Contents/Button");

    /// <summary>Equipment without a price can be used without being owned.</summary>
    private bool isAtHand(Collection item) =>
        Player.Owns(item) || (isEquipment && item is { m_iCoinCost: 0, m_iBuckCost: 0 } && Player.CanSee(item));

    /// <summary>
    /// Buying keeps the page open, so equipping takes a second tap, which closes it. An upgrade at
    /// hand needs no equipping, and a tap on it does nothing.
    /// </summary>
    private void OnProductButton(Collection item, SceneObject panel)
    {
        if (!isAtHand(item))
        {
            Buy(item, panel);
        }
        else if (isEquipment)
        {
            Player.Equip(item);
            Hide();
        }
    }

    private void Buy(Collection item, SceneObject panel)
    {
        // Payment comes first, and a refusal leaves the collection, the save and the panel
        // untouched.
        if (!Pay(item, ButtonOf(panel)))
            return;
        Player.AddCollection(item);
        // Saved after the item is added, so that the save holds both the payment and the item.
        Player.Save();
        m_bPurchase = true;
        App.PlaySoundFx(eSounds.MONEY);
        panel.Find("Cheer").Replay();
        // Refreshes the whole row, because the lower balance can put other items out of reach.
        RefreshButtons();
    }

    private void RefreshButtons()
    {
        foreach (var (item, panel) in m_lPanels)
        {
            var (button, bAtHand) = (ButtonOf(panel), isAtHand(item));
            // An upgrade is in use as soon as it is owned, while equipment must be the equipped
            // one.
            var bInUse = isEquipment ? Player.isEquipped(item) : bAtHand;
            panel.Find("In Use").Active = bInUse;
            // An item neither at hand nor visible to the player loses its button and shows how to
            // unlock it instead.
            button.Owner.Active = bAtHand || Player.CanSee(item);
            panel.Find($"{sInfoGroup}/No Contents").Active = !button.Owner.Active;
            button.Owner.Find<Animator>("Shine").SetBool("ShineInLoop", bAtHand && !bInUse);
            // At hand, equipment keeps a live button and an upgrade gets a disabled blue one.
            // Otherwise only bucks are compared: a coin item has a buck cost of 0 and stays
            // enabled, leaving SpendCoins to decide at the tap.
            if (bAtHand)
                button.SetEnabled(isEquipment, eOff: eUISprite.BUTTON_BLUE);
            else
                button.SetEnabled(Player.m_iBucks >= item.m_iBuckCost);

            // Equipment shows coins only for a real coin price. An upgrade shows them whenever it
            // has no buck price, even at 0.
            var bCostsCoins = isEquipment ? item.m_iCoinCost > 0 : item.m_iBuckCost == 0;
            ShowSection(button, "CoinSection", !bAtHand && bCostsCoins, $"{item.m_iCoinCost}");
            ShowSection(
                button, "BuckSection", !bAtHand && item.m_iBuckCost > 0,
                Text("XRAY_SHOP_MENU_BUY_BUTTON_BUCKS_COST_FORMAT", item.m_iBuckCost));
            ShowSection(
                button, "SoldSection", bAtHand,
                Upper(!isEquipment ? "XRAY_SHOP_MENU_SOLD_LABEL" : bInUse ? "EQUIPPED_BUTTON_LABEL" : "EQUIP_BUTTON_LABEL"));
        }

        static void ShowSection(Button button, string sName, bool bShown, string sText)
        {
            var section = button.Owner.Find($"Contents/{sName}");
            (section.Active, section.Find<Label>("Text").Text) = (bShown, sText);
        }
    }

    /// <summary>
    /// Pages count from 0, so the first of five reads "1/5".
    /// </summary>
    private void RefreshCounter() => FindLabel("Body/Counter").Text = $"{m_iCurrentPage + 1}/{m_nPages}";
}
