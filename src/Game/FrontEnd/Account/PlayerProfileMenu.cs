/*
 * Fills the profile page with the player's name, avatar, sign-in state, rank, album counts and
 * career figures. Init looks the widgets up once, and the other methods read those fields, so it
 * must run before them. OnPageEnter repaints the page on every visit from Player, Settings and
 * Airport, and asks for the ranking last. UpdatePlayerAvatar and UpdatePlayerSignup are public
 * because their part of the page can change while another menu is on top. Taps on the avatar or
 * the login button push the menu that makes the change.
 */
namespace ClearToBoard.Game;

/// <summary>Who the player is and how far they have come. This file has what is known without asking the server.</summary>
public sealed partial class PlayerProfileMenu : MenuPage
{
    /// <summary>
    /// Ends in a slash, so section paths are appended to it directly.
    /// </summary>
    private const string Sections = "Body/Scroll View/Page Container/";

    private SceneObject m_PlayerSection = null!;
    private SceneObject m_Account = null!;
    private InputField m_PlayerName = null!;
    private Button m_ChangeAvatarButton = null!;
    private Button m_LoginButton = null!;

    public override void Init()
    {
        m_PlayerSection = Find(Sections + "body1/Contents");
        m_Account = m_PlayerSection.Find("Login/Contents");
        m_PlayerName = m_PlayerSection.Find<InputField>("Player/Name Field");
        // Subscribed once here and not on page entry, since a handler added on each visit would
        // run several times for one edit.
        m_PlayerName.EditEnded += OnNameEditEnd;
        m_ChangeAvatarButton = m_PlayerSection.Find<Button>("Player/Avatar Container/Avatar Plate");
        m_LoginButton = m_Account.Find<Button>("Login Button");
        base.Init();
    }

    public override void SetupStrings()
    {
        SetUpper("Header/Title", "PLAYER_PROFILE_MENU_TITLE");
        foreach (var (sPath, sTag) in s_aHeadings)
            SetUpper(Sections + sPath, sTag);
        // Tiers count from 0 but the labels from 1, so tier 0 puts COLLECTABLE_RARITY_0 into
        // Text1.
        for (var iTier = 0; iTier < Collectable.NumRarityTiers; iTier++)
            SetUpper($"{Sections}body2/Contents/Labels/Text{iTier + 1}", $"COLLECTABLE_RARITY_{iTier}");
        m_PlayerSection.Find<Label>("Player/Avatar Container/Message").Text = Text("GENERIC_TAP_TO_EDIT");
        m_PlayerName.Owner.Find<Label>("Placeholder").Text = Text("GENERIC_TAP_TO_EDIT");
        m_Account.Find<Label>("Facebook Info/Message").Text = Text("PLAYER_PROFILE_MENU_FACEBOOK_INFO");
        m_Account.Find<Label>("Message").Text = Text("PLAYER_PROFILE_MENU_LOGIN_INFO");
    }

    public override void OnPageEnter(int iPriority, Button? triggerButton)
    {
        base.OnPageEnter(iPriority, triggerButton);
        Find<ScrollView>("Body/Scroll View").Position = 0;
        ShowName("GENERIC_TAP_TO_EDIT");
        UpdatePlayerAvatar();
        UpdatePlayerSignup();
        ShowRank();
        ShowAlbum();
        ShowFigure("body5", 5, $"{Player.GetNumAvailableAirports()}/{Airport.s_Airports.Count}");
        ShowFigure("body5", 6, $"{Player.GetNumCompletedMissions()}/{Airport.GetNumAvailableMissions()}");
        // The ceiling is the best rating in every available mission, not just in the completed
        // ones.
        ShowFigure("body5", 7, $"{Player.GetNumMissionStars()}/{Mission.BestRating * Airport.GetNumAvailableMissions()}");
        RequestRanking();
    }

    /// <summary>
    /// AvatarMenu calls this after equipping a picture. The tap-to-edit hint shows only while the
    /// avatar id is Collection.None.
    /// </summary>
    public void UpdatePlayerAvatar()
    {
        var iAvatarId = Player.m_CurrentAvatar.m_iAvatarId;
        m_ChangeAvatarButton.Owner.Find<Image>("Mask/Avatar").Sprite = App.GetAvatar(iAvatarId);
        m_PlayerSection.Find("Player/Avatar Container/Message").Active = iAvatarId == Collection.None;
    }

