using SkiaSharp;

namespace ClearToBoard.Dev;

/// <summary>Short cuts into the shops, and the player's moves there.</summary>
public static class ShopVisits
{
    /// <summary>Opens the X-ray shop before a day made to measure.</summary>
    public static void OpenShop(this GameDriver game, string day = "{}")
    {
        game.ChooseDay(day);
        game.Open(eMenuPages.XRAY_SHOP);
    }

    public static XRayShopPanel PanelOf(this GameDriver game, eScannerPowerUp powerUp) =>
        game.Page<XRayShopMenu>().Panels.First(
            panel => panel.m_Product is { Bundle: null, PowerUps: [var only] } && only.m_eId == powerUp);

    public static XRayShopPanel PanelOf(this GameDriver game, int bundleId) =>
        game.Page<XRayShopMenu>().Panels.First(panel => panel.m_Product.Bundle?.m_iId == bundleId);

    /// <summary>Wheels the shelf until the panel is in the middle.</summary>
    public static void ScrollTo(this GameDriver game, XRayShopPanel panel)
    {
        var shop = game.Page<XRayShopMenu>();
        var index = shop.Panels.ToList().IndexOf(panel);
        game.WaitFor(eMenuPages.XRAY_SHOP);
        game.Wheel(game.PositionOf(game.Find("Body/StoreSection/Slider")), shop.m_iCurrentPage - index);
        game.RunUntil(() => shop.m_iCurrentPage == index);
        game.Run(0.4f);
    }

    public static void Buy(this GameDriver game, XRayShopPanel panel)
    {
        game.ScrollTo(panel);
        game.Tap(panel.m_BuyButton);
    }

    /// <summary>Clicks the button that plays an advert, waits it out and closes it.</summary>
    public static void WatchAdvert(this GameDriver game, string button)
    {
        game.Tap(button);
        game.CloseAdvert();
        game.Step(2);
    }

    /// <summary>A sound special offer, as the server lists it.</summary>
    public static Json SpecialOffer(string description, string validUntil)
    {
        using var picture = ((PaintedTexture)SpriteLibrary.Get("package_closed")).Rasterise(1);
        using var png = picture.Encode(SKEncodedImageFormat.Png, 100);
        return new Json
        {
            ["sProductId"] = description,
            ["sIapId"] = "coins_5",
            ["sValidUntil"] = validUntil,
            ["sDescription"] = description,
            ["iExtraCoins"] = 1,
            ["iExtraBucks"] = 5000,
            ["aCollectionIds"] = Json.Array([1016]),
            ["sStoreImageData"] = Convert.ToBase64String(png.ToArray()),
        };
    }

    public static Json OffersReply(params Json[] offers) => new()
    {
        ["iStatus"] = 0,
        ["iCmd"] = (int)eServerApiCommand.GET_SPECIAL_OFFERS,
        ["aStoreSpecialOffers"] = Json.Array(offers),
    };
}
