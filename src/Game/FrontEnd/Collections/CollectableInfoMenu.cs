/*
 * Shows one collected item with its rarity, quantity, value and model, and sells pieces of it one
 * call at a time. SetCollectable supplies the entry that both page entry and OnSell read. A sale
 * also updates the item's tile in the album before the page closes.
 */
namespace ClearToBoard.Game;

/// <summary>One collectable of the album on show, and the offer to sell a piece of it.</summary>
public sealed class CollectableInfoMenu : MenuPage
{
    private CollectedCollectable m_Collectable = null!;

    /// <summary>Before every push.</summary>
    public void SetCollectable(CollectedCollectable cc) => m_Collectable = cc;

    public override void SetupStrings() => SetUpper("Body/Sell Button", "COLLECTABLE_INFO_MENU_SELL_BUTTON");

    public override void OnPageEnter(int iPriority, Button? triggerButton)
    {
        base.OnPageEnter(iPriority, triggerButton);
        var (collectable, nHeld) = (m_Collectable.m_Collectable, m_Collectable.m_nQuantity);
        var iTier = collectable.GetLowestTier();
        FindLabel("Header/Title").Text =
            Upper("COLLECTABLE_INFO_MENU_TITLE_FORMAT", collectable.m_sName, collectable.m_iCollectableId);
        FindLabel("Body/Info").Text =
            Upper("COLLACTABLE_INFO_MENU_INFO_FORMAT", Text($"COLLECTABLE_RARITY_{iTier}"), nHeld, collectable.m_iValue);
        // With none held there is nothing to sell, though the page still opens.
        Find<Button>("Body/Sell Button").SetEnabled(nHeld > 0);
        // Only the child whose position equals the tier stays on, so the children must stand in
        // tier order from 0.
        foreach (var (i, stage) in Find("Body/Tiers").Children.Index())
            stage.Active = i == iTier;
        AtFullScale(() => Present(collectable));
    }

    public void OnSell()
    {
        Player.SellCollectable(m_Collectable.m_Collectable);
        App.PlaySoundFx(eSounds.MONEY);
        App.Sync();
        // Must follow the sale, since the tile reads the quantity afresh from the player.
        Page<CollectablesMenu>().UpdateCollectableButton(m_Collectable.m_Collectable.m_iCollectableId);
        Hide();
    }

    public void OnClose() => Hide();

    private void Present(Collectable collectable)
    {
        // Display may return no model, and then the anchor stays empty. A model is destroyed at
        // page exit, as the next visit may show another collectable.
        if (Item.Display(collectable.GetPreFab(), Find("Body/Collectable Anchor/Axis")) is { } model)
            DestroyOnPageExit(model).Get<Animator>().SetBool("Present", true);
    }
}
