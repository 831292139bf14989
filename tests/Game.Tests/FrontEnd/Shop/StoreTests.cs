/*
 * Drives the store and the special-offer page in a running game with a scripted server, and checks
 * prices, purchases and the list of offers. The constructor starts the game with 200,000 bucks and
 * waits for the front end, so a test scripts the reply first and then opens the page that asks for
 * it. Where only the parsed offer matters, a test skips the server and takes it from
 * StoreSpecialOffer.ReadAll. xUnit builds a new instance per test, so server, money and clock are
 * not shared between tests.
 */
using ClearToBoard.Dev;
using SkiaSharp;
using static ClearToBoard.Dev.ShopVisits;
using static ClearToBoard.Game.eMenuPages;

namespace ClearToBoard.Game.Tests;

public sealed class StoreTests : IDisposable
{
    private const string Contents = "Body/Viewport/Contents";
    /// <summary>
    /// Must lie after the game's clock at start, so that an offer runs out only when a test
    /// advances the calendar.
    /// </summary>
    private const string FarOff = "2030-01-01 00:00:00";

    private readonly FakeServer _server = new();
    private readonly GameDriver _game;

    public StoreTests()
    {
        _game = new GameDriver(new GameSetup { Server = _server, Profile = player => player.m_iBucks = 200_000 });
        _game.WaitFor(FRONT_END);
    }

    /// <summary>
    /// Reads the captions in child order, so comparing this list also checks the order of the rows
    /// on the page.
    /// </summary>
    private List<string> ListedOffers =>
    [
        .. _game.Find(Contents).Children.Where(row => row.Name.StartsWith("Offer", StringComparison.Ordinal))
            .Select(row => row.Find<Label>("Body/Contents/CollectionPack/Text").Text),
    ];

    public void Dispose() => _game.Dispose();

    [Fact]
    public void NoRoundTripThroughCoinsMakesAProfit()
    {
        // Both extras are set to the largest int, so the check below holds only if reading the
        // reply limits them.
        var generous = SpecialOffer("generous", FarOff);
        (generous["iExtraCoins"], generous["iExtraBucks"]) = (int.MaxValue, int.MaxValue);
        var offer = StoreSpecialOffer.ReadAll(OffersReply(generous))[0];

        // The net price of a coin must be at least 25,000 bucks. An offer at 160,000 with 5,000
        // bucks and 6 coins inside gives 155,000 / 6 = 25,833.
        Assert.InRange((offer.Price - offer.m_iExtraBucks) / offer.Coins, 25_000, int.MaxValue);
        Assert.All(StoreProduct.s_aProducts, product => Assert.True(product.Bucks >= 25_000 * product.Coins));
        // Coins sell for less than 25,000 bucks each, while the two checks above keep the buying
        // price at 25,000 or more, so a round trip loses money.
        Assert.All(EarnXRayBucksMenu.s_aExchanges, exchange => Assert.True(exchange.Bucks < 25_000 * exchange.Coins));
    }

    [Fact]
    public void PacksAndOffersCreditWhatTheyShowAndAreSaved()
    {
        _server.Answer(eServerApiCommand.GET_SPECIAL_OFFERS, OffersReply(SpecialOffer("spring", FarOff)));
        _game.Open(STORE);
        _game.Tap($"{Contents}/Coin Section/Contents/Buy 0 Button");
        _game.Wheel(_game.PositionOf(_game.Find("Body/Viewport")), -10);
        _game.Run(1);
        Assert.Equal("160,000 bucks", _game.TextOf($"{Contents}/Offer 0/Body/Contents/Buy Button"));
        Assert.Equal("6 coins", _game.TextOf($"{Contents}/Offer 0/Body/Contents/Coins"));
        _game.Tap($"{Contents}/Offer 0/Body/Contents/Buy Button");

        // After the coin pack and the first offer, 200,000 - 35,000 - 160,000 + 5,000 = 10,000
        // bucks are left, so a second purchase leads to the page for earning bucks.
        _game.Tap($"{Contents}/Offer 0/Body/Contents/Buy Button");
        Assert.Equal(EARN_XRAY_BUCKS, _game.Top);

        // Starting again makes the figures below come from the save and not from memory.
        _game.Start();
        Assert.Equal((200_000 - 35_000 - 160_000 + 5000, 1 + 6), (_game.Player.m_iBucks, _game.Player.m_iCoins));
        Assert.True(_game.Player.Owns(Collection.GetCollection(1016)));
    }

