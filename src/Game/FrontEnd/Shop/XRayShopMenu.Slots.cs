/*
 * Keeps what was bought for the day in slots until the day starts. OnPurchase checks for room,
 * takes the payment and fills the first free slots with equipment that shares one panel and one
 * price, so that a bundle is later emptied and refunded as a whole. UnEquipSlot undoes a purchase,
 * and RefundSlots does so for all slots. OnStartScanning passes the power-ups and their prices to
 * the in-game menu and raises m_bHandedOver, after which emptying a slot pays nothing back.
 * InitSlots has to come first, and ResetSlots needs the visit's offer.
 */
namespace ClearToBoard.Game;

// The four slots: buying into them, emptying them with a refund, and handing them to the HUD.
public sealed partial class XRayShopMenu
{
    public const int Slots = 4;

    private const string ScannerButtons = "Body/Scanner/ScannerButtons";

    private readonly Equipment?[] m_aEquipmentSlots = new Equipment?[Slots];
    private SceneObject[] m_aEquipmentSlotAnchors = [];
    private Button m_StartScanningButton = null!;
    private Button m_SkipPowerupButton = null!;

    /// <summary>From the start of the day on, refunds are the HUD's business.</summary>
    private bool m_bHandedOver;

    /// <summary>By slot; null is an empty one.</summary>
    public IEnumerable<ScannerPowerUp?> Equipped => m_aEquipmentSlots.Select(slot => slot?.PowerUp);

    /// <summary>Takes back whatever was bought together with the slot's power-up.</summary>
    public void UnEquipSlot(int iSlot)
    {
        // An empty slot is ignored, which lets RefundSlots go through all slots without checking
        // them.
        if (m_aEquipmentSlots[iSlot] is not { } bought)
            return;
        // A bundle's slots hold the same price. With a bundle of three in slots 0 to 2, emptying
        // slot 1 clears all three. Empty slots have a null price and do not match.
        for (var i = 0; i < Slots; i++)
        {
            if (m_aEquipmentSlots[i]?.Price == bought.Price)
                SetSlot(i, null);
        }

        bought.Panel.ShowSold(false);
        // Outside the loop, because the price covers the whole purchase and must be paid back
        // once, not per slot.
        if (!m_bHandedOver)
            bought.Price.Refund(Player);
    }

    public void OnUnEquipAll()
    {
        RefundSlots();
        ShowStartButton(false);
    }

    /// <summary>The slots are in no save, so every way out of the shop but the day's start pays them back.</summary>
    public void RefundSlots()
    {
        // Worked out before the loop, which leaves nothing equipped to ask about.
        var bRefunds = !m_bHandedOver && Equipped.Any(powerUp => powerUp != null);
        for (var i = 0; i < Slots; i++)
            UnEquipSlot(i);

        // Saves count the money in the slots as the player's, so that nothing is lost when the process is killed.
        if (bRefunds)
            Player.Save();
    }

    public void OnClose()
    {
        RefundSlots();
        Hide();
    }

    public void OnStartScanning()
    {
        // Raised first, so that when OnPageExit calls RefundSlots later, the slots are emptied
        // without paying back power-ups that are now in use.
        m_bHandedOver = true;
        Analytics.GetInstance().BoughtPowerUps(Equipped);
        // Empty slots are passed on as nulls too, so each slot of the game's menu is set.
        foreach (var (i, slot) in m_aEquipmentSlots.Index())
            Page<IngameMenu>().EquipPowerUp(i, slot?.PowerUp, slot?.Price);
        App.Sync();
        Wipe.GoTo(eWipeDestination.GAME);
    }

    private static bool Pay(XRayShopProduct product, Button button)
    {
        // Coins are taken first. If the bucks then fall short, the coins are given back below, so
        // a failed purchase costs nothing.
        if (!App.SpendCoins(product.Coins, button))
            return false;
        var single = product.Bundle == null ? product.PowerUps[0] : null;
        if (App.SpendBucks(product.Bucks, button, bundle: product.Bundle, powerUp: single))
            return true;
        Player.AddCoins(product.Coins);
        return false;
    }

