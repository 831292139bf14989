/*
 * Settles a finished day once, shows its results step by step and decides where the player goes
 * next. OnPageEnter pays through SettleDay, works out whether the mission is over and fills the
 * sections. OnPageReady starts the animator, and Tick then moves it from ratings to results,
 * smugglers and colour games as each part finishes. OnContinue uses m_bMissionComplete to choose
 * between the next day, leaving the mission and more training.
 */
namespace ClearToBoard.Game;

/// <summary>The results of every day but a smuggling day: it pays them, presents them and leads on.</summary>
public sealed partial class MissionCompleteMenu : MenuPage
{
    /// <summary>
    /// The layers of the animator on which Tick watches the results and the smugglers play.
    /// </summary>
    private const int ResultsLayer = 1;
    private const int SmugglersLayer = 3;

    /// <summary>In the order of the bits of <see cref="GameMaster.m_bfColorGamesCompleted"/>, from bit 1.</summary>
    public static readonly string[] s_asColors = ["Red", "Green", "Blue"];

    private Animator m_Animator = null!;
    private SceneObject m_RatingSection = null!;
    private SceneObject m_SmugglersSection = null!;
    private SceneObject m_ColorGameSection = null!;
    private Button m_ContinueButton = null!;
    /// <summary>
    /// These three flags let Tick fire each step once per visit, as a finished animation may still
    /// report so on later frames.
    /// </summary>
    private bool m_bRatingsDone;
    private bool m_bResultsDone;
    private bool m_bSmugglersDone;

    /// <summary>Won, lost or given up: no further day follows.</summary>
    private bool m_bMissionComplete;

    /// <summary>
    /// Null means that there is no award to present. The coin bonus is read only when this is set.
    /// </summary>
    private Collection? m_AirportCompletionReward;
    private int m_iAirportCompletionCoinBonus;

    private static GameMaster m_GM => App.m_GM;

    private static bool isSuccess => m_GM.m_eGameOverCondition == eGameOverCondition.SUCCESS;

    /// <summary>
    /// A day that was not won has no bonus. SettleDay pays this amount and ShowEarnings displays
    /// it, so both must use the same value.
    /// </summary>
    private static int DayBonus => isSuccess ? m_GM.GetCurrentMissionDay().m_iBucksAward : 0;

    public override void Init()
    {
        m_Animator = Find<Animator>("Body/Contents");
        m_RatingSection = Find("Body/Contents/StarsContainer");
        m_SmugglersSection = Find("Body/Contents/SmugglersContainer");
        m_ColorGameSection = Find("Body/Contents/ColorGameContainer");
        m_ContinueButton = Find<Button>("Body/Continue Button");
        m_bNeedsStatusBar = true;
        base.Init();
    }

    public override void SetupStrings()
    {
        SetUpper("Body/Continue Button", "MISSION_COMPLETE_MENU_CONTINUE_BUTTON");
        SetUpper("Body/Contents/StarsContainer/Text", "MISSION_COMPLETE_PERFECT");
        SetUpper("Body/Contents/SmugglersContainer/Name", "MISSION_COMPLETE_MENU_SMUGGLERS_HEADING");
        SetText("Body/Contents/DayBonusContainer/BonusText", "MISSION_COMPLETE_MENU_BONUS_TITLE");
    }

    /// <summary>The airport's award, which the next visit presents.</summary>
    public void SetAirportCompletionReward(Collection reward, int iCoinBonus) =>
        (m_AirportCompletionReward, m_iAirportCompletionCoinBonus) = (reward, iCoinBonus);

    public override void OnPageEnter(int iPriority, Button? triggerButton)
    {
        base.OnPageEnter(iPriority, triggerButton);
        // Settling comes first, so that earnings are booked before ShowEarnings reads them.
        SettleDay();
        var bFreePlay = m_GM.m_Mission.m_bFreePlay;
        // Anything but success ends the mission, in free play too. Otherwise it ends with the last
        // day: of 3 days, index 2 gives 3 >= 3. A free-play day that succeeds always leads to
        // another.
        m_bMissionComplete = !isSuccess || (!bFreePlay && m_GM.m_iCurrentDay + 1 >= m_GM.m_Mission.GetNumDays());
        m_bRatingsDone = m_bResultsDone = m_bSmugglersDone = false;
        m_RatingSection.Active = m_bMissionComplete && !bFreePlay;
        m_SmugglersSection.Active = m_GM.m_lSmugglers.Count > 0;
        m_ColorGameSection.Active = m_GM.m_bColorGameCoinRewardEnabled;
        // The illustration fills the room left over: it goes when the rating is shown, or when
        // smugglers and colour games are shown together.
        Find("Body/Contents/Illustration").Active =
            !m_RatingSection.Active && !(m_SmugglersSection.Active && m_ColorGameSection.Active);

        ShowTitle(bFreePlay);
        ShowEarnings();
        ShowColorGames();
        ShowSmugglers();
        Page<SmugglerRecruitMenu>().SetupSelection();
        m_Animator.SetInteger("StarRating", m_GM.m_iRating);
        m_Animator.SetBool("ShowResults", false);
        // Held true until OnPageReady clears it, so the animator gets the restart signal before
        // any section is started.
        m_Animator.SetBool("ReStart", true);
    }

