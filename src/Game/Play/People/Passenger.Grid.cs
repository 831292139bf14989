using static ClearToBoard.Game.ePassengerDirection;
using static ClearToBoard.Game.ePassengerGridSlot;

namespace ClearToBoard.Game;

public enum ePassengerDirection
{
    BACK,
    FRONT,
    LEFT,
    RIGHT,
}

/// <summary>The places where a passenger stands. Row 0 is the farthest from the belt.</summary>
public enum ePassengerGridSlot
{
    SPAWN,
    R0_LEFT_LEFT,
    R0_LEFT,
    R0_CENTER,
    R0_RIGHT,
    R1_LEFT,
    R1_CENTER,
    R1_RIGHT,
    R2_LEFT,
    R2_CENTER,
    R2_RIGHT,
    R3_LEFT,
    R3_CENTER,
    R3_RIGHT,
    CONVEYOR,
    WAIT_BAG,
    WALK_OUT,
    GANGWAY_START,
    GANGWAY_END,
}

// The queue's grid. Either barrier layout is a serpentine of ten steps; a switch at the right moment is the short cut.
public sealed partial class Passenger
{
    private const int FastTrackSteps = 10;

    /// <summary>The badge starts counting down at the end of the first row, where the barriers begin.</summary>
    private const int FirstRowSteps = 4;

    /// <summary>By <see cref="ePassengerGridSlot"/>.</summary>
    private static readonly string[] s_asGridMarkerNames =
    [
        .. new[] { 0, 1, 2, 3, 4, 7, 6, 5, 8, 9, 10, 13, 12, 11 }.Select(iMarker => $"passenger_position_{iMarker:D2}"),
        "position_conveyor_00", "position_conveyor_01", "position_conveyor_02",
        "passenger_gangplank_00", "passenger_gangplank_01",
    ];

    private static SceneObject[] s_aPassengerGridSlot = [];

    public ePassengerGridSlot m_eGridSlot;

    private int m_nGridSlotSteps;

    /// <summary>Whether the holding pen would keep this passenger where it is.</summary>
    public bool isInPen => m_eGridSlot is R1_LEFT or R1_CENTER or R2_LEFT or R2_CENTER;

    /// <summary>Whether the barriers decide where this passenger goes next.</summary>
    public bool isAmongBarriers => m_eGridSlot is >= R1_LEFT and <= R3_RIGHT and not R3_LEFT;

    private bool isFastTracked => m_ePerk is ePassengerPerk.FLIGHT_CREW or ePassengerPerk.FIRST_CLASS;

    private ePassengerQueueGridOrientation Orientation => m_GM.m_Queue.m_eGridOrientation;

    private (ePassengerGridSlot eSlot, ePassengerDirection eFacing) NextStep => (m_eGridSlot, Orientation) switch
    {
        (_, ePassengerQueueGridOrientation.TOP_BOX) when isInPen => (m_eGridSlot, FRONT),
        ( < R0_RIGHT, _) => (m_eGridSlot + 1, RIGHT),
        (R0_RIGHT, _) => (R1_RIGHT, FRONT),
        (R1_RIGHT, ePassengerQueueGridOrientation.HORIZONTAL) => (R1_CENTER, LEFT),
        (R1_RIGHT, _) => (R2_RIGHT, FRONT),
        (R1_CENTER, _) => (R1_LEFT, LEFT),
        (R1_LEFT, _) => (R2_LEFT, FRONT),
        (R2_LEFT, ePassengerQueueGridOrientation.HORIZONTAL) => (R2_CENTER, RIGHT),
        (R2_LEFT, _) => (R3_LEFT, FRONT),
        (R2_CENTER, ePassengerQueueGridOrientation.HORIZONTAL) => (R2_RIGHT, RIGHT),
        (R2_CENTER, _) => (R1_CENTER, BACK),
        (R2_RIGHT, _) => (R3_RIGHT, FRONT),
        (R3_RIGHT, _) => (R3_CENTER, LEFT),
        (R3_CENTER, ePassengerQueueGridOrientation.VERTICAL) => (R2_CENTER, BACK),
        (R3_CENTER, _) => (R3_LEFT, LEFT),
        (R3_LEFT, _) => (CONVEYOR, FRONT),
        _ => (WAIT_BAG, FRONT),
    };

