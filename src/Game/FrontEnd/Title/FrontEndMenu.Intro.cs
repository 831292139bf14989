/*
 * Plays the intro and then hands the page over to the title. InitIntro decides whether this run
 * has an intro, PrepareIntro loads the clip on page entry, and RunIntro is ticked until
 * FinishIntro sets m_bVideoPlayed. A touch only tells the animator to quit; RunIntro still ends
 * the intro, once the animator's state time reaches IntroEnd.
 */
namespace ClearToBoard.Game;

// The intro plays on the first visit of a run, in place of the title and its buttons.
public sealed partial class FrontEndMenu
{
    public const float UnskippableSeconds = 2;

    private const float IntroEnd = 0.95f;
    private const int LowMemoryTextureSet = 216;

    /// <summary>The intro is over, or is left out of this run.</summary>
    public bool m_bVideoPlayed;

    private Animator m_VideoPlayer = null!;
    private VideoPlayer m_Video = null!;

    public override void OnTouch(IReadOnlyList<Touch> touches, float fTimeStep)
    {
        // Only a touch that begins after the first two seconds counts, so a finger already resting
        // on the screen skips nothing.
        if (m_eState != eMenuPageState.ACTIVE || m_bVideoPlayed || !m_Video.IsPlaying || m_Video.Time <= UnskippableSeconds
            || !touches.Any(touch => touch.Phase == TouchPhase.Began))
            return;
        App.StopMusic();
        App.PlayMusic(MainMenu.Music);
        m_Illustration.Owner.Active = true;
        m_VideoPlayer.SetBool("quit", true);
    }

    private void InitIntro()
    {
        (m_VideoPlayer, m_Video) = (Find<Animator>("video"), Find<VideoPlayer>("video"));
        // Starting as true makes OnPageEnter show the title at once and never reach PrepareIntro.
        m_bVideoPlayed = App.m_iUITextureSet == LowMemoryTextureSet;
        m_Video.Owner.Active = !m_bVideoPlayed;
    }

    private void PrepareIntro()
    {
        SetText("video/Skip", "FRONT_END_MENU_SKIP_INTRO");
        m_Video.Prepare(Resources.TryLoad<VideoClip>("splashvideo"));
        // Without a Set the intro ends here, or the title would stay hidden.
        if (m_Video.Set is { } set)
            App.ApplyAutoScale(set);
        else
            FinishIntro();
    }

    private void RunIntro()
    {
        if (!m_Video.IsPlaying)
        {
            m_Video.Play();
            m_VideoPlayer.SetTrigger("playvideo");
            App.PlayMusic("zr7_intro", bLoop: false);
        }
        else if (m_VideoPlayer.State.Time >= IntroEnd)
        {
            FinishIntro();
        }
    }

    private void FinishIntro()
    {
        // Tick and OnTouch check this flag before they use the video, which is destroyed below.
        m_bVideoPlayed = true;
        ShowTitle(true);
        App.PlayMusic(MainMenu.Music);
        m_Video.Owner.Active = false;
        m_Video.Owner.Destroy();
        if (App.m_bUpdateAvailable && App.HasStorePage)
        {
            MessageBoxMenu.ShowConfirm(
                Text("NEW_VERSION_AVAILABLE_MESSAGE_TITLE"), Text("NEW_VERSION_AVAILABLE_MESSAGE_BODY"),
                Text("NOT_NOW_BUTTON_LABEL"), Text("GET_IT_BUTTON_LABEL"), App.GoToStore);
        }
    }
}