    public override void OnPageReady()
    {
        base.OnPageReady();
        m_Animator.SetBool("ReStart", false);
        // With a rating, the stars play first and Tick sets ShowResults when they are done.
        // Without one, the results start at once.
        if (m_RatingSection.Active)
            m_Animator.SetTrigger("ShowStars");
        else
            m_Animator.SetBool("ShowResults", true);
        if (m_AirportCompletionReward is { } reward)
        {
            Page<AwardMenu>().SetReward(reward, m_iAirportCompletionCoinBonus);
            Menus.PushPage(eMenuPages.AWARD_MENU);
        }

        App.Sync();
    }

    public override void OnPageExit()
    {
        // Dropped on leaving, so that a later visit does not present the same award again.
        m_AirportCompletionReward = null;
        base.OnPageExit();
    }

    /// <summary>Each section is presented when the one before has played out, and all wait while the page is covered.</summary>
    public override void Tick(float fTimeStep)
    {
        base.Tick(fTimeStep);
        // Set before the early return, so the animation also freezes while the page is not active.
        m_Animator.Speed = m_bHaveFocus ? 1 : 0;
        if (m_eState != eMenuPageState.ACTIVE)
            return;
        if (!m_bRatingsDone && m_Animator.HasFinished("Ratings Done"))
        {
            m_bRatingsDone = true;
            m_Animator.SetBool("ShowResults", true);
            if (isSuccess && m_GM.m_iRating < Mission.BestRating)
                TutorialsMenu.Show(eTutorials.RATINGS);
        }

        if (!m_bResultsDone && m_Animator.StateOf(ResultsLayer) is { Tag: "RESULTS_DONE", Time: >= 1 })
        {
            m_bResultsDone = true;
            // Without smugglers their step is skipped and the colour game is triggered directly.
            m_Animator.SetTrigger(m_SmugglersSection.Active ? "ShowSmugglers" : "ShowColorGame");
        }

        if (!m_bSmugglersDone && m_Animator.StateOf(SmugglersLayer) is { Name: "Smugglers", Time: >= 1 })
        {
            m_bSmugglersDone = true;
            m_Animator.SetTrigger("ShowColorGame");
        }
    }

    public void OnContinue()
    {
        // TryLeaveMission runs only for a finished mission, and training continues only if it
        // returns false.
        if (!m_bMissionComplete)
            AfterDay.GoToNextDay(m_ContinueButton);
        else if (!AfterDay.TryLeaveMission(m_ContinueButton))
            ContinueTraining();
    }

    /// <summary>
    /// Pays in the very frame in which the mission was recorded as completed, so that no save can hold the one without the other.
    /// </summary>
    private static void SettleDay()
    {
        if (m_GM.m_bSettled)
            return;
        // Marked before anything is paid, so that entering the page again for the same day pays
        // nothing more.
        m_GM.m_bSettled = true;
        // The score is paid whatever the outcome. A score of 120 with an award of 50 pays 170
        // after a success and 120 otherwise.
        m_GM.EarnBucks(m_GM.m_iScore + DayBonus);
        if (isSuccess)
        {
            if (m_GM.m_Airport.m_bGradeUpOnCompletion && m_GM.GetAirportStatus() is { m_bCompleted: true })
                Player.AddGrade();
            m_GM.EarnXP(m_GM.m_Mission.m_iMissionCompletionXPReward);
        }

        Analytics.GetInstance().EndDay(m_GM.m_eGameOverCondition);
        m_GM.m_IngameMenu.RefundUnusedPowerUps();
        // Comes last, after the bucks, the XP and the refund of unused power-ups have been dealt
        // with.
        m_GM.AddEarnings();
    }

    /// <summary>At the first airport the welcome page takes the place of the map.</summary>
    private void ContinueTraining()
    {
        var (airport, status) = (m_GM.m_Airport, m_GM.GetAirportStatus()!);
        // Mission indexes count from 0, so this asks about the second mission. Once it is
        // completed, no mission is set here and the welcome page opens directly.
        if (status.GetMissionStatus(1) != eMissionStatus.COMPLETED)
        {
            if (m_GM.m_eGameOverCondition == eGameOverCondition.USER_ABORT)
            {
                Menus.PushPage(eMenuPages.FRONT_END, m_ContinueButton);
                return;
            }

            // A completed first mission leads on to the second; otherwise the first is set again.
            var iMission = status.GetMissionStatus(0) == eMissionStatus.COMPLETED ? 1 : 0;
            m_GM.SetMission(airport.GetMission(iMission), airport, iMission);
        }

        Menus.PushPage(eMenuPages.WELCOME_MENU, m_ContinueButton);
    }
}
