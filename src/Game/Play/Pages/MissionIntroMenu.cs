/*
 * Presents the mission and day held by the game master, which must be set before the page is
 * entered. OnPageEnter fills the headings, the three bars and the rule boxes, and picks between
 * mission info and opponent according to whether there is a smuggling opponent. OnContinue then
 * goes to the X-ray shop if the day offers it, or else straight into the game.
 */
namespace ClearToBoard.Game;

/// <summary>The briefing for the mission that the director has been set to.</summary>
public sealed class MissionIntroMenu : MenuPage
{
    public const int BarParts = 10;
    public const int RuleSlots = 3;

    /// <summary>
    /// Bar values up to 2 take the low colour, 7 and above the high one, and 3 to 6 are yellow.
    /// </summary>
    private const int HighestLowValue = 2;
    private const int LowestHighValue = 7;

    private static readonly Color m_EmptyColor = Color.Hex(0xd9d5c9);
    private static readonly Color m_GreenColor = Color.Hex(0x35b86b);
    private static readonly Color m_YellowColor = Color.Hex(0xffc43d);
    private static readonly Color m_RedColor = Color.Hex(0xe8503f);

    private Button m_ContinueButton = null!;

    private static GameMaster m_GM => App.m_GM;

    public override void Init()
    {
        m_bHaveFadePlate = false;
        m_ContinueButton = Find<Button>("Body/Continue Button");
        base.Init();
    }

    public override void SetupStrings()
    {
        SetUpper("Body/Continue Button", "MISSION_INTRO_BUTTON");
        SetUpper("Body/MissionStats/Difficulty/Text", "MISSION_INTRO_DIFFICULTY_LABEL");
        SetText("Body/MissionStats/Speed/Text", "MISSION_INTRO_SPEED_LABEL");
        SetText("Body/MissionStats/Time/Text", "MISSION_INTRO_TIME_LABEL");
        SetUpper("Body/Contents/Pvp/Name", "MISSION_INTRO_PVP_TITLE");
        SetText("Body/Contents/Pvp/Description", "MISSION_INTRO_PVP_DESCRIPTION");
        SetUpper("Body/Contents/CoinReward/Contents/Text", "MISSION_INTRO_COIN_REWARD_HEADING");
    }

    public override void OnPageEnter(int iPriority, Button? triggerButton)
    {
        base.OnPageEnter(iPriority, triggerButton);
        var (mission, day) = (m_GM.m_Mission, m_GM.GetCurrentMissionDay());
        var opponent = m_GM.m_SmugglingMission?.m_Opponent;
        // Both must hold: a normal mission at the reward airport shows no coin reward.
        var bCoinReward = mission.m_bFreePlay && m_GM.m_Airport == App.m_CoinRewardAirport;
        // A missing list is treated as empty, which hides its box further down.
        Item[] aAllowed = day.m_aAllowedItems ?? [], aProhibited = day.m_aProhibitedItems ?? [];

        ShowHeadings(mission, opponent != null);
        ShowBars(day);
        Find("Body/Contents/MissionInfo").Active = opponent == null;
        Find("Body/Contents/Pvp").Active = opponent != null;
        Find("Body/Contents/CoinReward").Active = bCoinReward;
        // The illustration appears only when there is no opponent, coin reward or rule item to
        // show.
        Find("Body/Contents/illustration").Active = opponent == null && !bCoinReward && aAllowed.Length + aProhibited.Length == 0;
        if (opponent != null)
            Find<OpponentPanel>("Body/Contents/Pvp/OpponentContainer/Opponent").Show(opponent);

        // The day's rule changes only the headings: required items use the allowed box, and a
        // prohibited combination uses the prohibited one.
        var allowed = ShowRuleBox("Body/Contents/SpecialRulesAllowed", aAllowed,
            day.m_iItemRule == MissionDay.RequiredItemsRule
            ? "MISSION_INTRO_SPECIAL_RULES_REQUIRED_HEADING"
            : "MISSION_INTRO_SPECIAL_RULES_ALLOWED_HEADING");
        var prohibited = ShowRuleBox("Body/Contents/SpecialRulesProhibited", aProhibited,
            day.m_iItemRule == MissionDay.ProhibitedCombinationRule
            ? "MISSION_INTRO_SPECIAL_RULES_MAYHAVE_HEADING"
            : "MISSION_INTRO_SPECIAL_RULES_PROHIBITED_HEADING");
        AtFullScale(() =>
        {
            // Zip stops at the shorter side, so unused slots are left alone and items beyond the
            // last slot are not shown.
            foreach (var (slot, item) in allowed.Zip(aAllowed).Concat(prohibited.Zip(aProhibited)))
            {
                slot.Find<Label>("Name").Text = item.m_sName;
                ShowModel(item.GetPreFab(), slot.Find("Anchor"));
            }
        });
    }

