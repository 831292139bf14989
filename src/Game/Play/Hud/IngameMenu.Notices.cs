/*
 * Shows the short notices of the HUD: the streak multiplier, fast-track results, a smuggler's
 * collectable and the mark on the item log button. InitNotices must find the animators before
 * anything else here runs, and ResetNotices puts them in their starting state. After that, game
 * events call the Set methods, which fill in texts and fire animator triggers. TickNotices later
 * hides the badge and the fast-track notices when their animations are over. The smuggler notice
 * instead stays until EndSmugglerNotice closes it.
 */
namespace ClearToBoard.Game;

// The streak badge, fast tracks, smugglers, and news for the item log.
public sealed partial class IngameMenu
{
    /// <summary>The news that <see cref="SetSmuggleNotification"/> takes.</summary>
    public const int SmugglerMissed = -1, SmugglerInQueue = 0, SmugglerCaught = 1;

    /// <summary>From this skill on, a smuggler hides what he carries.</summary>
    private const float HidingSneakSkill = 0.5f;

    /// <summary>A smuggler's collectable is being announced.</summary>
    public bool m_bCollectableNotificationOn;

    private Animator m_BonusBadgeAnimator = null!;
    private Animator m_FirstClassNotificationAnimator = null!;
    private Animator m_FlightCrewNotificationAnimator = null!;
    private Animator m_CollectableNotificationAnimator = null!;
    private SceneObject m_CollectableNotificationAnchor = null!;
    /// <summary>
    /// The smuggler whose outcome closes the notice; null while none is followed, which lets the
    /// next one in the queue take the place.
    /// </summary>
    private Passenger? m_CollectableNotificationPassenger;

    /// <summary>The multiplier on the badge; 1 is none.</summary>
    private int m_iBonus = 1;

    private SceneObject m_BonusBadge => m_BonusBadgeAnimator.Owner;

    /// <summary>
    /// The old multiplier decides the animation, so m_iBonus is overwritten only afterwards. Going
    /// from 1 to 3 brings the badge up, 3 to 4 plays Grow, 4 to 1 plays Lose, and 1 to 1 plays
    /// nothing.
    /// </summary>
    public void SetSuperScannerStreakBonus(int iBonus)
    {
        if (m_iBonus > 1)
            m_BonusBadgeAnimator.SetTrigger(iBonus > 1 ? "Grow" : "Lose");
        else if (iBonus > 1)
            Rewind(m_BonusBadge, true);
        m_iBonus = iBonus;
        FindLabel("BonusBadge/Image/Value").Text = Text("HUD_BONUS_VALUE_FORMAT", iBonus);
    }

    public void SetFirstClassFastTrack(bool bSuccessFail, int iBonus) =>
        ShowFastTrack(m_FirstClassNotificationAnimator, bSuccessFail,
            bSuccessFail ? Text("HUD_FAST_TRACK_BONUS_FORMAT", iBonus) : Text("HUD_FAST_TRACK_FAILED"));

    /// <param name="iBonus">The seconds won or lost.</param>
    public void SetFlightCrewFastTrack(bool bSuccessFail, int iBonus) =>
        ShowFastTrack(m_FlightCrewNotificationAnimator, bSuccessFail,
            Text("HUD_FAST_TRACK_TIME_FORMAT", bSuccessFail ? "+" : "-", iBonus / 60, iBonus % 60));

    /// <summary>The notice follows one smuggler at a time, and ignores news of any other.</summary>
    public void SetSmuggleNotification(int iState, Passenger passenger)
    {
        // Only the first smuggler is taken while the place is free. On a smuggling mission he is
        // followed but not announced here, since AnnounceIncomingSmuggler does that from the
        // mission.
        if (iState == SmugglerInQueue && m_CollectableNotificationPassenger == null)
        {
            m_CollectableNotificationPassenger = passenger;
            if (m_GM.m_SmugglingMission == null && passenger.m_Smuggler is { } smuggler)
                AnnounceSmuggler(smuggler);
        }
        else if (iState != SmugglerInQueue && passenger == m_CollectableNotificationPassenger)
        {
            // Any state other than SmugglerCaught counts as missed here. This also frees the place
            // for the next smuggler.
            EndSmugglerNotice(iState == SmugglerCaught ? "SmugglerCaught" : "SmugglerMissed");
        }
    }

    public void SetNewItemNotification(bool bOnOff)
    {
        m_ItemLogButton.Owner.Find("Notification").Active = bOnOff;
        m_ItemLogButton.Owner.Find<Animator>("Shine").SetBool("ShineInLoop", bOnOff);
    }

    /// <summary>
    /// TickNotices switches a finished notice off, so each showing begins with Rewind. Success and
    /// failure have separate labels, and only the one that matches is written; the Success flag is
    /// set before the trigger so that the animation starts with the right outcome.
    /// </summary>
    private static void ShowFastTrack(Animator notice, bool bSuccess, string sValue)
    {
        Rewind(notice.Owner, true);
        notice.Owner.Find<Label>(bSuccess ? "Notification/Body/Reward/Value" : "Notification/Body/Penalty/Value").Text = sValue;
        notice.SetBool("Success", bSuccess);
        notice.SetTrigger("Start");
    }