    private static void ShowNoFreeSlots(XRayShopProduct product, Button button) => MessageBoxMenu.ShowMessage(
        Text("XRAY_SHOP_MENU_NO_FREE_SLOTS_MESSAGE_TITLE"),
        product.Bundle != null
            ? Text("XRAY_SHOP_MENU_NO_FREE_SLOTS_FOR_BUNDLE_MESSAGE_FORMAT", product.PowerUps.Length)
            : Text("XRAY_SHOP_MENU_NO_FREE_SLOT_FOR_POWERUP_MESSAGE_FORMAT", product.Name),
        button);

    private void InitSlots()
    {
        // The scene counts the slots from 1 and the array from 0: powerupslot1 belongs to slot 0.
        m_aEquipmentSlotAnchors = [.. Enumerable.Range(1, Slots).Select(i => Find($"{ScannerButtons}/powerupslot{i}"))];
        m_StartScanningButton = Find<Button>("Body/Start Scanning Button");
        m_SkipPowerupButton = Find<Button>("Body/Skip Powerup Button");
    }

    private void ResetSlots()
    {
        // Has to run before the flag is lowered. If the last visit ended in a started day, the
        // flag is still up and nothing is paid back; lowered first, it would refund power-ups
        // already used.
        RefundSlots();
        m_bHandedOver = false;
        // A day that requires power-ups cannot be skipped into without them.
        m_SkipPowerupButton.SetEnabled(m_Offer.m_aRequired.Length == 0, eUISprite.BUTTON_BLUE);
        ShowStartButton(false);
        ShowRefundNote(false);
        RefreshButtons();
    }

    private void OnPurchase(XRayShopPanel panel)
    {
        var product = panel.m_Product;
        // Room is checked before payment. It also guarantees that the search for a free slot below
        // finds one for each power-up.
        if (m_aEquipmentSlots.Count(slot => slot == null) < product.PowerUps.Length)
        {
            ShowNoFreeSlots(product, panel.m_BuyButton);
            return;
        }

        if (!Pay(product, panel.m_BuyButton))
            return;
        // One price object for the whole purchase, as UnEquipSlot uses it to find the slots that
        // belong together.
        var price = new XRayShopPurchasePrice(product.Coins, product.Bucks, product.Bundle != null);
        price.Hold(Player);
        foreach (var powerUp in product.PowerUps)
        {
            var iSlot = Array.IndexOf(m_aEquipmentSlots, null);
            var model = powerUp.CloneModel(m_aEquipmentSlotAnchors[iSlot].Find("Filled/Model"));
            SetSlot(iSlot, new Equipment(powerUp, panel, price, model));
        }

        panel.ShowSold(true);
        ShowStartButton(true);
        ShowRefundNote(true);
        App.PlaySoundFx(eSounds.MONEY);
    }

    private void SetSlot(int iSlot, Equipment? equipment)
    {
        // The old model goes before its slot is overwritten, since the slot holds the reference to
        // it.
        m_aEquipmentSlots[iSlot]?.Model.Destroy();
        m_aEquipmentSlots[iSlot] = equipment;
        m_aEquipmentSlotAnchors[iSlot].Find("Filled").Active = equipment != null;
        RefreshButtons();
    }

    private void RefreshButtons()
    {
        // With nothing required, All is true for the empty array and the button is enabled.
        // Otherwise each required power-up must be in some slot.
        m_StartScanningButton.SetEnabled(m_Offer.m_aRequired.All(Equipped.Contains));
        m_StartScanningButton.Owner.Find("Shine").Active = m_StartScanningButton.Enabled;
        Find<Button>($"{ScannerButtons}/UnEquipAll").SetEnabled(Equipped.Any(powerUp => powerUp != null), eUISprite.BUTTON_RED);
    }

    /// <summary>
    /// The two buttons exclude each other: the start button shows after a purchase, the skip button
    /// while there is none.
    /// </summary>
    private void ShowStartButton(bool bStart) =>
        (m_StartScanningButton.Owner.Active, m_SkipPowerupButton.Owner.Active) = (bStart, !bStart);

    private void ShowRefundNote(bool bShown) =>
        (Find($"{ScannerButtons}/RefundText").Active, Find($"{ScannerButtons}/NoPowerupText").Active) = (bShown, !bShown);

    private sealed record Equipment(ScannerPowerUp PowerUp, XRayShopPanel Panel, XRayShopPurchasePrice Price, SceneObject Model);
}