    [Fact]
    public void BadOffersAreSkippedAndTheRestListedLastFirst()
    {
        // Encodes to a sound PNG, so its size is the only thing that can get it refused.
        using var huge = new SKBitmap(2000, 1);
        using var hugePng = huge.Encode(SKEncodedImageFormat.Png, 100);
        (string Key, Json Value)[] faults =
        [
            ("sValidUntil", "soon"), ("sValidUntil", Json.Null), ("sValidUntil", "2020-01-01"), ("sIapId", "gems"),
            ("sStoreImageData", "not base 64!"), ("sStoreImageData", "AAAA"), ("sStoreImageData", Json.Null),
            ("sStoreImageData", Convert.ToBase64String(hugePng.ToArray())), ("aCollectionIds", Json.Array([1016, 4242])),
        ];
        // Builds a fresh offer for each fault, because With changes the offer it is given.
        var bad = faults.Select(fault => With(SpecialOffer("bad", FarOff), fault.Key, fault.Value));
        // The bare 7 is an entry that is not an object at all; it too must be skipped without
        // losing the offer after it.
        var reply = OffersReply([SpecialOffer("first", FarOff), .. bad, 7, SpecialOffer("last", FarOff)]);
        _server.Answer(eServerApiCommand.GET_SPECIAL_OFFERS, reply);

        _game.Open(STORE);

        Assert.Equal(["last", "first"], ListedOffers);
    }

    [Fact]
    public void AReplyToAnEarlierVisitAddsNoRows()
    {
        var late = new TaskCompletionSource<string?>();
        // Leaves the first visit's request unanswered until the test completes the task.
        _server.AnswerRaw(eServerApiCommand.GET_SPECIAL_OFFERS, _ => late.Task);
        _game.Open(STORE);
        _game.Tap("Header/Close Button");
        _game.WaitFor(FRONT_END);
        _server.Answer(eServerApiCommand.GET_SPECIAL_OFFERS, OffersReply(SpecialOffer("new", FarOff)));
        _game.Open(STORE);

        // The first visit's reply arrives while the second visit is on screen. If it were still
        // used, "old" would be listed beside "new".
        late.SetResult(OffersReply(SpecialOffer("old", FarOff)).ToString());
        _game.Run(0.5f);

        Assert.Equal(["new"], ListedOffers);
    }

    [Fact]
    public void AnOfferWithoutCollectionsCountsDownUntilItCannotBeBought()
    {
        // Null collections are accepted, unlike a list with an unknown id, which gets an offer
        // skipped in the test of bad offers.
        var offer = StoreSpecialOffer.ReadAll(OffersReply(With(SpecialOffer("plain", FarOff), "aCollectionIds", Json.Null)))[0];
        _game.Page<SpecialOfferMenu>().SetSpecialOffer(offer);
        _game.Open(SPECIAL_OFFER_MENU);
        (TimeSpan Left, string Text)[] countdown =
        [
            (new(15, 1, 0, 0), "2 weeks left"), (new(3, 5, 0, 0), "3 days left"), (new(0, 47, 30, 20, 500), "47:30:20 left"),
            (TimeSpan.Zero, "0:00:00 left"),
        ];

        foreach (var (left, text) in countdown)
        {
            // Moves the clock to the moment when exactly this much time is left. The cases must
            // run from longest to shortest, or the step would be negative. Fractions are dropped:
            // 15 days and 1 hour read as 2 weeks, and 47:30:20.5 as 47:30:20.
            _game.Calendar.Advance(offer.m_ExpirationDate - Clock.UtcNow - left);
            _game.Step();
            Assert.Equal(text, _game.TextOf("Body/Message/Seasonal/smalltext"));
            Assert.Equal(left > TimeSpan.Zero, _game.Find("Body/Ok Button").Get<Button>().Enabled);
        }
    }

    [Fact]
    public void TheOfferPageShowsItsAvatarAndAllItsCoinsAndLetsThePlayerGoWhenItIsOver()
    {
        var offer = StoreSpecialOffer.ReadAll(OffersReply(SpecialOffer("Spring", FarOff)))[0];
        _game.Page<SpecialOfferMenu>().SetSpecialOffer(offer);
        _game.Open(SPECIAL_OFFER_MENU);

        Assert.Equal("Spring has just landed!\nCoins inside: 6", _game.TextOf("Body/Message/Seasonal/text"));
        var avatar = _game.Find("OfferDisplay/Offer/Seasonal/items/avatarpack/background/mask/avatar").Get<Image>().Sprite;
        Assert.Same(_game.App.GetAvatar(Collection.GetCollection(1016).m_iAvatarId), avatar);
        // Without this, the check above would also pass if both sides were merely the picture that
        // an id of -1 gives.
        Assert.NotSame(_game.App.GetAvatar(-1), avatar);

        _game.Calendar.Advance(offer.m_ExpirationDate - Clock.UtcNow + TimeSpan.FromSeconds(1));
        _game.Step();
        Assert.False(_game.Find("Body/Ok Button").Get<Button>().Enabled);
        Assert.Equal("Spring", _game.TextOf("Body/Ok Button/Offer"));
        // The page must still close once its offer is over and the buy button is dead.
        _game.Tap("Body/Cancel Button");
        _game.WaitFor(FRONT_END);
    }

    /// <summary>
    /// Changes the given offer in place and returns the same object, so callers pass one that
    /// nothing else uses.
    /// </summary>
    private static Json With(Json offer, string key, Json value)
    {
        offer[key] = value;
        return offer;
    }
}
