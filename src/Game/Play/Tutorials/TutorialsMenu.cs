/*
 * Decides whether a tip may appear, fills the page for it and starts what follows when it closes.
 * Show is the way in: it checks the seen mark, the open page and the cool-down, stores the tip in
 * m_eTutorial and pushes the page. That order matters, because OnPageEnter and the methods that
 * fill the card or the info box read the tip from that field. OnClose marks the tip as seen, while
 * OnCancel only hides it. OnPageExit records the time for the next cool-down and, for two tips,
 * hands control back to the main menu.
 */
using static ClearToBoard.Game.eTutorials;

namespace ClearToBoard.Game;

/// <summary>The one-time tips by which the game teaches itself. A running day stands still under them.</summary>
public sealed partial class TutorialsMenu : MenuPage
{
    private const double CoolDownSeconds = 3;
    private const float ZoomInDelay = 0.75f;
    private const float CardDimming = 0.5f;
    private const string StarBurstPath = "FullSection/Body/ImageContainer/Star Burst";

    public eTutorials m_eTutorial;

    /// <summary>
    /// App time of the last exit, and zero until the page has closed once.
    /// </summary>
    private double m_fExitTime;

    private Tutorial Current => s_aTutorials[m_eTutorial];

    /// <summary>The airport that the tip offers to fly to. A tip that is only being browsed may have none.</summary>
    private Airport? Destination => m_eTutorial switch
    {
        INCOMING_SMUGGLER => Page<MainMenu>().m_IncomingSmugglerAirport,
        NEW_COIN_REWARD => App.m_CoinRewardAirport,
        _ => null,
    };

    /// <summary>
    /// Gives the message a name to show even when the tip is browsed with no airport set.
    /// </summary>
    private string DestinationName => Destination?.m_sName ?? Text("TUTORIALS_MENU_ANY_AIRPORT");

    /// <summary>Cheap enough to ask every frame. There is never one tip on top of another.</summary>
    /// <param name="bForce">Shows a tip that has been seen before, and ignores the pause between tips.</param>
    /// <returns>False when the tip was refused, which is not remembered.</returns>
    public static bool Show(eTutorials eTutorial, bool bForce = false)
    {
        // bForce lifts only the first test. A forced tip is still refused while another is open.
        if ((!bForce && Player.isTutorialShown(eTutorial)) || Menus.isPageActive(eMenuPages.TUTORIALS_MENU))
            return false;
        var page = Page<TutorialsMenu>();
        // If the last tip closed at 10 s, a tip that respects the pause is refused up to and
        // including 13 s, and accepted after that.
        if (!bForce && !s_aTutorials[eTutorial].m_bSkipCoolDown && App.m_fAppTime <= page.m_fExitTime + CoolDownSeconds)
            return false;
        page.m_eTutorial = eTutorial;
        Menus.PushPage(eMenuPages.TUTORIALS_MENU);
        return true;
    }

    public override void SetupStrings()
    {
        SetUpper("FullSection/Body/ButtonContainer/Button1", "TUTORIALS_MENU_CONTINUE_BUTTON");
        SetUpper("FullSection/Body/ButtonContainer/Button2", "NOT_NOW_BUTTON_LABEL");
    }

    public override void OnPageEnter(int iPriority, Button? triggerButton)
    {
        var bFull = Current.m_eType == eTutorialType.FULL;
        // The page is reused from tip to tip, so both values are set on each entry, or the last
        // tip's delay and dimming would carry over.
        m_fZoomInDelay = Current.m_bDelayedZoomIn ? ZoomInDelay : 0;
        m_fFadePlateMaxAlpha = bFull ? CardDimming : 0;
        base.OnPageEnter(iPriority, triggerButton);
        (Find("FullSection").Active, Find("DirectSection").Active, Find(StarBurstPath).Active) = (bFull, !bFull, false);
        if (bFull)
            FillCard();
        else
            FillInfoBox();
        // A tip opened outside a running day has nothing to pause.
        if (App.m_GM.m_bRunning)
            App.m_GM.Pause(true);
    }

    public override void OnPageReady()
    {
        base.OnPageReady();
        if (Current.m_eSound is { } eSound)
            App.PlaySoundFx(eSound);
        // OnPageEnter switched the burst off, so it starts along with the sound and not on entry.
        Find(StarBurstPath).Active = Current.m_eParticles == eTutorialParticleEffects.STAR_BURST;
    }

