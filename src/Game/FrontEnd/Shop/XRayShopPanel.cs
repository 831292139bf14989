/*
 * Fills a cloned shop template with one priced product. The constructor sets what stays fixed for
 * the card's life: name, models, description and labels. ShowSold sets only what depends on a
 * sale, so it can be called again on a finished card. Objects are found by path under "Backdrop",
 * so a template must keep those names; "Recommended Label" is looked up on the root and may be
 * absent. Price, stock and discount are taken from the product as they are.
 */
namespace ClearToBoard.Game;

/// <summary>One product's card in the X-ray shop.</summary>
public sealed class XRayShopPanel
{
    public readonly SceneObject m_Root;
    public readonly XRayShopProduct m_Product;
    public readonly Button m_BuyButton;

    private readonly SceneObject m_Backdrop;

    /// <param name="root">A fresh clone of one of the shop's templates.</param>
    public XRayShopPanel(SceneObject root, XRayShopProduct product)
    {
        (m_Root, m_Product, m_Backdrop) = (root, product, root.Find("Backdrop"));
        m_BuyButton = m_Backdrop.Find<Button>("Button");
        Write("Name", product.Name);
        if (product.Bundle != null)
            ShowBundle();
        else
            ShowPowerUp(product.PowerUps[0]);
        ShowLabels();
        ShowSold(false);
    }

    private bool isOnSale => m_Product.Stock == eXRayShopStock.ON_SALE;

    /// <summary>What stands on the button in place of a price.</summary>
    private string? PriceWord => m_Product.Stock == eXRayShopStock.LOCKED ? Str.Upper("XRAY_SHOP_PRODUCT_LOCK")
        : m_Product.Stock == eXRayShopStock.OUT_OF_STOCK && m_Product.Bucks != 0 ? Str.Upper("XRAY_SHOP_PRODUCT_STOCK")
        : m_Product is { Bucks: 0, Coins: 0 } ? Str.Upper("XRAY_SHOP_MENU_BUCKS_COST_FREE")
        : null;

    /// <summary>
    /// The container needs an Item_0, Item_1 and so on for each slot, because anchors past the end
    /// of the bundle are looked up too, in order to hide them. A bundle of two fills Item_0 and
    /// Item_1 and hides the rest; power-ups beyond XRayShopMenu.Slots get no model. The callback
    /// receives each clone after it is made.
    /// </summary>
    public static void ShowBundleModels(XRayShopBundle bundle, SceneObject container, Action<SceneObject>? onModel = null)
    {
        for (var i = 0; i < XRayShopMenu.Slots; i++)
        {
            var anchor = container.Find($"Item_{i}");
            anchor.Active = i < bundle.m_aPowerUps.Length;
            if (!anchor.Active)
                continue;
            var model = bundle.m_aPowerUps[i].CloneModel(anchor);
            onModel?.Invoke(model);
        }
    }

    public void ShowSold(bool bSold)
    {
        // The off sprite tells a sold product from one that could not be bought in the first
        // place.
        m_BuyButton.SetEnabled(isOnSale && !bSold, eOff: bSold ? eUISprite.BUTTON_BLUE : eUISprite.BUTTON_EMPTY);
        var contents = m_BuyButton.Owner.Find("Contents");
        contents.Find("SoldSection").Active = bSold;
        // This section carries either the bucks price or PriceWord. With Bucks 0 and Coins 5 on
        // sale there is no PriceWord, so only the coin section shows; with both at 0 the word for
        // free appears here.
        contents.Find("BuckSection").Active = !bSold && (m_Product.Bucks != 0 || PriceWord != null);
        contents.Find("CoinSection").Active = !bSold && m_Product.Coins != 0 && m_Product.Stock != eXRayShopStock.LOCKED;
        m_Backdrop.Find("Tick").Active = bSold;
    }

    private void ShowBundle()
    {
        ShowBundleModels(m_Product.Bundle!, m_Backdrop.Find("Product/Container"));
        // Repeats are merged by name: two of A and one of B read "2 × A + B".
        Write("Description", string.Join(" + ", m_Product.PowerUps.CountBy(powerUp => powerUp.m_sName).Select(
            each => each.Value > 1 ? $"{each.Value} × {each.Key}" : each.Key)));
    }

    private void ShowPowerUp(ScannerPowerUp powerUp)
    {
        Write("Description", powerUp.m_sDescription);
        Write("OutOfStock", Str.Upper("XRAY_SHOP_PRODUCT_STOCK"));
        powerUp.CloneModel(m_Backdrop.Find("Product/Item"));
        m_Backdrop.Find("Product/Locked").Active = m_Product.Stock == eXRayShopStock.LOCKED;
        m_Backdrop.Find("OutOfStock").Active = m_Product.Stock == eXRayShopStock.OUT_OF_STOCK;
    }

    private void ShowLabels()
    {
        // The three section texts are written whether or not they are visible; ShowSold picks the
        // sections to show.
        Write("Button/Contents/SoldSection", Str.Get("XRAY_SHOP_MENU_SOLD_LABEL"));
        var sBucks = PriceWord ?? Str.Format("XRAY_SHOP_MENU_BUY_BUTTON_BUCKS_COST_FORMAT", m_Product.Bucks);
        Write("Button/Contents/BuckSection", sBucks);
        Write("Button/Contents/CoinSection", Str.Format("XRAY_SHOP_MENU_BUY_BOTTOM_COINS_COST_FORMAT", m_Product.Coins));
        m_Backdrop.Find("Button/Contents/BuckSection/Icon").Active = PriceWord == null;
        Write("Deal", Str.Percent(-m_Product.Discount));
        // A discounted product that is locked or out of stock gets no deal badge.
        m_Backdrop.Find("Deal").Active = isOnSale && m_Product.Discount > 0;

        if (m_Root.TryFind("Recommended Label") is not { } label)
            return;
        label.Active = m_Product.isRecommended || m_Product.isRequired;
        // Required wins when both flags are set.
        label.First<Label>().Text =
            Str.Upper(m_Product.isRequired ? "XRAY_SHOP_MENU_REQUIRED_LABEL" : "XRAY_SHOP_MENU_RECOMMENDED_LABEL");
    }

    private void Write(string sPath, string sText) => m_Backdrop.Find(sPath).First<Label>().Text = sText;
}
