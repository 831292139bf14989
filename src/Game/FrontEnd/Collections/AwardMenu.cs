/*
 * Presents one reward with its texts, a parcel and the prize inside. SetReward must come first,
 * because page entry reads the reward at once. OnPageEnter writes the texts and leaves ShowPrize
 * to AtFullScale, and OnPageReady triggers the unwrapping animation. The player may then equip the
 * reward or simply close the page; no ownership or coins are granted here.
 */
namespace ClearToBoard.Game;

/// <summary>Unwraps the reward for completing an airport. The player already owns it, and its coins.</summary>
public sealed class AwardMenu : MenuPage
{
    private const string Contents = "Body/AwardContents";
    private const string Award = $"{Contents}/Award Presentation/Award";

    private Collection m_Reward = null!;
    private int m_iCoinBonus;

    /// <summary>Before every push.</summary>
    public void SetReward(Collection reward, int iCoinBonus) => (m_Reward, m_iCoinBonus) = (reward, iCoinBonus);

    public override void SetupStrings()
    {
        SetUpper("Header/Title", "AWARD_MENU_TITLE");
        SetUpper("Body/Message Buttons/Ok Button", "GENERIC_OK_BUTTON_LABEL");
        SetUpper("Body/Message Buttons/Equip Button", "GENERIC_EQUIP_BUTTON_LABEL");
    }

    public override void OnPageEnter(int iPriority, Button? triggerButton)
    {
        base.OnPageEnter(iPriority, triggerButton);
        // Avatars are shown without a name, so the label is hidden and emptied.
        var bNamed = m_Reward.m_eType != eCollectionType.PLAYER_AVATAR;
        Find($"{Contents}/Name").Active = bNamed;
        FindLabel($"{Contents}/Name").Text = bNamed ? m_Reward.GetName() : "";
        FindLabel($"{Contents}/Message").Text = Upper("AWARD_MENU_REWARD_MESSAGE_FORMAT", m_Reward.GetCollectionTypeName());
        // Exactly 1 takes the singular text. A bonus of 0 takes the plural, but the label and the
        // coin are hidden just below.
        FindLabel($"{Contents}/Bonus").Text = Text(m_iCoinBonus == 1 ? "GENERIC_COIN_BONUS_FORMAT" : "GENERIC_COINS_BONUS_FORMAT",
            m_iCoinBonus);
        Find($"{Award}/Coin").Active = Find($"{Contents}/Bonus").Active = m_iCoinBonus != 0;
        AtFullScale(ShowPrize);
    }

    public override void OnPageReady()
    {
        base.OnPageReady();
        Find<Animator>("Body").SetTrigger("Start");
    }

    public void OnOk() => Hide();

    public void OnEquip()
    {
        Player.Equip(m_Reward);
        Hide();
    }

    /// <summary>
    /// Switches on the one section that fits the reward's type and fills it. A type without a case
    /// leaves the sections hidden and shows just the parcel.
    /// </summary>
    private void ShowPrize()
    {
        var prize = Find($"{Award}/Prize");

        // A visit that ended before the unwrapping left it too small to measure.
        prize.Pose = Pose.Rest;
        // The sections outlive a visit, so the one used by the last reward must be switched off
        // first.
        foreach (var section in prize.Children)
            section.Active = false;
        Find<Image>($"{Award}/Parcel").Sprite = Parcels.Of(m_Reward);
        switch (m_Reward.m_eType)
        {
            case eCollectionType.UPGRADE_BUFF:
                // This model is cloned for each visit and must go at page exit, or clones would
                // pile up. The other cases dress objects that are already in the section.
                DestroyOnPageExit(m_Reward.GetPowerUp().CloneUpgradeModel(Section("Upgrade"), m_Reward.m_iLevel));
                break;
            case eCollectionType.SCANNER_SKIN:
                ScannerSkin.Apply(m_Reward, Section("Scanner").Find("Scanner"));
                break;
            case eCollectionType.AGENT_UNIFORM:
                Section("Uniform").Find<AgentStand>("Agent Anchor").Show(m_Reward.GetAgentTexture());
                break;
            case eCollectionType.PLAYER_AVATAR:
                Section("Avatar").Find<Image>("Image/Mask/Image").Sprite = App.GetAvatar(m_Reward.m_iAvatarId);
                break;
        }

        // Finds a prize section and switches it on. It relies on the loop above having hidden its
        // siblings.
        SceneObject Section(string sName)
        {
            var section = prize.Find(sName);
            section.Active = true;
            return section;
        }
    }
}
