namespace ClearToBoard.Game;

/// <summary>A fixed set of power-ups at one price.</summary>
public sealed class XRayShopBundle
{
    public static readonly Catalogue<int, XRayShopBundle> s_Bundles = new("xrayshopBundles", bundle => bundle.m_iId);

    public readonly int m_iId;
    public readonly string m_sNameTag;
    /// <summary>The file names a description, which no page shows: a bundle is told by its power-ups.</summary>
    public readonly string m_sDescriptionTag;
    public readonly int m_iCoinCost;
    public readonly int m_iBucksCost;
    public readonly ScannerPowerUp[] m_aPowerUps;

    /// <summary>The price in bucks that the shop last worked out for the player.</summary>
    public int m_iRealBucksCost;

    private XRayShopBundle(Json json)
    {
        m_iId = json.Required("id").AsInt();
        m_sNameTag = json.Required("name").AsString();
        m_sDescriptionTag = json.Required("description").AsString();
        m_iCoinCost = json.Required("coinCost").AsInt();
        m_iBucksCost = json.Required("bucksCost").AsInt();
        m_aPowerUps = [.. json.Required("aPowerUpIds").Items.Select(ScannerPowerUp.FromId)];
    }

    public string m_sName => Str.Get(m_sNameTag);

    public static XRayShopBundle? GetBundle(int iId) => s_Bundles.Find(iId);

    public static void ParseData(string sData) => s_Bundles.Fill(sData, json => new XRayShopBundle(json));

    public Json ToJSON() => new()
    {
        ["id"] = m_iId,
        ["coinCost"] = m_iCoinCost,
        ["bucksCost"] = m_iBucksCost,
        ["aPowerUpIds"] = Json.Array(m_aPowerUps, powerUp => (int)powerUp.m_eId),
    };
}
