/*
 * Turns touches and the wheel into a view of the globe, and places the airport buttons to match.
 * OnTouch tracks up to two fingers: one drags the view, two pinch the zoom. MoveFreely lets the
 * view coast and the zoom settle while no finger is tracked, then applies both through
 * PlaceCamera. The state shared with the flights is m_vView, m_fCameraZoom and m_iSnapMovement.
 * InitCamera must come before these, since it finds the camera and the globe's radius.
 */
namespace ClearToBoard.Game;

// The globe turns about its axis, and the camera swings north and south round it at one of two distances.
public sealed partial class MainMenu
{
    private const int ZoomIn = 1;
    private const int ZoomOut = -1;
    private const float NearZoom = 80;
    private const float FarZoom = 180;
    private const float SettledWithin = 0.001f;
    private const float SnapSensitivity = 14;
    private const float SteepestAltitude = 81 * Rotations.ToRadians;
    private const float FrictionPerFrame = 0.96f;
    private const float LeastDragSquared = 5;
    private const int NoFinger = -1;

    /// <summary>A button floats above its airport by this share of the view's height.</summary>
    private const float ButtonLift = 0.015f;

    private SceneObject m_Globe = null!;
    private Camera m_Camera = null!;
    private float m_fGlobeRadius;
    private float m_fCameraZoom = NearZoom;

    /// <summary>Where the zoom settles: <see cref="ZoomIn"/> or <see cref="ZoomOut"/>.</summary>
    private int m_iSnapMovement;

    /// <summary>
    /// The globe's yaw in degrees and the camera's altitude in radians. The yaw isn't wrapped, so it never jumps.
    /// </summary>
    private Vector2 m_vView;

    /// <summary>
    /// In the units of m_vView per second: degrees for the yaw, radians for the altitude.
    /// </summary>
    private Vector2 m_vRotationalVelocity;
    private int m_Finger1Id = NoFinger;
    private int m_Finger2Id = NoFinger;
    private Vector2 m_vFinger1Pos;
    private Vector2 m_vFinger2Pos;
    /// <summary>
    /// Together with m_vStartGrabView, the anchor of a drag. The view is worked out from the anchor
    /// and not step by step, so small errors don't add up.
    /// </summary>
    private Vector2 m_vStartGrabTouchPos;
    private Vector2 m_vStartGrabView;
    private float m_fPinchStartRadius;
    private float m_fPinchLastRadius;
    private float m_fPinchStartZoom;

    private bool IsSettledIn => MathF.Abs(m_fCameraZoom - NearZoom) < SettledWithin;
    private bool IsSettledOut => MathF.Abs(m_fCameraZoom - FarZoom) < SettledWithin;
    private bool IsInHand => InputEnabled && !m_bZoomIn && !m_bZoomInDone && !m_bAutoTraveling;

    public override void OnTouch(IReadOnlyList<Touch> touches, float fTimeStep)
    {
        if (!IsInHand)
            return;
        for (var i = 0; i < touches.Count; i++)
        {
            if (touches[i].Phase == TouchPhase.Began)
                TakeFinger(touches[i]);
            else if (touches[i].Phase == TouchPhase.Moved)
                MoveFinger(touches[i], fTimeStep);
            else if (touches[i].Phase != TouchPhase.Stationary)
                ReleaseFinger(touches[i].FingerId);
        }

        // Waits until all touches are handled, so that both finger positions are current.
        if (m_Finger1Id != NoFinger && m_Finger2Id != NoFinger)
            Pinch();
    }

    /// <summary>
    /// An airport's rotation is in radians on both axes, and only the yaw is converted: (π/2, 0.5)
    /// becomes (90, 0.5).
    /// </summary>
    private static Vector2 ViewOf(Airport airport) => airport.m_vGlobeRot * new Vector2(Rotations.ToDegrees, 1);

    /// <summary>
    /// Stops 9 degrees short of the poles, where the camera would look straight along the globe's
    /// axis.
    /// </summary>
    private static Vector2 WithinTilt(Vector2 vView) =>
        vView with { Y = Math.Clamp(vView.Y, -SteepestAltitude, SteepestAltitude) };

