/*
 * Builds, dresses and reveals the airport buttons on the globe. InitAirportButtons must run first:
 * it fills the airport list and gives each airport its dot, day button and night button.
 * ResetAirportButtons then hides the day buttons, and ShowAirports decides which come back at
 * once, passing them through ShowAirport or straight to ShowButton. New airports may be held back,
 * and RevealNewAirports brings them in by a timer. Showing an airport with a status also offers it
 * to the flight planning and draws its connectors.
 */
using static ClearToBoard.Game.eUISprite;

namespace ClearToBoard.Game;

// The airports' buttons, whose colour, icon and markers show the player's progress there.
public sealed partial class MainMenu
{
    private const float SecondsBetweenNewAirports = 1.1f;
    private const float FinishedScale = 0.75f;

    private Airport[] m_aAirports = [];
    private SceneObject m_AirportButtonParent = null!;

    /// <summary>Seconds until the next new airport appears, or 0 when none waits.</summary>
    private float m_fNewAirportsAvailableTimer;

    /// <summary>Puts the XP that an airport offers on its button, as soon as it has been paid for.</summary>
    public void ShowUnlocked(Airport airport) => ShowButton(airport, Player.GetAirportStatus(airport.m_iId));

    private static bool IsCompleted(int iAirportId) => Player.GetAirportStatus(iAirportId) is { m_bCompleted: true };

    /// <summary>
    /// Looks at the first mission only, and relies on the order of eMissionStatus: whatever comes
    /// before PLAYED counts as unplayed.
    /// </summary>
    private static bool IsUnplayed(AirportStatus status) => status.GetMissionStatus(0) < eMissionStatus.PLAYED;

    private static bool IsWithinReach(Airport airport) => Player.m_iXP >= airport.m_XPCost && !airport.isMissionLocked();

    private static Button CloneButton(SceneObject template, string sName, Action onClick)
    {
        var button = template.Clone(template.Parent).Get<Button>();
        button.Owner.Name = sName;
        button.Clicked += onClick;
        return button;
    }

    private static void PointAt(Airport airport)
    {
        airport.SetNextMissionHint(true);
        airport.m_GlobeButton.Owner.SetSiblingIndex(int.MaxValue);
    }

    /// <summary>
    /// A null status means that the player has no record of the airport: the button still appears,
    /// but locked and without markers.
    /// </summary>
    private static void ShowButton(Airport airport, AirportStatus? status)
    {
        var (eIcon, ePlate) = LookOf(airport, status);
        airport.m_GlobeButton.Owner.Active = true;
        airport.m_fMaxScale = eIcon == ICON_FINISHEDAIRPORT ? FinishedScale : 1;
        airport.SetGlobeButtonSprites(Sprite(eIcon), Sprite(ePlate));
        airport.SetGlobeButtonShine(ePlate == BUTTON_GOLD);
        airport.SetGlobeButtonNotification(false);
        airport.SetCompletionRewardNotification(airport.HasRewardFor(Player));
        SetupMissionsMarkers(airport, status);
        Spawn(airport.m_GlobeButton, status is { m_bNew: true });
    }

    private static void Spawn(Button button, bool bNew)
    {
        var animator = button.Owner.Get<Animator>();
        animator.SetBool("New", bNew);
        animator.SetTrigger("spawn");
    }

    private static (eUISprite Icon, eUISprite Plate) LookOf(Airport airport, AirportStatus? status)
    {
        // The order of these tests matters. Past this one, an airport that isn't available must be
        // within reach, so the next test can give it the gold plate. A LARGE airport that is
        // available and played gets the red plate, or the finished red one once completed.
        if (status == null || !(status.m_bAvailable || IsWithinReach(airport)))
            return (ICON_AIRPLANE_LOCKED, BUTTON_GREY);
        if (!status.m_bAvailable || IsUnplayed(status))
            return (ICON_AIRPLANE_NEW, BUTTON_GOLD);
        var (ePlate, eFinishedPlate) = airport.m_eSize switch
        {
            eAirportSize.MEDIUM => (BUTTON_BLUE, BUTTON_BLUE_FINISHED),
            eAirportSize.LARGE => (BUTTON_RED, BUTTON_RED_FINISHED),
            _ => (BUTTON_GREEN, BUTTON_GREEN_FINISHED),
        };
        return status.m_bCompleted ? (ICON_FINISHEDAIRPORT, eFinishedPlate) : (ICON_AIRPLANE, ePlate);
    }

