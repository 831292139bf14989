/*
 * Keeps the map's smuggling marks, its notices and two timed suggestions in step with App and
 * Player. InitNotices looks the widgets up, ResetNotices puts them back at page entry, and
 * UpdateSmugglingNotification then deals with a waiting report before it looks at incoming
 * smugglers. The marker on the smuggling button is also state: UpdateSmugglingButtonsEnabled reads
 * its Enabled flag to decide whether the button shines.
 */
namespace ClearToBoard.Game;

// What the map tells the player unasked: smugglers coming in, results waiting, and two suggestions.
public sealed partial class MainMenu
{
    /// <summary>
    /// The player needs more than this: 100 XP is not enough, 101 is.
    /// </summary>
    private const int XPBeforeCustomizing = 100;
    private const float PremiumBubbleChance = 0.5f;

    /// <summary>Where the last of the waiting smugglers is.</summary>
    public Airport? m_IncomingSmugglerAirport;

    private Button m_SmugglingButton = null!;
    private Button m_SmugglingViewDoneButton = null!;

    /// <summary>Enabled while a mission's result waits to be read.</summary>
    private Image m_SmugglingButtonNotificationMarker = null!;

    private Animator m_SmugglingNotificationAnimator = null!;
    private Bubble m_PremiumContentNotification = null!;
    private Bubble m_CustomizeNotification = null!;

    public void OnSmuggling()
    {
        // Opening the button counts as having seen the result. The shine is not tied to the marker
        // by itself, so it has to be switched off as well.
        m_SmugglingButtonNotificationMarker.Enabled = false;
        SetShine(m_SmugglingButton, false);
        if (Player.anySmugglerOnMission())
        {
            Menus.PushPage(eMenuPages.SMUGGLING_MISSIONS, m_SmugglingButton);
            return;
        }

        Page<SmugglingMenu>().m_bIsFreeMission = false;
        Menus.PushPage(eMenuPages.SMUGGLING, m_SmugglingButton);
    }

    public void OnAcceptSmugglingNotification()
    {
        m_SmugglingNotificationAnimator.SetTrigger("Go");
        AutoTravelToSmugglingMission();
    }

    public void OnCancelSmugglerNotification() => m_SmugglingNotificationAnimator.SetTrigger("Close");

    /// <summary>Brings the marks and notices up to date with the smuggling missions, when the map is on top.</summary>
    /// <returns>Whether a smuggler was announced.</returns>
    public bool UpdateSmugglingNotification()
    {
        if (!isActive() || !m_bHaveFocus)
            return false;
        // This comes first because AnnounceReport may set m_bSmugglingResultsTutorial, which the
        // next condition reads to hold back the smuggler's announcement.
        if (App.GetNextSmugglingMissionReport() is { } report)
            AnnounceReport(report);
        // The marking stands first in the condition so that the airports get their marks even at
        // night or during the results tip, when nothing is announced.
        if (MarkIncomingSmugglers() is { } mission && m_DayTime.Active && !m_bSmugglingResultsTutorial)
        {
            AnnounceSmuggler(mission, m_IncomingSmugglerAirport!);
            return true;
        }

        if (Rng.Value() < PremiumBubbleChance)
            m_PremiumContentNotification.Show();
        return false;
    }

    private void InitNotices()
    {
        m_SmugglingButton = Find<Button>("Daytime/Smuggling Button");
        m_SmugglingViewDoneButton = Find<Button>("Nighttime/Done Button");
        m_SmugglingButtonNotificationMarker = m_SmugglingButton.Owner.Find<Image>("Notification Marker");
        m_SmugglingNotificationAnimator = Find<Animator>("Daytime/Auto Travel Notification");
        m_PremiumContentNotification = new Bubble(Find("Daytime/Premium Content Notification"));
        m_CustomizeNotification = new Bubble(Find(PlayerSection + "Customize  Notification"));
    }

    private void ResetNotices()
    {
        m_CustomizeNotification.Hide();
        SetShine(m_PlayerProfileButton, false);
        // The button stays hidden until the player has caught a first smuggler.
        m_SmugglingButton.Owner.Active = Player.m_nCaughtSmugglers > 0;
        // The marker must be cleared before the update below, which derives the shine from it.
        m_SmugglingButtonNotificationMarker.Enabled = false;
        UpdateSmugglingButtonsEnabled();
    }