    private void InitCamera()
    {
        m_fGlobeRadius = m_Globe.Get<SphereCollider>().Radius;
        m_Camera = m_GlobeContainer.Find<Camera>("camera");
        var view = Find("Globe View");
        var vSize = Vector2.Round(view.Rect.Size);
        view.Get<RawImage>().Texture = m_Camera.Target = new RenderTexture("globe", (int)vSize.X, (int)vSize.Y);
    }

    private void FaceAirport(Airport airport)
    {
        StopTurning();
        PlaceCamera(ViewOf(airport));
    }

    private void PlaceCamera(Vector2 vView)
    {
        m_vView = vView;
        m_Globe.LocalEuler = new Vector3(0, vView.X, 0);
        // Keeps the camera at the zoom's distance whatever the altitude: a zoom of 80 at altitude
        // 0 gives (0, 0, -80). LookAt has to follow, since it depends on this position.
        m_Camera.Owner.LocalPosition = -m_fCameraZoom * new Vector3(0, MathF.Sin(vView.Y), MathF.Cos(vView.Y));
        m_Camera.Owner.LookAt(m_Globe.Position);
    }

    /// <summary>
    /// A finger still on the screen is forgotten too, and has no effect until it touches down anew.
    /// </summary>
    private void StopTurning() => (m_Finger1Id, m_Finger2Id, m_vRotationalVelocity) = (NoFinger, NoFinger, Vector2.Zero);

    private void TakeFinger(Touch touch)
    {
        if (m_Finger1Id == NoFinger)
        {
            (m_Finger1Id, m_vFinger1Pos) = (touch.FingerId, touch.Position);
            Grab();
        }
        else if (m_Finger2Id == NoFinger)
        {
            (m_Finger2Id, m_vFinger2Pos, m_fPinchStartZoom) = (touch.FingerId, touch.Position, m_fCameraZoom);
            m_fPinchStartRadius = m_fPinchLastRadius = Vector2.Distance(m_vFinger1Pos, m_vFinger2Pos);
        }
    }

    private void MoveFinger(Touch touch, float fTimeStep)
    {
        if (touch.FingerId == m_Finger2Id)
            m_vFinger2Pos = touch.Position;
        if (touch.FingerId != m_Finger1Id)
            return;
        m_vFinger1Pos = touch.Position;
        var vDrag = m_vFinger1Pos - m_vStartGrabTouchPos;
        // A second finger suspends dragging, tiny movements of up to about 2.2 pixels from the
        // anchor are ignored, and a zero time step would spoil the division below.
        if (m_Finger2Id != NoFinger || vDrag.LengthSquared() <= LeastDragSquared || fTimeStep <= 0)
            return;

        // A drag across the whole screen, either way, moves the globe's near side by one span, which grows with the
        // distance. The globe turns against the finger, and the camera climbs with it.
        var fSpan = MathF.Tan(m_Camera.FieldOfView * Rotations.ToRadians) * (m_fCameraZoom - m_fGlobeRadius);
        // With a field of view of 45 degrees, a zoom of 80 and a radius of 50, the span is 30. A
        // drag across half the screen then gives 15 / 50 = 0.3 radians, or about 17 degrees of
        // yaw.
        var vRadians = vDrag / Camera.Main.PixelRect.Size * fSpan / m_fGlobeRadius;
        var vView = WithinTilt(m_vStartGrabView + vRadians * new Vector2(-Rotations.ToDegrees, 1));
        // Must precede PlaceCamera, which overwrites the old view. This speed carries the globe on
        // after release.
        m_vRotationalVelocity = (vView - m_vView) / fTimeStep;
        PlaceCamera(vView);
    }

    private void ReleaseFinger(int iFingerId)
    {
        if (iFingerId == m_Finger1Id)
        {
            m_Finger1Id = NoFinger;
        }
        else if (iFingerId == m_Finger2Id)
        {
            m_Finger2Id = NoFinger;
            // Anchors the drag afresh, or the globe would jump by the distance the first finger
            // covered during the pinch.
            Grab();
        }
    }

    private void Grab() => (m_vStartGrabTouchPos, m_vStartGrabView) = (m_vFinger1Pos, m_vView);

