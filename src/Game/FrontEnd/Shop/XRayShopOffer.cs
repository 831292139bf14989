namespace ClearToBoard.Game;

public enum eXRayShopStock { ON_SALE, OUT_OF_STOCK, LOCKED }

/// <summary>A bundle or a single power-up, with today's price for this player.</summary>
public sealed record XRayShopProduct(XRayShopBundle? Bundle, ScannerPowerUp[] PowerUps, int Coins, int Bucks)
{
    public eXRayShopStock Stock { get; init; }
    public bool isRecommended { get; init; }

    /// <summary>The day cannot start without it, so it is free.</summary>
    public bool isRequired { get; init; }

    /// <summary>The share that a deal has taken off the price.</summary>
    public float Discount { get; init; }

    public string Name => Bundle?.m_sName ?? PowerUps[0].m_sName;
}

/// <summary>What the shop shows before one day, in the order of its shelf. Whatever is on sale is unlocked for good.</summary>
public sealed class XRayShopOffer
{
    private const float InflationPerRank = 0.25f;

    public readonly List<XRayShopProduct> m_lBundles = [];
    public readonly List<XRayShopProduct> m_lPowerUps;
    public readonly List<XRayShopProduct> m_lPremium;
    public readonly XRayShopProduct? m_PremiumBundle;
    public readonly ScannerPowerUp[] m_aRequired;

    private readonly Player m_Player;
    private readonly List<ScannerPowerUp> m_lOffered;

    public XRayShopOffer(MissionDay day, Player player)
    {
        m_Player = player;
        m_aRequired = Array.ConvertAll(day.m_aRequiredPowerUpIds ?? [], ScannerPowerUp.GetPowerUp);
        if (day.m_RecommendedBundle is { } recommended)
            m_lBundles.Add(Price(recommended) with { isRecommended = true });
        m_lBundles.AddRange(day.GetBundles().Select(Price));
        m_PremiumBundle = day.m_PremiumBundle is { } premium ? Price(premium) : null;

        // A required power-up is in stock whatever the day says, or the day could never start.
        m_lOffered = [.. day.GetPowerUps().Union(m_aRequired)];
        foreach (var powerUp in m_lOffered.Concat(m_lBundles.SelectMany(bundle => bundle.PowerUps)))
            player.UnlockPowerup(powerUp.m_eId);

        var plain = Offered(ScannerPowerUp.s_lPowerUps, powerUp => powerUp.m_iBucksCost);
        var requiredFirst = plain.Where(m_aRequired.Contains).Reverse().Union(plain);
        m_lPowerUps = [.. requiredFirst.Union(ScannerPowerUp.s_lPowerUps).Select(Price)];
        var forCoins = Offered(ScannerPowerUp.s_lPremiumPowerUps, powerUp => powerUp.m_iCoinCost);
        m_lPremium = [.. forCoins.Union(ScannerPowerUp.s_lPremiumPowerUps).Select(Price)];
    }

    private float Inflation => 1 + InflationPerRank * (int)m_Player.GetRank();

    private static XRayShopProduct Discounted(XRayShopProduct product, XRayShopDeal? deal)
    {
        var fDiscount = deal?.m_fDiscount ?? 0;
        int Less(int iPrice) => iPrice - (int)(fDiscount * iPrice);
        return product with { Coins = Less(product.Coins), Bucks = Less(product.Bucks), Discount = fDiscount };
    }

    /// <summary>The cheapest first; of two with one price, the one offered later.</summary>
    private List<ScannerPowerUp> Offered(IReadOnlyList<ScannerPowerUp> lKind, Func<ScannerPowerUp, int> cost) =>
        [.. m_lOffered.Where(lKind.Contains).Reverse().OrderBy(cost)];

    private XRayShopProduct Price(XRayShopBundle bundle)
    {
        var fModifier = m_Player.m_CurrentScanner.m_fPowerupCostModifier;
        var (iCoins, iBucks) = ((int)(fModifier * bundle.m_iCoinCost), (int)(bundle.m_iBucksCost * Inflation * fModifier));
        var product = Discounted(new(bundle, bundle.m_aPowerUps, iCoins, iBucks), XRayShopDeal.GetDealForBundle(bundle.m_iId));
        bundle.m_iRealBucksCost = product.Bucks;
        return product;
    }

    private XRayShopProduct Price(ScannerPowerUp powerUp)
    {
        var product = Discounted(
            new(null, [powerUp], powerUp.m_iCoinCost, (int)(powerUp.m_iBucksCost * Inflation)),
            XRayShopDeal.GetDealForPowerUp(powerUp.m_eId));
        powerUp.m_iRealBucksCost = product.Bucks;
        if (m_aRequired.Contains(powerUp))
            return product with { Coins = 0, Bucks = 0, Discount = 0, isRequired = true };
        if (m_lOffered.Contains(powerUp))
            return product;
        var bUnlocked = m_Player.isPowerupUnlocked(powerUp.m_eId);
        return product with { Stock = bUnlocked ? eXRayShopStock.OUT_OF_STOCK : eXRayShopStock.LOCKED };
    }
}
