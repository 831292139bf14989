/*
 * Lists the coin packs and the server's special offers, and sells both through StoreProduct.Buy.
 * The pack buttons are wired once in Init, while the rows of offers are built anew on each visit,
 * when the server's reply arrives. Each row's offer updates its own button and countdown from
 * Tick. A successful purchase replays the cheer at the button that was pressed.
 */
namespace ClearToBoard.Game;

/// <summary>Sells coins: the six packs, and below them the server's special offers.</summary>
public sealed class StoreMenu : MenuPage
{
    private const string Contents = "Body/Viewport/Contents";
    private const string Packs = $"{Contents}/Coin Section/Contents";

    private readonly List<StoreSpecialOffer> m_lSpecialOffers = [];
    private SceneObject m_SpecialOfferTemplate = null!;

    public override void Init()
    {
        m_bNeedsStatusBar = true;
        m_SpecialOfferTemplate = Find($"{Contents}/Special Section");
        foreach (var (i, product) in StoreProduct.s_aProducts.Index())
        {
            // The position in s_aProducts is also the number in the button's name and in the text
            // keys, counted from 0. Adding or reordering packs therefore means changing the scene
            // and the strings as well.
            var button = Find<Button>($"{Packs}/Buy {i} Button");
            // No offer is passed, so Buy uses the pack's own price and coins.
            button.Clicked += () => OnBuyButton(button, product, null);
        }

        base.Init();
    }

    public override void SetupStrings()
    {
        SetUpper("Header/Title", "STORE_MENU_TITLE");
        SetUpper($"{Contents}/Coin Header/Text", "STORE_MENU_COINS_SECTION_TITLE");
        SetText($"{Contents}/Coin Header/Note", "STORE_MENU_COINS_SECTION_NOTE");
        SetUpper($"{Contents}/Special Section/Header/Text", "STORE_MENU_SPECIAL_SECTION_TITLE");
        foreach (var (i, product) in StoreProduct.s_aProducts.Index())
        {
            SetText($"{Packs}/Text{i}", $"STORE_MENU_PRODUCT_{i}_DESCRIPTION");
            FindLabel($"{Packs}/Buy {i} Button/Text").Text = StoreProduct.CoinsText(product.Coins);
            FindLabel($"{Packs}/Buy {i} Button/Price").Text = StoreProduct.PriceText(product.Bucks);
        }
    }

    public override void OnPageEnter(int iPriority, Button? triggerButton)
    {
        base.OnPageEnter(iPriority, triggerButton);
        // The offers of the last visit still hold the controls of its rows. Dropping them here
        // keeps Tick from updating those.
        m_lSpecialOffers.Clear();
        Find("Cheer").Active = false;
        Find<ScrollView>("Body/Viewport").Position = 0;
        // The page shows the packs at once, and the rows follow with the reply. They are added in
        // reverse: of offers A, B and C, C becomes "Offer 0" and A "Offer 2". A failed reply reads
        // as an empty list and adds no row.
        StoreSpecialOffer.Request(
            ForThisVisit(json => Enumerable.Reverse(StoreSpecialOffer.ReadAll(json)).ToList().ForEach(AddRow)));
    }

    public override void Tick(float fTimeStep)
    {
        base.Tick(fTimeStep);
        m_lSpecialOffers.ForEach(static offer => offer.Update());
    }

    public void OnClose() => Hide();

    private void OnBuyButton(Button button, StoreProduct product, StoreSpecialOffer? offer)
    {
        if (!product.Buy(button, offer))
            return;
        var cheer = Find("Cheer");
        // There is a single cheer object for all buttons, so it is moved to the one pressed before
        // it plays.
        cheer.Position = button.Owner.Position;
        cheer.Replay();
    }

    private void AddRow(StoreSpecialOffer offer)
    {
        var row = CloneForVisit(m_SpecialOfferTemplate, Find(Contents));
        row.Name = $"Offer {m_lSpecialOffers.Count}";
        var body = row.Find("Body/Contents");
        body.Find<Image>("CollectionPack/Image").Sprite = offer.m_Icon;
        body.Find<Label>("CollectionPack/Text").Text = offer.m_sDescription;
        body.Find<Label>("Coins/Text").Text = StoreProduct.CoinsText(offer.Coins);
        body.Find<Label>("Extras").Text = offer.Extras;
        var button = body.Find<Button>("Buy Button");
        button.Caption().Text = StoreProduct.PriceText(offer.Price);
        // The offer goes along with its pack, so that Buy charges the offer's price and adds its
        // extras.
        button.Clicked += () => OnBuyButton(button, offer.m_IapProduct, offer);
        offer.ShowOn(button, row.Find<Label>("Header/Time"));
        // Added last, because Tick calls Update on whatever is in the list, and Update needs the
        // controls that ShowOn stores.
        m_lSpecialOffers.Add(offer);
    }
}