    private void Pinch()
    {
        var fRadius = Vector2.Distance(m_vFinger1Pos, m_vFinger2Pos);
        if (fRadius == 0 || m_fPinchStartRadius == 0)
            return;
        m_iSnapMovement = fRadius > m_fPinchLastRadius ? ZoomIn : ZoomOut;
        // Zoom is a distance, so spreading the fingers shortens it: from a zoom of 160, doubling
        // their gap gives 80.
        m_fCameraZoom = Math.Clamp(m_fPinchStartZoom * m_fPinchStartRadius / fRadius, NearZoom, FarZoom);
        m_fPinchLastRadius = fRadius;
    }

    private void MoveFreely(float fTimeStep)
    {
        if (IsInHand && Scene.Current.Input.Wheel is not 0 and var fNotches)
            m_iSnapMovement = fNotches > 0 ? ZoomIn : ZoomOut;
        if (m_Finger1Id == NoFinger && m_Finger2Id == NoFinger)
        {
            Coast(fTimeStep);
            ActWhenSettled();
        }

        // Needed even when nothing coasts, because a pinch changes only the zoom number and leaves
        // the camera where it was.
        PlaceCamera(m_vView);
        UpdateSmugglingButtonsEnabled();
        TickNightView(fTimeStep);
    }

    private void Coast(float fTimeStep)
    {
        m_vView = WithinTilt(m_vView + m_vRotationalVelocity * fTimeStep);
        // A step of 0.02 seconds keeps 0.98 × 0.96, or about 94 percent, of the speed.
        m_vRotationalVelocity *= (1 - fTimeStep) * FrictionPerFrame;
        var fShare = Ease.Smooth.Apply(Math.Clamp(SnapSensitivity * fTimeStep, 0, 1));
        m_fCameraZoom = float.Lerp(m_fCameraZoom, m_iSnapMovement == ZoomIn ? NearZoom : FarZoom, fShare);
    }

    /// <summary>
    /// Runs only with no finger tracked. The flag of the first case is lowered before the flight
    /// starts, so that case acts once; a planned flight otherwise waits for the near zoom.
    /// </summary>
    private void ActWhenSettled()
    {
        if (m_bSmugglingResultsTutorial && IsSettledOut)
        {
            m_bSmugglingResultsTutorial = false;
            StartAutoTravel();
        }
        else if (IsSettledIn)
        {
            StartPlannedFlight();
        }
        else if (IsSettledOut && m_DayTime.Active && Player.GetRank() == ePlayerRank.PRO)
        {
            TutorialsMenu.Show(eTutorials.MAP_TIP);
        }
    }

    /// <summary>Puts every airport's buttons over its dot.</summary>
    private void UpdateAirportButtons()
    {
        // Buttons shrink with the square of the distance: full size at a zoom of 80, about 0.2 at
        // 180.
        var fScale = MathF.Pow(NearZoom / m_fCameraZoom, 2);
        // The depth at which a line of sight just grazes the globe. A radius of 50 and a zoom of
        // 80 give 80 - 31.25 = 48.75; a point deeper than that lies beyond the horizon.
        var fHorizonDepth = m_fCameraZoom - m_fGlobeRadius * m_fGlobeRadius / m_fCameraZoom;
        var vOrigin = m_Camera.PixelRect.Size * new Vector2(0.5f, 0.5f - ButtonLift);
        foreach (var airport in m_aAirports)
        {
            var vPoint = m_Camera.WorldToScreen(airport.m_GlobeDot.Position);

            // Airports crowd towards the horizon, so their buttons shrink away before they reach it.
            var fFacing = (fHorizonDepth - vPoint.Z) / m_fGlobeRadius;
            // The last argument is 0 up to a facing of 0.08 and reaches 1 at 0.28. In the example
            // above, an airport at depth 30 has (48.75 - 30) / 50 = 0.375, and so the full 1.
            airport.UpdateGlobeButton(new Vector3(vPoint.AsVector2() - vOrigin, 0), fScale, Math.Clamp(5 * fFacing - 0.4f, 0, 1));
        }

        if (App.m_CoinRewardAirport?.m_GlobeButton.Owner is { ActiveInHierarchy: true } button)
            button.Get<Animator>().SetBool("CoinReward", true);
    }
}
