/*
 * Switches the scanner's camera between top, side and exploded view, and runs the energy that the
 * exploded view uses up. OnToggle3DView starts and ends that view, while TickExplodedView moves it
 * through its states and reports its effect flag to TickPowerUps. ShowExploded does the drawing
 * for all the views, from an amount of 0 for a flat view to 1 for a fully exploded one. ResetViews
 * prepares a day and needs the objects found by InitViews. TickEnergy recharges and, on a jammed
 * day, offers or withdraws the exploded view.
 */
namespace ClearToBoard.Game;

/// <summary>
/// The states run in this order and return to OFF. ResetExplodedView can jump to OFF from any of
/// them.
/// </summary>
public enum eExplodedViewState { OFF, MOVE_IN, PRESENT, MOVE_OUT }

// The three ways to look at a bag: from the top, from the side, and exploded.
public sealed partial class IngameMenu
{
    private const int TopViewId = 1, SideViewId = 2, ExplodedViewId = 4;
    private const float TopPitch = 90;
    private const float ExplodedPitch = 24;
    /// <summary>
    /// A move in or out takes half a second.
    /// </summary>
    private const float MovesPerSecond = 2;
    private const float DrainPerSecond = 0.2f;
    private const float BatteryPackPerSecond = 0.3f;
    private const float BackgroundDegreesPerSecond = 90;
    private const float ExplodedBackgroundScale = 0.35f;

    public eExplodedViewState m_eExplodedViewState;

    /// <summary>How far the move in or out has got, from 0 to 1.</summary>
    public float m_fExplodedViewTimer = 1;

    /// <summary>The day's smuggler jams the exploded view.</summary>
    public bool m_bInterference;

    public EnergyCharges m_Energy = null!;

    private Button m_CameraButton = null!;
    private Button m_3DButton = null!;
    private Button m_ClearSuspectedButton = null!;
    private SceneObject m_CameraButtonIcon = null!;
    private SceneObject m_EnergyContainer = null!;
    private SceneObject m_SmugglerPowerUpIcon = null!;
    private SceneObject m_ExplodedViewBG = null!;
    /// <summary>
    /// Keeps its value during an exploded view, so the camera starts from and returns to the same
    /// flat view.
    /// </summary>
    private bool m_bTopView = true;

    /// <summary>
    /// The moves in and out already count as the exploded view.
    /// </summary>
    public int GetActiveViewId() =>
        m_eExplodedViewState != eExplodedViewState.OFF ? ExplodedViewId : m_bTopView ? TopViewId : SideViewId;

    public bool isExplodedViewEnabled() => m_3DButton.Owner.Active;

    public bool isToggleViewEnabled() => m_CameraButton.Owner.Active;

    public Button? GetExplodedViewButton() => isExplodedViewEnabled() ? m_3DButton : null;

    /// <summary>Whether a point lies on a button of the scanner's screen, where a touch is not meant for the bag.</summary>
    public bool TouchScannerButtons(Vector2 vScreenPos)
    {
        bool Covers(Button button) =>
            button.Owner.ActiveInHierarchy && button.Owner.Rect.OnScreen(Camera.Main).Contains(vScreenPos);

        return Covers(m_CameraButton) || Covers(m_3DButton) || Covers(m_ClearSuspectedButton);
    }

    public void OnToggleCameraView()
    {
        // Refused during an exploded view, since SetXRayCameraView would snap the camera flat in
        // the middle of it.
        if (m_bDayLost || m_eExplodedViewState != eExplodedViewState.OFF)
            return;
        m_bTopView = !m_bTopView;
        SetXRayCameraView();
    }

    public void OnToggle3DView()
    {
        if (m_bDayLost)
            return;
        // A click during MOVE_IN or MOVE_OUT does nothing. BeginDrain stands last in the condition
        // below, so energy is asked for only when the view could otherwise open.
        if (m_eExplodedViewState == eExplodedViewState.PRESENT)
        {
            CloseExplodedView();
        }
        else if (m_eExplodedViewState == eExplodedViewState.OFF && m_GM.m_Scanner.isScanning() && m_Energy.BeginDrain())
        {
            (m_eExplodedViewState, m_fExplodedViewTimer) = (eExplodedViewState.MOVE_IN, 0);
            m_GM.m_Scanner.BeginExplodedView();
        }
    }

    /// <summary>Ends an exploded view at once.</summary>
    public void ResetExplodedView()
    {
        m_Energy.EndDrain();
        (m_eExplodedViewState, m_fExplodedViewTimer) = (eExplodedViewState.OFF, 1);
        m_GM.m_Scanner.ExplodedViewDone();
        SetXRayCameraView();
    }

    private void InitViews()
    {
        m_CameraButton = Find<Button>("ScannerScreen/buttons/left/CameraButton");
        m_CameraButtonIcon = m_CameraButton.Owner.Find("icon/horizontal");
        m_3DButton = Find<Button>("ScannerScreen/buttons/right/3DButton");
        // Needs m_TagMarker, which Init finds before it calls this method.
        m_ClearSuspectedButton = m_TagMarker.Find<Button>("Clear Button");
        m_EnergyContainer = Find("ScannerScreen/buttons/right/energybar_container");
        m_Energy = new EnergyCharges(m_EnergyContainer.Find("energybars"));
        m_SmugglerPowerUpIcon = Find("ScannerScreen/buttons/right/SmugglerPowerup");
        m_ExplodedViewBG = m_GM.m_XRayCameraDolly.Find("scannerbackground_explode");
    }

