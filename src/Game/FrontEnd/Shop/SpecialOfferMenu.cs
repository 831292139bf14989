/*
 * Shows a single special offer with its avatar, price and countdown, and sells it. SetSpecialOffer
 * must be called before the page is entered, as there is no offer until then. OnPageEnter fills
 * the labels and gives the offer the buy button and the time label, and Tick lets the offer keep
 * both current. A successful purchase closes the page.
 */
namespace ClearToBoard.Game;

/// <summary>Presents one of the server's special offers.</summary>
public sealed class SpecialOfferMenu : MenuPage
{
    private const string Display = "OfferDisplay/Offer/Seasonal";

    private Button m_BuyButton = null!;
    private StoreSpecialOffer m_SpecialOffer = null!;

    public void SetSpecialOffer(StoreSpecialOffer offer) => m_SpecialOffer = offer;

    public override void Init()
    {
        m_bNeedsStatusBar = true;
        m_BuyButton = Find<Button>("Body/Ok Button");
        base.Init();
    }

    public override void SetupStrings()
    {
        SetUpper("Header/Title", "SPECIAL_OFFER_MENU_HEADING");
        SetUpper("Body/Cancel Button", "SPECIAL_OFFER_MENU_NO_THANKS_BUTTON_LABEL");
    }

    public override void OnPageEnter(int iPriority, Button? triggerButton)
    {
        base.OnPageEnter(iPriority, triggerButton);
        var offer = m_SpecialOffer;
        var lAvatars = offer.m_lCollections.FindAll(collection => collection.m_eType == eCollectionType.PLAYER_AVATAR);
        // An offer with several avatars shows a random one of them. One without any shows the
        // default avatar, so the picture is never left from an earlier offer.
        var avatar = lAvatars.Count > 0 ? Rng.Pick(lAvatars) : Collection.GetCollection(Collection.DefaultAvatarId);
        Find<Image>($"{Display}/items/avatarpack/background/mask/avatar").Sprite = App.GetAvatar(avatar.m_iAvatarId);
        FindLabel($"{Display}/label").Text = FindLabel("Body/Ok Button/Offer").Text = offer.m_sDescription;
        FindLabel("Body/Ok Button/Price").Text = StoreProduct.PriceText(offer.Price);
        FindLabel("Body/Message/Seasonal/text").Text =
            Text("SPECIAL_OFFER_MENU_SEASONAL_MESSAGE_FORMAT", offer.m_sDescription, offer.Coins);
        FindLabel("Body/Message/Seasonal/extras").Text = offer.Extras;
        // Hands over the controls that Update writes to, so it has to happen before Tick calls
        // Update on this offer.
        offer.ShowOn(m_BuyButton, FindLabel("Body/Message/Seasonal/smalltext"));
    }

    public override void Tick(float fTimeStep)
    {
        base.Tick(fTimeStep);
        m_SpecialOffer.Update();
    }

    public void OnBuyButton()
    {
        // Buy returns false when the player could not pay, and the page then stays open for
        // another try.
        if (m_SpecialOffer.m_IapProduct.Buy(m_BuyButton, m_SpecialOffer))
            Hide();
    }

    public void OnNoThanksButton() => Hide();
}
