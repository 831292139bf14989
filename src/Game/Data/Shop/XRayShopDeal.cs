/*
 * Reads the shop's discounts into a catalogue and finds the one that applies to a given power-up
 * or bundle. ParseData builds each deal, and the constructor turns the listed ids into the objects
 * of the power-up and bundle catalogues, so those two must be filled first. Both lookups return
 * null when no deal matches.
 */
namespace ClearToBoard.Game;

/// <summary>A discount on some power-ups and bundles. Each of them is in one deal at most.</summary>
public sealed class XRayShopDeal
{
    public static readonly Catalogue<int, XRayShopDeal> s_Deals = new("xrayshopDeals", deal => deal.m_iId);

    public readonly int m_iId;

    /// <summary>The share taken off the price.</summary>
    public readonly float m_fDiscount;

    public readonly ScannerPowerUp[] m_aPowerUps;
    public readonly XRayShopBundle[] m_aBundles;

    private XRayShopDeal(Json json)
    {
        m_iId = json.Required("id").AsInt();
        m_fDiscount = json.Required("fDiscount").AsFloat();
        m_aPowerUps = json["aPowerUpIds"].AsArray(ScannerPowerUp.FromId) ?? [];
        m_aBundles = json["aBundleIds"].AsArray(id => XRayShopBundle.s_Bundles[id.AsInt()]) ?? [];
        // Overlap with a deal already in the catalogue is refused, which lets the lookups stop at
        // their first match.
        if (s_Deals.Any(deal => deal.m_aPowerUps.Any(m_aPowerUps.Contains) || deal.m_aBundles.Any(m_aBundles.Contains)))
            throw new FormatException($"Deal {m_iId} covers something that an earlier deal covers.");
    }

    public static XRayShopDeal? GetDealForBundle(int iBundleId) =>
        s_Deals.FirstOrDefault(deal => deal.m_aBundles.Any(bundle => bundle.m_iId == iBundleId));

    public static XRayShopDeal? GetDealForPowerUp(eScannerPowerUp eId) =>
        s_Deals.FirstOrDefault(deal => deal.m_aPowerUps.Any(powerUp => powerUp.m_eId == eId));

    public static void ParseData(string sData) => s_Deals.Fill(sData, json => new XRayShopDeal(json));
}