    private static void SetupMissionsMarkers(Airport airport, AirportStatus? status)
    {
        var markers = airport.m_GlobeButton.Owner.Find("Contents/missions");
        var template = markers.Find("Marker");
        // Markers from an earlier call go first, or they would pile up; the template stays, to be
        // cloned again.
        foreach (var old in markers.Children.Where(child => child != template))
            old.Destroy();

        var iOpenXP = 0;
        for (var i = 0; status != null && i < airport.GetNumMissions(); i++)
        {
            var (marker, iRating) = (template.Clone(markers), status.GetMissionRating(i));
            (marker.Name, marker.Active) = ($"Marker_{i}", true);
            if (status.GetMissionStatus(i) == eMissionStatus.COMPLETED)
                marker.Find<Image>("DotImage").SetSprite(iRating == Mission.BestRating ? MISSIONDOT_FILLED : MISSIONDOT_HALF);
            // Sums the rewards from the current rating upwards, the ones still to be earned. With
            // rewards of 10, 20 and 30, a rating of 1 adds 20 + 30 = 50, and a rating of 3 adds
            // nothing.
            if (status.m_bAvailable)
                iOpenXP += airport.GetMission(i).m_aiXPRewards[iRating..].Sum();
        }

        var xp = airport.m_GlobeButton.Owner.Find<Label>("Contents/xp");
        (xp.Text, xp.Owner.Active) = (Text("MAIN_MENU_AIRPORT_BUTTON_XP_FORMAT", iOpenXP), iOpenXP > 0);
    }

    private void InitAirportButtons()
    {
        m_aAirports = [.. Airport.s_Airports];
        m_AirportButtonParent = Find("Daytime/APButtons");
        var (day, night) =
            (m_AirportButtonParent.Find("Airport Button"), Find("Nighttime/Status Buttons/Smuggle Mission Button"));
        foreach (var airport in m_aAirports)
        {
            airport.m_GlobeDot = airport.m_GlobePos.Clone(m_ConnectorsAnchor);
            // Each pass of the loop has its own airport variable, so each click handler keeps the
            // airport it was made for.
            airport.SetGlobeButton(CloneButton(day, $"AirportButton_{airport.m_iId}", () => OnAirport(airport)));
            airport.SetStatusButton(CloneButton(night, $"StatusButton_{airport.m_iId}", () => OnSmugglerStatus(airport)));
        }

        // The day template may go only now, after the last clone has been taken from it.
        day.Destroy();
    }

    private void SetupAirportStrings()
    {
        foreach (var airport in m_aAirports)
        {
            airport.ShowNameOnButtons();
            airport.SetNextMissionHintText(Text("MAIN_MENU_AIRPORT_BUTTON_NEXT_MISSION_HINT"));
        }
    }

    private void ResetAirportButtons()
    {
        // Stops a countdown left from before, which could otherwise reveal an airport early.
        m_fNewAirportsAvailableTimer = 0;
        foreach (var airport in m_aAirports)
        {
            airport.ClearCoinRewardIcon();
            airport.m_GlobeButton.Owner.Active = false;
            airport.SetNextMissionHint(false);
        }
    }

    /// <param name="bAddAll">False leaves the new airports to appear one by one.</param>
    private void ShowAirports(bool bAddAll)
    {
        foreach (var airport in m_aAirports)
        {
            var status = Player.GetAirportStatus(airport.m_iId);
            // A held-back airport stays hidden, but a flight to it may already be planned.
            // Airports without a status show only if they are on the current section of the path.
            if (status is { m_bNew: true } && !bAddAll)
            {
                GuideToNewAirport(status);
                m_fNewAirportsAvailableTimer = SecondsBetweenNewAirports;
            }
            else if (status != null)
            {
                ShowAirport(status);
            }
            else if (IsOnPath(airport, m_iLinearPathSection))
            {
                ShowButton(airport, null);
            }
        }

        UpdateAirportButtons();
    }

    /// <summary>
    /// Counts only while the map has focus. Three waiting airports appear after about 1.1, 2.2 and
    /// 3.3 seconds of it; when none is left, the timer stays at or below zero and the first test
    /// ends the matter.
    /// </summary>
    private void RevealNewAirports(float fTimeStep)
    {
        if (!m_bHaveFocus || m_fNewAirportsAvailableTimer <= 0)
            return;
        m_fNewAirportsAvailableTimer -= fTimeStep;
        if (m_fNewAirportsAvailableTimer > 0 || NextNewAirport() is not { } status)
            return;
        ShowAirport(status);
        // Cleared after ShowAirport, which reads the flag for the spawn animation and the
        // guidance. If it stayed set, NextNewAirport would return the same airport again.
        status.m_bNew = false;
        m_fNewAirportsAvailableTimer = SecondsBetweenNewAirports;
    }

    private AirportStatus? NextNewAirport() =>
        m_aAirports.Select(airport => Player.GetAirportStatus(airport.m_iId))
            .FirstOrDefault(status => status is { m_bNew: true });

    private void ShowAirport(AirportStatus status)
    {
        var airport = status.Airport;
        // A beginner sees only airports that are available, within reach or on the path; the
        // guidance and connectors below run even when the button stays hidden.
        if (!IsBeginner || status.m_bAvailable || IsWithinReach(airport) || IsOnPath(airport, m_iLinearPathSection))
            ShowButton(airport, status);
        GuideToNewAirport(status);
        // Comes second because it weighs this airport against the flight planned so far, which the
        // call before may have set.
        GuideTo(status);
        ShowConnectorsFrom(status);
    }
}
