/*
 * Runs the aircraft outside the window through a cycle of states and pays for time left on the
 * clock. CallAircraft starts MOVE_IN, TickAircraft turns it into READY when the animation has
 * played, and AirCraftTakeOff starts MOVE_OUT. Once that has played too, ShowOnTime sets OUT and
 * opens the on-time notice. TickOnTime then pays the bonus, closes the notice and calls the next
 * aircraft, unless the last one has left. Daylight runs beside this and depends on the passengers
 * completed.
 */
namespace ClearToBoard.Game;

public enum eAirCraftState { OUT, MOVE_IN, READY, MOVE_OUT }

// What happens outside the window: the aircraft's coming and going, the bonus that it leaves behind, and dusk.
public sealed partial class IngameMenu
{
    private const float BonusPerSecondLeft = 20;

    /// <summary>How far the on-time notice has played when it pays.</summary>
    private const float BonusMoment = 0.35f;

    /// <summary>The share of the day's passengers after which dusk falls.</summary>
    private const float DuskShare = 0.75f;

    private const float DuskPerSecond = 0.25f;
    private const float Night = 0.01f;

    public eAirCraftState m_eAircraftState;

    private Animator m_AirplaneAnimator = null!;
    private Animator m_OnTimeAnimator = null!;
    private MeshRenderer m_ExteriorBackground = null!;
    private MeshRenderer m_AirplaneShadow = null!;
    /// <summary>
    /// X stays at 1; Y is the daylight, from 1 by day down to Night.
    /// </summary>
    private Vector2 m_vDayNight = Vector2.One;
    private bool m_bIsLastAirCraft;
    private bool m_bOnTimeBonusAdded;

    private SceneObject m_OnTime => m_OnTimeAnimator.Owner;

    /// <summary>
    /// Time below zero pays nothing, and fractions are cut off: 12.34 seconds give 246.8, so 246
    /// points.
    /// </summary>
    private int OnTimeBonus => (int)(MathF.Max(0, m_GM.m_fFlightTime) * BonusPerSecondLeft);

    /// <summary>
    /// Remembers whether this was the last aircraft, for TickOnTime to read after the notice, and
    /// clears the paid flag so that this departure can earn its own bonus.
    /// </summary>
    public void AirCraftTakeOff(bool bIsLastAirCraft)
    {
        (m_eAircraftState, m_bIsLastAirCraft, m_bOnTimeBonusAdded) = (eAirCraftState.MOVE_OUT, bIsLastAirCraft, false);
        m_AirplaneAnimator.SetTrigger("MoveOut");
        SetHurryUp(false);
        SetTimerPause(false);
    }

    public bool isAirCraftReady() => m_eAircraftState == eAirCraftState.READY;

    /// <summary>
    /// The state turns OUT while the notice is still to play, so the notice must be gone as well.
    /// After any aircraft but the last, TickOnTime hides it and calls the next in one go, which
    /// moves the state on to MOVE_IN.
    /// </summary>
    public bool isAirCraftDone() => m_eAircraftState == eAirCraftState.OUT && !m_OnTime.Active;

    private void InitAircraft()
    {
        var exterior = m_GM.m_GameSceneRoot.Find("airport/exterior");
        m_ExteriorBackground = exterior.Find<MeshRenderer>("airport_00:exterior_background");
        m_AirplaneAnimator = exterior.Find<Animator>("exteriorairplane");
        m_AirplaneShadow = m_AirplaneAnimator.Owner
            .Find<MeshRenderer>("airplaneoutspinner/airplanespinner/airplane/airport_00:exterior_airliner_shadow");
        m_OnTimeAnimator = Find<Animator>("OnTime");
    }

    private void ResetAircraft()
    {
        SetDayLight(1);
        m_OnTime.Active = false;
        CallAircraft();
    }

    private void CallAircraft()
    {
        m_eAircraftState = eAirCraftState.MOVE_IN;
        m_AirplaneAnimator.SetTrigger("MoveIn");
    }

    private void TickAircraft()
    {
        // Time counts as a share of the animation, 1 being its end. In READY and OUT a finished
        // animation changes nothing.
        if (m_AirplaneAnimator.State.Time < 1)
            return;
        if (m_eAircraftState == eAirCraftState.MOVE_IN)
            m_eAircraftState = eAirCraftState.READY;
        else if (m_eAircraftState == eAirCraftState.MOVE_OUT)
            ShowOnTime();
    }

    private void ShowOnTime()
    {
        var (iMinutes, iSeconds) = ClockTime(m_GM.m_fFlightTime);
        FindLabel("OnTime/Backdrop/Time").Text = Text("HUD_ON_TIME_TIME_LEFT_FORMAT", iMinutes, iSeconds);
        // TickOnTime works the bonus out anew when it pays, so label and payment agree only while
        // the flight time stands still.
        FindLabel("OnTime/Backdrop/Bonus/Value").Text = Text("HUD_ON_TIME_BONUS_FORMAT", OnTimeBonus);
        (m_eAircraftState, m_OnTime.Active) = (eAirCraftState.OUT, true);
        m_OnTimeAnimator.SetTrigger("OnTime");
        App.PlaySoundFx(eSounds.DEPARTURE);
    }

    private void TickOnTime()
    {
        if (!m_OnTime.Active)
            return;
        var fPlayed = m_OnTimeAnimator.State.Time;
        // The notice stays past this moment for many ticks; the flag makes it pay once.
        if (!m_bOnTimeBonusAdded && fPlayed >= BonusMoment)
        {
            m_GM.AddScore(OnTimeBonus);
            m_bOnTimeBonusAdded = true;
        }

        if (fPlayed < 1)
            return;
        m_OnTime.Active = false;
        if (m_bIsLastAirCraft)
            return;
        CallAircraft();
        m_GM.NextAirCraft();
    }

    private void TickDayLight(float fTimeStep)
    {
        // With 40 passengers in the day dusk starts at the 31st, as 30 is not more than 0.75 * 40.
        // The light then falls from 1 to 0.01 in about four seconds.
        if (m_GM.m_Queue.GetNumCompletedPassengers() > DuskShare * m_GM.m_nTotalPassengersInDay)
            SetDayLight(MathF.Max(m_vDayNight.Y - DuskPerSecond * fTimeStep, Night));
    }

    /// <summary>The night's colours lie along the bottom of the textures, so squeezing them there brings dusk.</summary>
    private void SetDayLight(float fLight)
    {
        m_vDayNight.Y = fLight;
        m_ExteriorBackground.OwnMaterial.TextureScale = m_AirplaneShadow.OwnMaterial.TextureScale = m_vDayNight;
    }
}