    public override void OnPageExit()
    {
        // The page below may ask for the next tip as soon as it is uncovered.
        var eClosed = m_eTutorial;
        // A Show made during base.OnPageExit would compare against this time and overwrite
        // m_eTutorial. So the time is set first, and the tests below use the copy.
        m_fExitTime = App.m_fAppTime;
        base.OnPageExit();
        if (eClosed == PRO_RANKUP)
            Page<MainMenu>().StartZoomOutCenter();
        else if (eClosed == SMUGGLING_RESULTS)
            Page<MainMenu>().SmugglingResultsTutorial();
    }

    public void OnContinue()
    {
        OnClose();
        // Null for tips other than INCOMING_SMUGGLER and NEW_COIN_REWARD, and for those two when
        // no airport is set. The button then does no more than close the tip.
        if (Destination == null)
            return;
        if (m_eTutorial == NEW_COIN_REWARD)
            Page<MainMenu>().AutoTravelToCoinRewardMission();
        else
            Page<MainMenu>().AutoTravelToSmugglingMission();
    }

    /// <summary>"Not now": the tip may be offered again.</summary>
    public void OnCancel() => Hide();

    public void OnClose()
    {
        // This mark is what makes Show refuse the tip from now on unless it is forced.
        Player.SetTutorialShown(m_eTutorial);
        Hide();
    }

    private void FillCard()
    {
        FillHeader("FullSection/Header");
        var header = FindLabel("FullSection/Body/Header");
        (header.Text, header.Color) = (Upper($"TUTORIAL_{(int)m_eTutorial:D2}_2HEADER"), Current.m_HeaderColor);
        FindLabel("FullSection/Body/Message").Text = Message();
        Find<Image>("FullSection/Body/ImageContainer/Image").SetSprite(Current.m_eSprite);
        var emblem = Find<Image>("FullSection/Body/ImageContainer/Emblem");
        // The emblem image serves every card, so it is hidden for a tip without one, or the
        // previous emblem would still show.
        emblem.Owner.Active = Current.m_sEmblem != null;
        if (Current.m_sEmblem is { } sEmblem)
            emblem.Sprite = App.GetUISprite(sEmblem);
        // These are the tips that Destination knows. A new tip that offers a flight needs a case
        // there, its button here and its airport name in Message.
        Find("FullSection/Body/ButtonContainer/Button2").Active = m_eTutorial is INCOMING_SMUGGLER or NEW_COIN_REWARD;
    }

    private void FillInfoBox()
    {
        FillHeader("DirectSection/Info Box/Header");
        FindLabel("DirectSection/Info Box/Body/Contents/Message/Text").Text = Message();
        Find<Image>("DirectSection/Info Box/Body/Contents/ImageContainer/Image").SetSprite(Current.m_eSprite);
        PlaceFinger();
    }

    /// <summary>
    /// Text keys carry the enum value padded to two digits, so value 7 reads TUTORIAL_07_1TITLE.
    /// Renumbering eTutorials would therefore give tips each other's words.
    /// </summary>
    private void FillHeader(string sPath)
    {
        Find<Image>(sPath).SetSprite(Current.m_eHeaderBG);
        SetUpper($"{sPath}/Title", $"TUTORIAL_{(int)m_eTutorial:D2}_1TITLE");
    }

    /// <summary>
    /// The listed tips have a grade or an airport to fill in. Their numbers are written out, so
    /// they must match the enum values from which the title and header keys are built.
    /// </summary>
    private string Message() => m_eTutorial switch
    {
        ROOKIE_RANKUP => Text("TUTORIAL_49_3BODY", Player.m_iGrade),
        PRO_RANKUP => Text("TUTORIAL_50_3BODY", Player.m_iGrade),
        EXPERT_RANKUP => Text("TUTORIAL_51_3BODY", Player.m_iGrade),
        ELITE_RANKUP => Text("TUTORIAL_52_3BODY", Player.m_iGrade),
        INCOMING_SMUGGLER => Text("TUTORIAL_58_3BODY", DestinationName),
        NEW_COIN_REWARD => Text("TUTORIAL_59_3BODY", DestinationName),
        _ => Text($"TUTORIAL_{(int)m_eTutorial:D2}_3BODY"),
    };
}
