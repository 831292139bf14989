/*
 * Turns the server's JSON into special offers that StoreProduct.Buy can sell, and keeps a button
 * and a countdown current for each one shown. Request sends the command, and ReadAll filters the
 * reply through TryRead, which gives null for an entry with any flaw, so one bad offer does not
 * cost the others. An offer does not change once read, apart from the controls it is tied to.
 * ShowOn must be called before Update.
 */
using System.Globalization;

namespace ClearToBoard.Game;

/// <summary>A coin pack with extras, which the server offers for a limited time.</summary>
public sealed class StoreSpecialOffer
{
    private const int LargestPictureSide = 1024;
    /// <summary>
    /// In characters of Base64: 2 &lt;&lt; 20 is 2,097,152, which decode to about 1.5 million
    /// bytes.
    /// </summary>
    private const int LongestPictureText = 2 << 20;

    /// <summary>These keep every sum far from the largest number.</summary>
    private const int MostExtraCoins = 10_000, MostExtraBucks = 100_000_000;

    public readonly StoreProduct m_IapProduct;
    public readonly string m_sDescription;
    public readonly int m_iExtraCoins;
    public readonly int m_iExtraBucks;
    public readonly Texture m_Icon;
    public readonly List<Collection> m_lCollections;

    /// <summary>In UTC.</summary>
    public readonly DateTime m_ExpirationDate;

    private Label m_TimeLeft = null!;
    private Button m_BuyButton = null!;
    /// <summary>
    /// The whole seconds last written to the label. ShowOn sets it to -1, which no running or ended
    /// countdown gives, so the first Update writes the text.
    /// </summary>
    private long m_iShownSeconds;

    private StoreSpecialOffer(Json json, StoreProduct product, DateTime end, Texture icon, List<Collection> lCollections)
    {
        (m_IapProduct, m_ExpirationDate, m_Icon, m_lCollections) = (product, end, icon, lCollections);
        m_sDescription = ForeignText.Name(json["sDescription"].AsString());
        // Negative numbers become 0. At both limits the largest pack costs (20 + 10,000) * 25,000
        // + 100,000,000 = 350,500,000, well within an int.
        m_iExtraCoins = Math.Clamp(json["iExtraCoins"].AsInt(), 0, MostExtraCoins);
        m_iExtraBucks = Math.Clamp(json["iExtraBucks"].AsInt(), 0, MostExtraBucks);
    }

    public bool m_bHasExpired => m_ExpirationDate <= Clock.UtcNow;

    /// <summary>
    /// Price builds on this sum. The one-coin pack costs 35,000, but with one extra coin the floor
    /// is 2 * 25,000 = 50,000, and that is charged.
    /// </summary>
    public int Coins => m_IapProduct.Coins + m_iExtraCoins;

    /// <summary>The pack's, unless the extras would bring a coin below its least price.</summary>
    public int Price => Math.Max(m_IapProduct.Bucks, Coins * StoreProduct.LeastBucksPerCoin + m_iExtraBucks);

    /// <summary>What comes on top of the coins, in words.</summary>
    public string Extras => string.Join("  ", m_lCollections
        .Select(each => each.m_eType == eCollectionType.PLAYER_AVATAR ? Str.Get("IAP_AVATAR") : each.GetName())
        .Concat(m_iExtraBucks > 0 ? [StoreProduct.PriceText(m_iExtraBucks)] : [])
        .Select(sExtra => $"+ {sExtra}"));

    /// <summary>Asks the server for its offers. <see cref="ReadAll"/> reads the reply.</summary>
    public static void Request(IServerApiResultHandler handler) => App.s_Instance.DoServerCommand(
        eServerApiCommand.GET_SPECIAL_OFFERS, handler, new Json { ["iTextureSet"] = App.s_Instance.m_iUITextureSet });

    /// <summary>The offers of a reply that are sound and still running, in its order. Any other reply has none.</summary>
    public static List<StoreSpecialOffer> ReadAll(Json? reply) =>
        reply.Succeeded() && reply.Command() == eServerApiCommand.GET_SPECIAL_OFFERS
            ? [.. reply["aStoreSpecialOffers"].Items.Select(TryRead).OfType<StoreSpecialOffer>()
                .Where(offer => !offer.m_bHasExpired)]
            : [];

    /// <summary>Takes over a button and a countdown, which <see cref="Update"/> then keeps current.</summary>
    public void ShowOn(Button buyButton, Label timeLeft)
    {
        (m_BuyButton, m_TimeLeft, m_iShownSeconds) = (buyButton, timeLeft, -1);
        Update();
    }

    public void Update()
    {
        // Comes before the early return below, so the button is switched on every call and not
        // just when the text changes.
        m_BuyButton.SetEnabled(!m_bHasExpired);
        var left = m_bHasExpired ? TimeSpan.Zero : m_ExpirationDate - Clock.UtcNow;
        // Update runs on each tick, but the text is formatted again only when the whole second has
        // changed.
        if ((long)left.TotalSeconds == m_iShownSeconds)
            return;
        m_iShownSeconds = (long)left.TotalSeconds;
        // 20 days show as 20 / 7 = 2 weeks, exactly 14 days still as days, and exactly 48 hours as
        // a clock. The clock takes TotalHours because Hours starts again at 24: one day and six
        // hours must read 30, not 6.
        m_TimeLeft.Text = left.TotalDays > 14 ? Str.Format("GENERIC_WEEKS_LEFT_FORMAT", left.Days / 7)
            : left.TotalHours > 48 ? Str.Format("GENERIC_DAYS_LEFT_FORMAT", left.Days)
            : Str.Format("GENERIC_TIME_LEFT_FORMAT", (int)left.TotalHours, left.Minutes, left.Seconds);
    }

    private static StoreSpecialOffer? TryRead(Json json)
    {
        // A date without an offset is taken as UTC, and one with an offset is converted:
        // 12:00+02:00 becomes 10:00. m_bHasExpired compares with UTC and depends on this.
        const DateTimeStyles AsUtc = DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal;
        var ids = json["aCollectionIds"].Items;
        // OfType drops ids that find no collection, so a list shorter than the ids reveals an
        // unknown one. An offer without any ids passes.
        List<Collection> lCollections =
            [.. ids.Select(id => Collection.s_Collections.Find(id.AsInt(Collection.None))).OfType<Collection>()];
        // The conditions stop at the first failure. The picture comes last, so it is not decoded
        // for an offer that is rejected anyway.
        if (lCollections.Count == ids.Count
            && StoreProduct.Find(json["sIapId"].AsString()) is { } product
            && DateTime.TryParse(json["sValidUntil"].AsString(), CultureInfo.InvariantCulture, AsUtc, out var end)
            && TryDecode(json["sStoreImageData"].AsString()) is { } icon)
            return new StoreSpecialOffer(json, product, end, icon, lCollections);
        var sId = ForeignText.Name(json["sProductId"].AsString());
        Log.Warning($"Skipped the special offer \"{sId}\": bad product, date, picture or collection.");
        return null;
    }

    private static PaintedTexture? TryDecode(string sBase64)
    {
        // The length is checked before the buffer is allocated, so the reply cannot ask for more
        // memory than the limit allows.
        if (sBase64.Length is 0 or > LongestPictureText)
            return null;
        // Four characters of Base64 give at most three bytes, so a buffer as long as the text is
        // large enough. The unused end is cut off before decoding.
        var bytes = new byte[sBase64.Length];
        return Convert.TryFromBase64String(sBase64, bytes, out var nBytes)
            ? PaintedTexture.Decode("special offer", bytes[..nBytes], LargestPictureSide)
            : null;
    }
}