    /// <summary>Finds the grid's markers. They are read where they stand, so the gangway's may move with the aircraft.</summary>
    public static void Initialize(SceneObject gameScene) =>
        s_aPassengerGridSlot = [.. s_asGridMarkerNames.Select(gameScene.FindAnywhere)];

    public void MoveToNextGridSlotDone()
    {
        SetFacingDirection(NextStep.eFacing);
        m_vCurPos = SlotPosition(m_eGridSlot);
        m_nGridSlotSteps++;
        if (isFastTracked)
            CountFastTrackStep();
        if (m_eGridSlot == R1_RIGHT)
            Introduce();
        if (m_eGridSlot == R3_LEFT && isFastTracked)
            EndFastTrack(bSuccess: true);
        if (m_Smuggler != null && m_eGridSlot is R1_LEFT or R2_CENTER or R3_RIGHT)
            Hud.SetSmuggleNotification(IngameMenu.SmugglerInQueue, this);
        InitState(m_eGridSlot == CONVEYOR ? ePassengerState.ARRIVE_CONVEYOR : ePassengerState.WAIT_QUEUE);
    }

    private static Vector3 SlotPosition(ePassengerGridSlot eSlot) => s_aPassengerGridSlot[(int)eSlot].Position;

    private void CountFastTrackStep()
    {
        m_BadgeRenderer?.BlendWeight = Math.Max(0, 100 * (m_nGridSlotSteps - FirstRowSteps) / (FastTrackSteps - FirstRowSteps));
        if (m_nGridSlotSteps == FastTrackSteps)
            EndFastTrack(bSuccess: false);
        else if (m_eGridSlot == R0_CENTER)
            TutorialsMenu.Show(eTutorials.BARRIERS);
    }

    private void EndFastTrack(bool bSuccess)
    {
        m_Badge?.Destroy();
        if (m_ePerk == ePassengerPerk.FIRST_CLASS)
        {
            TutorialsMenu.Show(bSuccess ? eTutorials.FIRST_CLASS_PASSENGER_DONE : eTutorials.FIRST_CLASS_PASSENGER_FAIL);
            m_GM.FirstClassFastTrack(bSuccess);
        }
        else
        {
            m_GM.FlightCrewFastTrack(bSuccess);
        }

        m_ePerk = ePassengerPerk.NONE;
    }

    /// <summary>Announces whoever is special, as they enter the barriers.</summary>
    private void Introduce()
    {
        if (m_ePerk == ePassengerPerk.FIRST_CLASS)
        {
            App.s_Instance.PlaySoundFx(eSounds.FIRST_CLASS_APPEAR);
            TutorialsMenu.Show(eTutorials.FIRST_CLASS_PASSENGER);
        }

        if (m_bAirMarshal)
            TutorialsMenu.Show(eTutorials.AIR_MARSHAL);
        if (m_ePerk == ePassengerPerk.FLIGHT_CREW)
        {
            App.s_Instance.PlaySoundFx(eSounds.FLIGHT_CREW_APPEAR);
            TutorialsMenu.Show(eTutorials.FLIGHT_CREW);
        }

        if (hasColorBadge)
            TutorialsMenu.Show(eTutorials.COLOR_GAME);
        if (isImpossible)
            TutorialsMenu.Show(eTutorials.IMPOSSIBLE_PASSENGERS);
    }

    /// <summary>Those whom the switch has sent the long way round are cross, and those whom it has helped are pleased.</summary>
    private void OnSurpriseComplete()
    {
        var bFarSide = m_eGridSlot is R1_LEFT or R1_CENTER or R2_LEFT;
        var bNearSide = m_eGridSlot is R2_RIGHT or R3_LEFT or R3_CENTER;
        if (Orientation != ePassengerQueueGridOrientation.TOP_BOX && (bFarSide || bNearSide))
        {
            var bAngry = bFarSide == (Orientation == ePassengerQueueGridOrientation.HORIZONTAL);
            SetMood(bAngry, !bAngry);
        }

        SetFacingDirection(NextStep.eFacing);
    }

    private void SetMood(bool bAngry, bool bHappy)
    {
        m_Anim.SetBool("Angry", bAngry);
        m_Anim.SetBool("Happy", bHappy);
    }
}
