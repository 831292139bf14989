/*
 * Shows one smuggler and sells training: a step of one skill, a whole level, or becoming a thief.
 * The caller puts the smuggler in m_Smuggler before pushing the page, since OnPageEnter draws from
 * it at once. Each purchase handler pays first, changes nothing if the payment is refused, and
 * otherwise alters the smuggler and calls ShowTraining, which redraws this page and the other
 * smuggler pages. Choosing and dismissing go through Player, refresh those pages and close this
 * one; dismissing waits for a confirmation.
 */
namespace ClearToBoard.Game;

/// <summary>One smuggler's file, where the player trains, chooses or dismisses them.</summary>
public sealed class SmugglerDetailsMenu : MenuPage
{
    public Smuggler m_Smuggler = null!;

    // By the tenths of a skill that are already learned. A step has one price or the other.
    private static readonly int[] m_aUpgradeBucksCost = [500, 1000, 2000, 4000, 8000, 0, 0, 0, 0, 0];
    private static readonly int[] m_aUpgradeCoinsCost = [0, 0, 0, 0, 0, 1, 1, 1, 2, 3];

    /// <summary>In the order of <see cref="SmugglerUpgrade.m_iSkillType"/>.</summary>
    private static readonly Skill[] s_aSkills =
    [
        new(
            "SearchSkill", "SMUGGLER_DETAILS_MENU_INC_SEARCH_SKILL_BUTTON_LABEL",
            s => s.m_fSearchSkill, s => s.IncSearchSkill()),
        new(
            "PackingSkill", "SMUGGLER_DETAILS_MENU_INC_PACKING_SKILL_BUTTON_LABEL",
            s => s.m_fPackingSkill, s => s.IncPackingSkill()),
        new(
            "SneakingSkill", "SMUGGLER_DETAILS_MENU_INC_SNEAKING_SKILL_BUTTON_LABEL",
            s => s.m_fSneakSkill, s => s.IncSneakingSkill()),
    ];

    private readonly SmugglerUpgrade m_SmugglerUpgrade = new();
    private SmugglerCard m_Card = null!;
    private Button m_LevelUpButton = null!;
    private Button m_MakeThiefButton = null!;

    /// <summary>
    /// Both prices follow the current level: at level 3 this is 6 coins and MakeThiefCost is 3.
    /// </summary>
    private int LevelUpCost => 2 * m_Smuggler.GetLevel();
    private int MakeThiefCost => m_Smuggler.GetLevel();

    public override void Init()
    {
        m_Card = Find<SmugglerCard>("Body/Smuggler");
        m_LevelUpButton = Find<Button>("Body/Level Up Button");
        m_MakeThiefButton = Find<Button>("Body/Make Thief Button");
        m_bNeedsStatusBar = true;
        base.Init();
    }

    public override void SetupStrings()
    {
        SetUpper("Body/Level Up Button", "SMUGGLER_DETAILS_MENU_LEVEL_UP_BUTTON");
        SetUpper("Body/Make Thief Button", "SMUGGLER_DETAILS_MENU_MAKE_THIEF_BUTTON");
        SetUpper("Body/Make Current Button", "SMUGGLER_DETAILS_MENU_MAKE_CURRENT_BUTTON");
        SetUpper("Body/Fire Current Button", "SMUGGLER_DETAILS_MENU_DISMISS_BUTTON");
    }

    public override void OnPageEnter(int iPriority, Button? triggerButton)
    {
        base.OnPageEnter(iPriority, triggerButton);
        // Entry leaves the page at scale 0, so the card is filled while the page is briefly set to
        // full scale.
        AtFullScale(() => m_Card.Show(m_Smuggler));
        UpdateInfo();
    }

    /// <summary>The page that earns bucks clicks the button again when there are enough.</summary>
    public void OnIncSkill(int iSkillType)
    {
        // The button's number is an index into s_aSkills, so it must lie between 0 and 2.
        var skill = s_aSkills[iSkillType];
        var (fValue, button) = (skill.Value(m_Smuggler), UpgradeButton(skill));
        var (iBucks, iCoins) = PriceAt(fValue);
        // The record is filled before paying because SpendBucks receives it. The target stops at 1
        // even when a full step would go past it.
        m_SmugglerUpgrade.Set(iSkillType, fValue, MathF.Min(fValue + Smuggler.SkillStep, 1), iBucks);
        if (!(iCoins > 0 ? App.SpendCoins(iCoins, button) : App.SpendBucks(iBucks, button, smugglerUpgrade: m_SmugglerUpgrade)))
            return;
        skill.Raise(m_Smuggler);
        ShowTraining();
        Player.Save();
    }

    public void OnLevelUp()
    {
        // The price is worked out before LevelUp runs, so the player pays what the button showed.
        if (!App.SpendCoins(LevelUpCost, m_LevelUpButton))
            return;
        m_Smuggler.LevelUp();
        ShowTraining();
        App.Sync();
    }

    public void OnMakeThief()
    {
        if (!App.SpendCoins(MakeThiefCost, m_MakeThiefButton))
            return;
        m_Smuggler.MakeThief();
        ShowTraining();
        App.Sync();
    }