    public void UpdatePlayerSignup()
    {
        // One of three states results: a token shows the Facebook block, otherwise a stored
        // address shows the email block, otherwise the message and login button appear. A stored
        // Facebook id without a token counts as signed out, so with an empty email the login
        // button returns.
        var token = Settings.s_sFBID.Length > 0 ? Services.Social.AccessToken : null;
        var bEmail = token == null && Settings.s_sEmail.Length > 0;
        (m_Account.Find("Facebook Info").Active, m_Account.Find("Email Info").Active) = (token != null, bEmail);
        m_LoginButton.Owner.Active = m_Account.Find("Message").Active = token == null && !bEmail;
        m_LoginButton.Caption().Text = Upper("GENERIC_SIGNUP_BUTTON_LABEL");
        m_Account.Find("Email Info").First<Label>().Text = Settings.s_sEmail;
        // The requests go out only while the page is active. The id is escaped because it becomes
        // part of a request path.
        if (token != null && isActive())
            ShowFriendsIdentity(Uri.EscapeDataString(token.UserId));
    }

    public void OnClose() => Hide();

    public void OnChangeAvatar() => Menus.PushPage(eMenuPages.AVATAR_MENU, m_ChangeAvatarButton);

    public void OnSignup() => Menus.PushPage(eMenuPages.LOGIN_MENU, m_LoginButton);

    private void ShowFriendsIdentity(string sId)
    {
        var name = m_Account.Find<Label>("Facebook Info/Text");
        var picture = m_Account.Find<Image>("Facebook Info/Profile Picture/Mask/photo");
        (name.Text, picture.Sprite) = ("", Sprite(eUISprite.OPPONENT_PHOTO));
        Services.Social.Get($"/{sId}?fields=name", result =>
            name.Text = Json.TryParse(result.RawText, out var json) ? ForeignText.Name(json["name"].AsString()) : "");
        Services.Social.Get($"/{sId}/picture?type=square&height=128&width=128", result =>
            picture.Sprite = result.Picture ?? picture.Sprite);
    }

    /// <summary>The XP still needed is written in whichever part of the bar is the longer.</summary>
    private void ShowRank()
    {
        var (eRank, bar) = (Player.GetRank(), m_PlayerSection.Find("Rank/Progress Bar"));
        m_PlayerSection.Find<Label>("Rank/Text").Text = MainMenu.RankLine;
        // ELITE has no next rank, so the table isn't read past it. The player's own XP becomes the
        // target and the bar is full.
        var iNext = eRank == ePlayerRank.ELITE ? Player.m_iXP : Player.s_aRankXP[(int)eRank + 1];
        // The share is of total XP, not of the XP gained since the last rank: 300 XP towards 400
        // fills 0.75 and writes the missing 100 in the filled part. Without the cast, integer
        // division would give 0 until the threshold.
        var fShare = (float)Player.m_iXP / iNext;
        var sMissing = eRank == ePlayerRank.ELITE ? "" : Text("GENERIC_XP_TO_NEXT_RANK", iNext - Player.m_iXP);
        bar.Find("Progress Fill").Rect.SetAnchorsX(0, fShare);
        bar.Find("Progress Empty").Rect.SetAnchorsX(fShare, 1);
        bar.Find<Label>("Progress Fill/Message").Text = fShare > 0.5f ? sMissing : "";
        bar.Find<Label>("Progress Empty/Message").Text = fShare > 0.5f ? "" : sMissing;
    }

    /// <summary>
    /// Counts found against existing collectables per tier: 3 found of 10 in tier 0 writes "3/10"
    /// into Data1.
    /// </summary>
    private void ShowAlbum()
    {
        for (var iTier = 0; iTier < Collectable.NumRarityTiers; iTier++)
        {
            var lOfTier = Collectable.s_Collectables.Where(collectable => collectable.GetTier() == iTier).ToList();
            var nFound = lOfTier.Count(collectable => Player.CheckCollectedCollectable(collectable.m_iCollectableId));
            FindLabel($"{Sections}body2/Contents/Data Field/Data{iTier + 1}").Text = $"{nFound}/{lOfTier.Count}";
        }
    }

    private void ShowFigure(string sSection, int iField, string sValue) =>
        FindLabel($"{Sections}{sSection}/Contents/Data Field{iField}/value").Text = sValue;
}
