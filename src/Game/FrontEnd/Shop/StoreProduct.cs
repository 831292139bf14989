namespace ClearToBoard.Game;

/// <summary>A pack of coins, sold for XRay bucks. No real money is involved anywhere.</summary>
public sealed record StoreProduct(int Coins, int Bucks)
{
    /// <summary>More than the best exchange pays for a coin, so that no round trip makes a profit.</summary>
    public const int LeastBucksPerCoin = 25_000;

    /// <summary>In the order of the store's buttons. The prices leave special offers some room above the floor.</summary>
    public static readonly IReadOnlyList<StoreProduct> s_aProducts =
        [new(1, 35_000), new(2, 68_000), new(3, 99_000), new(5, 160_000), new(10, 300_000), new(20, 560_000)];

    /// <summary>What a special offer calls it.</summary>
    public string Id => $"coins_{Coins}";

    public static StoreProduct? Find(string sId) => s_aProducts.FirstOrDefault(product => product.Id == sId);

    public static string CoinsText(int iCoins) => iCoins == 1 ? Str.Get("IAP_ONE_COIN") : Str.Format("IAP_COINS_FORMAT", iCoins);

    public static string PriceText(int iBucks) => Str.Format("IAP_PRICE_FORMAT", iBucks);

    /// <summary>Sells the pack, alone or as part of an offer, and saves the profile.</summary>
    /// <returns>False, with nothing changed, when the player is short of bucks.</returns>
    public bool Buy(Button button, StoreSpecialOffer? offer = null)
    {
        var (app, player) = (App.s_Instance, App.s_Instance.m_Player);
        if (!Pay(offer?.Price ?? Bucks, button))
            return false;
        player.AddCoins(offer?.Coins ?? Coins);
        player.AddBucks(offer?.m_iExtraBucks ?? 0);
        offer?.m_lCollections.ForEach(player.AddCollection);
        player.Save();
        app.PlaySoundFx(eSounds.MONEY);
        return true;
    }

    private static bool Pay(int iPrice, Button button)
    {
        var app = App.s_Instance;
        var iMissing = iPrice - app.m_Player.m_iBucks;
        if (iMissing <= 0 || !app.m_MM.isPageActive(eMenuPages.EARN_XRAY_BUCKS))
            return app.SpendBucks(iPrice, button, iBucksNeeded: iMissing);

        // The player came from the earn-bucks page, which would forget what they wanted if it were opened again.
        MessageBoxMenu.ShowMessage(Str.Get("EARN_BUCKS_MENU_TITLE"), Str.Format("STORE_MENU_TOO_FEW_BUCKS_FORMAT", iMissing));
        return false;
    }
}