    public void OnMakeCurrent()
    {
        Player.m_CurrentSmuggler = m_Smuggler;
        Player.Save();
        RefreshOtherPages(bRebuild: false);
        Hide();
    }

    public void OnRemoveSmuggler() => MessageBoxMenu.ShowConfirm(
        Text("CONFIRM_REMOVE_SMUGGLER_MESSAGE_TITLE"), Text("CONFIRM_REMOVE_SMUGGLER_MESSAGE_BODY"),
        Text("GENERIC_NO_BUTTON_LABEL"), Text("GENERIC_YES_BUTTON_LABEL"), DoRemoveSmuggler,
        Find<Button>("Body/Fire Current Button"));

    public void OnClose() => Hide();

    /// <summary>
    /// The tenths already learned pick the step: 0.45 gives step 4, 8000 bucks and no coins; 0.55
    /// gives step 5, 1 coin. A skill of 1 would give 10, one past the end of the tables, so the
    /// step is held at 9.
    /// </summary>
    private static (int Bucks, int Coins) PriceAt(float fSkill)
    {
        var iStep = Math.Min((int)(fSkill * 10), m_aUpgradeBucksCost.Length - 1);
        return (m_aUpgradeBucksCost[iStep], m_aUpgradeCoinsCost[iStep]);
    }

    private static void RefreshOtherPages(bool bRebuild)
    {
        Page<SmugglingMenu>().UpdateCurrentSmuggler();
        Page<SmugglerSelectMenu>().UpdateCurrentSmuggler(bRebuild);
    }

    private static void ShowCoinPrice(Button button, bool bOnOffer, string sPrice)
    {
        button.SetEnabled(bOnOffer, eUISprite.BUTTON_BLUE);
        button.Owner.Find("Contents/Price").Active = bOnOffer;
        button.Owner.Find<Label>("Contents/Price/Text").Text = sPrice;
    }

    private bool DoRemoveSmuggler()
    {
        // The removal comes first, so the replacement is chosen once the smuggler has left the
        // team. It is needed only when the current one was dismissed.
        Player.RemoveSmuggler(m_Smuggler);
        if (Player.m_CurrentSmuggler == m_Smuggler)
            Player.MakeFirstAvailableSmugglerCurrent();
        Player.Save();
        RefreshOtherPages(bRebuild: true);
        Hide();
        return true;
    }

    /// <summary>
    /// The row name is part of the path: SearchSkill leads to Details/SearchSkill/Button under the
    /// card.
    /// </summary>
    private Button UpgradeButton(Skill skill) => m_Card.Owner.Find<Button>($"Details/{skill.Row}/Button");

    /// <summary>
    /// Call this after the smuggler has changed, as it redraws the level and prices from the new
    /// values.
    /// </summary>
    private void ShowTraining()
    {
        App.PlaySoundFx(eSounds.MONEY);
        m_Card.Owner.Get<Animator>().SetTrigger("Trained");
        UpdateInfo();
        RefreshOtherPages(bRebuild: false);
    }

    private void UpdateInfo()
    {
        FindLabel("Header/Title").Text = Str.ToUpper(m_Smuggler.ShownName);
        FindLabel("Header/Subtitle").Text =
            Upper("SMUGGLER_DETIALS_MENU_SUBTITLE_FORMAT", m_Smuggler.GetLevel(), SmugglerCard.TypeOf(m_Smuggler));
        m_Card.Refresh(m_Smuggler);
        Array.ForEach(s_aSkills, ShowUpgradePrice);

        // A level is on sale while at least one skill is below 1; otherwise the button is disabled
        // and its price hidden.
        var bCanLearn = s_aSkills.Any(skill => skill.Value(m_Smuggler) < 1);
        ShowCoinPrice(m_LevelUpButton, bCanLearn, Upper("SMUGGLER_DETAILS_MENU_LEVEL_UP_BUTTON_VALUE_FORMAT", LevelUpCost));
        ShowCoinPrice(
            m_MakeThiefButton, !m_Smuggler.m_bThief,
            Upper("SMUGGLER_DETAILS_MENU_MAKE_THIEF_BUTTON_VALUE_FORMAT", MakeThiefCost));
    }

    private void ShowUpgradePrice(Skill skill)
    {
        var (fValue, button) = (skill.Value(m_Smuggler), UpgradeButton(skill));
        var (iBucks, iCoins) = PriceAt(fValue);
        var bCanLearn = fValue < 1;
        button.SetEnabled(bCanLearn);
        button.Caption().Text = bCanLearn ? Upper(skill.LabelTag) : Text("MAX_LEVEL_BUTTON_LABEL");

        // One price section shows at a time: bucks when the coin price is 0, otherwise coins. At a
        // full skill both are hidden, though PriceAt still returns the last step's price.
        var (bucks, coins) = (button.Owner.Find("Contents/BuckSection"), button.Owner.Find("Contents/CoinSection"));
        (bucks.Active, bucks.First<Label>().Text) = (bCanLearn && iCoins == 0, Text("BUCKS_FORMAT", iBucks));
        (coins.Active, coins.First<Label>().Text) = (bCanLearn && iCoins > 0, $"{iCoins}");
    }

    private sealed record Skill(string Row, string LabelTag, Func<Smuggler, float> Value, Action<Smuggler> Raise);
}