    public override void OnPageReady()
    {
        base.OnPageReady();
        // Clears the delay that MissionSelectMenu sets when it opens this page by itself, so the
        // next opening by hand starts without it.
        SetZoomInDelay(0);
    }

    /// <summary>The shop has its own music.</summary>
    public override void OnPageReEnabled()
    {
        base.OnPageReEnabled();
        App.PlayMusic("zr7_map");
    }

    public void OnClose() => Hide();

    public void OnContinue()
    {
        if (m_GM.GetCurrentMissionDay().m_bXRayShopEnabled)
            Menus.PushPage(eMenuPages.XRAY_SHOP, m_ContinueButton);
        else
            Wipe.GoTo(eWipeDestination.GAME);
    }

    private void ShowHeadings(Mission mission, bool bSmuggling)
    {
        FindLabel("Header/Title").Text = Str.ToUpper(m_GM.m_Airport.m_sName);
        // An opponent takes precedence over free play. Only a normal mission gets a number, and
        // its index counts from 0, so index 0 reads as 1.
        FindLabel("Header/Subtitle").Text = bSmuggling ? Upper("MISSION_INTRO_SUBTITLE_PVP")
            : mission.m_bFreePlay ? Upper("MISSION_INTRO_SUBTITLE")
            : $"{Upper("MISSION_INTRO_SUBTITLE")} {m_GM.m_iMissionIndex + 1}";
        FindLabel("Body/Contents/MissionInfo/Name").Text = Str.ToUpper(mission.m_sName);
        FindLabel("Body/Contents/MissionInfo/Description").Text = mission.m_sDescription;
    }

    /// <summary>The speed bar spans game speeds of 1 to 3, and the time bar 3 to 10 seconds for each passenger.</summary>
    private void ShowBars(MissionDay day)
    {
        // The first weight adds nothing and the second counts half. Four weights of 0.25 give
        // 0.125 + 0.25 + 0.25 = 0.625, which lights seven parts in yellow.
        var afWeights = day.m_afPassengerDifficultyWeights;
        FillBar("Difficulty", afWeights[1] * 0.5f + afWeights[2] + afWeights[3], bReverseColors: false);
        FillBar("Speed", (day.m_fGameSpeed - 1) / 2, bReverseColors: false);
        // The colours are reversed because little time is the hard end: 3 seconds lights one red
        // part, and 10 seconds lights the whole bar in green.
        FillBar("Time", (day.m_fPassengerTime - 3) / 7, bReverseColors: true);
    }

    /// <summary>The first part is always lit.</summary>
    private void FillBar(string sBar, float fShare, bool bReverseColors)
    {
        // The share is cut down to a whole number, and a negative one becomes 0. A speed of 2
        // gives 0.5, so the value is 5 and parts 0 to 5 are lit. A share above 1 does no more than
        // fill the bar, as the loop ends at BarParts.
        var iValue = Math.Max(0, (int)(fShare * BarParts));
        var (low, high) = bReverseColors ? (m_RedColor, m_GreenColor) : (m_GreenColor, m_RedColor);
        var color = iValue <= HighestLowValue ? low : iValue >= LowestHighValue ? high : m_YellowColor;
        for (var i = 0; i < BarParts; i++)
            Find<Image>($"Body/MissionStats/{sBar}/Bar/Part{i}").Color = i <= iValue ? color : m_EmptyColor;
    }

    /// <returns>The box's slots.</returns>
    private IReadOnlyList<SceneObject> ShowRuleBox(string sPath, Item[] aItems, string sHeadingTag)
    {
        Find(sPath).Active = aItems.Length > 0;
        SetUpper($"{sPath}/Name", sHeadingTag);
        var slots = Find($"{sPath}/Items").Children;
        for (var i = 0; i < slots.Count; i++)
            slots[i].Active = i < aItems.Length;
        return slots;
    }
}