    /// <summary>Anyone still called by the default prefix is asked, whatever follows it.</summary>
    private void SuggestCustomizing()
    {
        if (Player.m_CurrentAvatar.m_iId != Collection.DefaultAvatarId || Player.m_iXP <= XPBeforeCustomizing
            || !Settings.s_sPlayerName.StartsWith(Str.DefaultPlayerPrefix, StringComparison.Ordinal))
            return;
        m_CustomizeNotification.Show();
        SetShine(m_PlayerProfileButton, true);
    }

    /// <summary>
    /// Until the missions are synced the button is disabled and does not shine, even if the marker
    /// is on.
    /// </summary>
    private void UpdateSmugglingButtonsEnabled()
    {
        m_SmugglingButton.SetEnabled(App.m_bSmugglingMissionsSynced, eUISprite.BUTTON_PURPLE);
        SetShine(m_SmugglingButton, App.m_bSmugglingMissionsSynced && m_SmugglingButtonNotificationMarker.Enabled);
    }

    /// <summary>After the first report's tip the map turns to night, pulls back, flies to the airport and opens it.</summary>
    private void AnnounceReport(SmugglingMission report)
    {
        // The marker is set before the checks, so a report is marked even when it is night or the
        // tip does not show.
        m_SmugglingButtonNotificationMarker.Enabled = true;
        if (!m_DayTime.Active || !TutorialsMenu.Show(eTutorials.SMUGGLING_RESULTS))
            return;
        // An earlier flight is dropped before the one to the report's airport is planned. Input
        // then stays off when the tip closes, because the map still has to turn and fly.
        CancelAutoTravel();
        PlanFlight(Airport.GetAirport(report.m_iAirportId));
        (m_bSmugglingResultsTutorial, m_bEnableInputOnReEnable) = (true, false);
    }

    /// <returns>The last of the waiting smugglers' missions.</returns>
    private SmugglingMission? MarkIncomingSmugglers()
    {
        // Each waiting smuggler's airport gets a mark, but the field keeps only the last. With
        // missions at airports 7 and then 12, both are marked, the field holds 12 and the mission
        // for 12 is returned. The field is therefore set whenever the result is not null, which
        // the caller relies on.
        var lWaiting = App.m_lIncomingSmugglingMissions.FindAll(App.isSmugglerWaiting);
        m_IncomingSmugglerAirport = null;
        foreach (var mission in lWaiting)
        {
            m_IncomingSmugglerAirport = Airport.GetAirport(mission.m_iAirportId);
            m_IncomingSmugglerAirport.SetGlobeButtonNotification(true);
        }

        return lWaiting.LastOrDefault();
    }

    /// <summary>
    /// The tip is tested first, so until it has been shown even a friend's smuggler is met with the
    /// tip and a planned flight instead of the friend's page.
    /// </summary>
    private void AnnounceSmuggler(SmugglingMission mission, Airport airport)
    {
        if (!Player.isTutorialShown(eTutorials.SMUGGLER_RECIEVED))
        {
            TutorialsMenu.Show(eTutorials.SMUGGLER_RECIEVED);
            CancelAutoTravel();
            SetAutoTravel(airport, SpecialMission);
        }
        else if (mission.m_Opponent.m_bFriend)
        {
            Page<PvPNotificationMenu>().SetParams(mission.m_Opponent);
            Menus.PushPage(eMenuPages.PVP_NOTIFICATION);
        }
        else
        {
            // The text is filled in before the trigger, so the notice never opens with the
            // previous smuggler's message.
            m_SmugglingNotificationAnimator.Owner.Find<Label>("Message Box/Body/Message").Text =
                Text("SMUGGLING_NOTIFICATION_MESSAGE_FORMAT", mission.m_Opponent.ShownName, airport.m_sName);
            m_SmugglingNotificationAnimator.SetTrigger("NewMission");

            // The notice would half cover it.
            m_PremiumContentNotification.Hide();
        }
    }

    /// <summary>A suggestion that goes away by itself.</summary>
    private sealed class Bubble(SceneObject widget)
    {
        private const float Seconds = 20;

        private float m_fSecondsLeft;

        /// <summary>
        /// Showing a bubble that is already up starts its 20 seconds again.
        /// </summary>
        public void Show() => (widget.Active, m_fSecondsLeft) = (true, Seconds);

        public void Hide() => widget.Active = false;

        public void Tick(float fTimeStep)
        {
            // The countdown stands behind the Active test, so a hidden bubble loses no time. With
            // steps of 0.5 seconds it hides on the 40th tick.
            if (widget.Active && (m_fSecondsLeft -= fTimeStep) <= 0)
                Hide();
        }
    }
}