    private void InitNotices()
    {
        m_BonusBadgeAnimator = Find<Animator>("BonusBadge");
        m_FirstClassNotificationAnimator = Find<Animator>("FastTrackNotifications/First Class");
        m_FlightCrewNotificationAnimator = Find<Animator>("FastTrackNotifications/FlightCrew");
        m_CollectableNotificationAnimator = Find<Animator>("CollectableNotification");
        m_CollectableNotificationAnchor = Find("CollectableNotification/Collectable/Collectable Button/Collectable Anchor");
    }

    private void SetupNoticeStrings()
    {
        SetText("BonusBadge/Image/Label", "HUD_BONUS_LABEL");
        SetText("FastTrackNotifications/First Class/Notification/Header", "HUD_FAST_TRACK_FIRST_CLASS");
        SetText("FastTrackNotifications/FlightCrew/Notification/Header", "HUD_FAST_TRACK_FLIGHT_CREW");
        SetUpper("ScannerScreen/ItemRuleNotifications/Text", "INGAME_MENU_SPECIAL_RULES_NOTIFICATION");
        SetText("CollectableNotification/Header/Text", "HUD_COLLECTABLE_NOTIFICATION_HEADER");
        SetText("CollectableNotification/Message1/Text", "HUD_COLLECTABLE_NOTIFICATION_MISSED");
        SetText("CollectableNotification/Message2/Text", "HUD_COLLECTABLE_NOTIFICATION_FOUND");
    }

    private void ResetNotices()
    {
        // Free play carries its streak from day to day.
        (m_iBonus, m_BonusBadge.Active) = (1, false);
        // As m_iBonus was just put back to 1, a carried streak of 3 makes the badge appear afresh
        // instead of playing Grow. A bonus of 1 leaves it hidden.
        SetSuperScannerStreakBonus(m_GM.m_iSuperScannerStreakBonus);
        m_FirstClassNotificationAnimator.Owner.Active = m_FlightCrewNotificationAnimator.Owner.Active = false;
        Rewind(m_FalsePositiveAnimator.Owner, true);
        EndSmugglerNotice("Reset");
        // EndSmugglerNotice leaves the model on its anchor, so it has to be removed separately
        // before a new day.
        m_CollectableNotificationAnchor.DestroyChildren();

        var bSpecialRules = Day.m_aSpecialItems.Length > 0;
        Find("ScannerScreen/ItemRuleNotifications").Active = bSpecialRules;
        SetNewItemNotification(bSpecialRules);
    }

    /// <summary>
    /// No passenger is recorded yet: SetSmuggleNotification does that when the smuggler joins the
    /// queue. On days without a smuggling mission this does nothing.
    /// </summary>
    private void AnnounceIncomingSmuggler()
    {
        if (m_GM.m_SmugglingMission is { } mission)
            AnnounceSmuggler(mission.m_Smuggler);
    }

    private void AnnounceSmuggler(Smuggler smuggler)
    {
        // A skill of 0.49 shows the real collectable, while 0.5 gives null and so the unknown one
        // further down. A smuggler without a collectable ends up there too.
        var loot = smuggler.m_fSneakSkill < HidingSneakSkill ? smuggler.m_Collectable?.GetPreFab() : null;
        m_CollectableNotificationAnchor.DestroyChildren();

        // The exploded view may have shrunk the anchor, which would give the model the wrong size.
        m_CollectableNotificationAnchor.LocalScale = Vector3.One;
        Item.Display(loot ?? App.m_UnknownCollectable, m_CollectableNotificationAnchor);
        // The public flag and the animator's value are set together, here and in
        // EndSmugglerNotice, and must not drift apart.
        m_CollectableNotificationAnimator.SetBool("SmugglerExists", m_bCollectableNotificationOn = true);
        TutorialsMenu.Show(eTutorials.SMUGGLERS_INTRO);
    }

    private void EndSmugglerNotice(string sTrigger)
    {
        m_CollectableNotificationPassenger = null;
        m_CollectableNotificationAnimator.SetBool("SmugglerExists", m_bCollectableNotificationOn = false);
        m_CollectableNotificationAnimator.SetTrigger(sTrigger);
    }

    private void TickNotices()
    {
        // The badge has to stay active until its losing animation is over, or that would not be
        // seen.
        if (m_BonusBadgeAnimator.HasFinished("BonusLose"))
            m_BonusBadge.Active = false;
        foreach (var notice in (ReadOnlySpan<Animator>)[m_FirstClassNotificationAnimator, m_FlightCrewNotificationAnimator])
        {
            if (notice.State.Time >= 1)
                notice.Owner.Active = false;
        }
    }
}