    private void ResetViews()
    {
        m_Energy.Reset(Day.m_iScannerCharges);
        // Set before ResetExplodedView, which points the camera according to this flag.
        m_bTopView = true;
        ResetExplodedView();
        // Without a smuggling mission there is no interference. The value has to be known before
        // Offer3DView, which reads it for the icon.
        m_bInterference = m_GM.m_SmugglingMission?.HasPowerUp(eSmugglerPowerUpModifier.BF_INTERFERENCE) ?? false;
        Offer3DView(Day.m_b3DEnabled && !m_bInterference);
        m_CameraButton.Owner.Active = Day.m_bToggleViewEnabled;
    }

    private void Offer3DView(bool bOffered)
    {
        m_3DButton.Owner.Active = m_EnergyContainer.Active = bOffered;
        // The smuggler's icon takes the button's place only under interference. A day that merely
        // lacks the exploded view shows neither.
        m_SmugglerPowerUpIcon.Active = m_bInterference && !bOffered;
    }

    private void SetXRayCameraView()
    {
        ShowExploded(0);
        m_CameraButtonIcon.LocalEuler = new Vector3(0, 0, m_bTopView ? 0 : 90);
        m_CameraButtonIcon.LocalScale = new Vector3(m_bTopView ? 1 : -1, 1, 1);
    }

    private void ShowExploded(float fAmount)
    {
        var dolly = m_GM.m_XRayCameraDolly;
        // Only the pitch changes. Halfway in, the camera stands at 57 degrees when it came from
        // the top (90 to 24) and at 12 when it came from the side (0 to 24).
        dolly.LocalEuler = dolly.LocalEuler with { X = float.Lerp(m_bTopView ? TopPitch : 0, ExplodedPitch, fAmount) };
        m_ExplodedViewBG.LocalScale = new Vector3(float.Lerp(1, ExplodedBackgroundScale, fAmount));
        m_ExplodedViewBG.Opacity = fAmount;
        // The notification anchor shrinks to nothing as the bag comes apart, and ShowExploded(0)
        // brings it back.
        m_CollectableNotificationAnchor.LocalScale = new Vector3(1 - fAmount, 1 - fAmount, 1);
    }

    /// <summary>
    /// Call it only from PRESENT. The move out starts at the full amount, so leaving from a
    /// half-finished move in would make the picture jump.
    /// </summary>
    private void CloseExplodedView()
    {
        (m_eExplodedViewState, m_fExplodedViewTimer) = (eExplodedViewState.MOVE_OUT, 0);
        m_GM.m_Scanner.EndExplodedView();
    }

    /// <returns>The view's part in this frame's effects.</returns>
    private eScannerPowerUpModifier TickExplodedView(float fTimeStep)
    {
        if (m_eExplodedViewState == eExplodedViewState.OFF)
            return 0;
        var vAngles = m_ExplodedViewBG.LocalEuler;
        m_ExplodedViewBG.LocalEuler = vAngles with { Z = Rotations.Wrap(vAngles.Z + BackgroundDegreesPerSecond * fTimeStep) };
        // Capped at exactly 1, so the comparison that ends MOVE_OUT holds. During PRESENT the
        // timer simply rests at 1.
        m_fExplodedViewTimer = MathF.Min(1, m_fExplodedViewTimer + MovesPerSecond * fTimeStep);
        switch (m_eExplodedViewState)
        {
            case eExplodedViewState.MOVE_IN:
                ShowExploded(m_fExplodedViewTimer);
                if (m_fExplodedViewTimer < 1)
                    break;
                m_eExplodedViewState = eExplodedViewState.PRESENT;
                m_GM.m_Scanner.BeginExplodedViewPresent();
                break;
            // The guard drains the energy in each frame of PRESENT, and the view closes as soon as
            // Drain returns false.
            case eExplodedViewState.PRESENT when !m_Energy.Drain(DrainPerSecond * fTimeStep):
                CloseExplodedView();
                break;
            case eExplodedViewState.MOVE_OUT:
                // The steps add up to about 1 over the whole move. The result is ignored, since
                // the view is closing anyway.
                m_Energy.Drain(MovesPerSecond * fTimeStep);
                ShowExploded(1 - m_fExplodedViewTimer);
                if (m_fExplodedViewTimer == 1)
                    ResetExplodedView();
                break;
        }

        // Also returned in the frame that ends the move out. The state is OFF by then, so the next
        // tick returns 0.
        return eScannerPowerUpModifier.BF_EXPLODED_VIEW;
    }

    /// <summary>
    /// Runs after TickPowerUps, so isActive sees the effects worked out in this same frame.
    /// </summary>
    private void TickEnergy(float fTimeStep)
    {
        var fBoost = m_GM.isActive(eScannerPowerUpModifier.BF_BATTERY_PACK) ? BatteryPackPerSecond : 0;
        // A recharge time of 5 seconds gives 0.2 per second, and a running battery pack raises
        // that to 0.5.
        m_Energy.Recharge((1 / Day.m_fScannerRechargeTime + fBoost) * fTimeStep);
        // On a jammed day the button is there only while the EMP effect lasts, so this is decided
        // anew in each tick.
        if (m_bInterference)
            Offer3DView(m_GM.isActive(eScannerPowerUpModifier.BF_EMP));
    }
}
