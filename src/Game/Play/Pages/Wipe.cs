namespace ClearToBoard.Game;

public enum eWipeDestination { GAME, NEXT_DAY, MAP, XRAY_SHOP, MAP_INTERSTITIAL, COURTROOM }

/// <summary>Covers the screen, changes what is behind it and uncovers it again. Every day starts here.</summary>
/// <remarks>The day stays paused until the wipe has gone: the HUD lets it run once nothing covers it.</remarks>
public sealed partial class Wipe : MenuPage
{
    private Animator m_Animator = null!;
    private Label m_Message = null!;
    private Label m_Message2 = null!;
    private eWipeDestination m_eDestination;
    private bool m_bWipeInDone;

    /// <summary>Sets the destination and pushes the wipe.</summary>
    public static void GoTo(eWipeDestination eDestination, string? sMessage = null, int iBucksReward = 0)
    {
        Page<Wipe>().SetDestination(eDestination, sMessage, iBucksReward);
        Menus.PushPage(eMenuPages.WIPE);
    }

    public override void Init()
    {
        m_bHaveFadePlate = false;
        m_Animator = Owner.Get<Animator>();
        m_Message = Find<Label>("backdrop/Message");
        m_Message2 = Find<Label>("backdrop/Message2");
        m_fNextInterstitialTime = App.m_fAppTime;
        base.Init();
    }

    public void SetDestination(eWipeDestination eDestination, string? sMessage = null, int iBucksReward = 0)
    {
        m_eDestination = eDestination;
        m_Message.Text = sMessage ?? "";
        m_Message2.Text = iBucksReward == 0 ? "" : Upper("WIPE_COMPLETION_REWARD", iBucksReward);
    }

    public override void OnPageEnter(int iPriority, Button? triggerButton)
    {
        base.OnPageEnter(iPriority, triggerButton);
        base.OnPageReady();
        m_bWipeInDone = m_bStartWipeOut = m_bInterstitialStarted = false;
        m_fInterstitialTimeOutTimer = 0;
        m_Animator.SetBool("Message", m_Message.Text.Length > 0);
        m_Animator.SetTrigger("WipeIn");
    }

    public override void Tick(float fTimeStep)
    {
        base.Tick(fTimeStep);
        RunInterstitialTimeOut(fTimeStep);
        if (m_Animator.HasFinished("wipe_in"))
            WhileClosed();
        else if (m_bWipeInDone && m_Animator.HasFinished("wipe_out"))
            Hide(true);
    }

    private void WhileClosed()
    {
        if (!m_bWipeInDone)
        {
            m_bWipeInDone = true;
            ChangeScene();
        }
        else if (m_bStartWipeOut)
        {
            m_bStartWipeOut = false;
            Menus.PruneStackToActive(this);
            OpenOn(eMenuPages.MAIN);
        }
    }

    private void ChangeScene()
    {
        // Between two days of a mission the HUD stays, and with it the power-ups in its slots.
        if (m_eDestination == eWipeDestination.NEXT_DAY && Menus.isPageActive(eMenuPages.INGAME_MENU))
            Page<MissionCompleteMenu>().Hide(true);
        else
            Menus.PruneStackToActive(this);
        if (m_eDestination != eWipeDestination.GAME)
            App.m_GM.EndDay();

        switch (m_eDestination)
        {
            case eWipeDestination.GAME or eWipeDestination.NEXT_DAY:
                App.m_GM.StartDay();

                // All that the day has just built lives as long as the day. Collected under the closed wipe, it is moved out
                // of the young generations now, and not in the middle of the day, when the first bag's new models would set
                // off a collection that copied all of it and held up the frame that shows the bag.
                GC.Collect();
                OpenOn(eMenuPages.INGAME_MENU);
                break;
            case eWipeDestination.XRAY_SHOP:
                OpenOn(eMenuPages.XRAY_SHOP);
                Page<XRayShopMenu>().m_bPruneStackToActiveOnReady = false;
                break;
            case eWipeDestination.COURTROOM:
                OpenOn(eMenuPages.COURTROOM_MENU);
                break;
            case eWipeDestination.MAP_INTERSTITIAL when TryStartBreak():
                break;
            default:
                OpenOn(eMenuPages.MAIN);
                break;
        }
    }

    /// <summary>The page goes under the wipe, and so under any tip or box that lies on the wipe.</summary>
    private void OpenOn(eMenuPages ePage)
    {
        Menus.PushPage(ePage, null, Menus.ActivePages.SkipWhile(page => page != this).Count());
        m_Animator.SetTrigger("WipeOut");
    }
}
