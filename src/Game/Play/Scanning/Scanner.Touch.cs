/*
 * Follows one finger at a time, whose id in m_GrabFingerId is both the hold and the test for it.
 * OnTouch leads that finger through Grab, Drag and LetGo, and a short, still touch ends in
 * CheckTouch, which marks the bag and detains its owner. Drag moves the holder directly; RunBelt
 * then reads the pull from the holder's position and passes it to TrackFlick as a speed.
 * TickHoldSound runs in each Tick, so the sound can run down after the finger is gone.
 */
namespace ClearToBoard.Game;

// Holding, dragging, flicking and marking the bag.
public sealed partial class Scanner
{
    private const int TapEffects = 8;
    private const float LongestTap = 0.5f;

    // The hold sound rises between these two times, and runs back down when the bag is let go.
    private const float HoldSoundDelay = 0.5f;
    private const float HoldSoundPeak = 2.5f;

    private readonly Animator[] m_aTapEffectAnimators;
    private int m_iCurrentTapEffect;
    private int? m_GrabFingerId;
    private float m_fGrabTime;

    /// <summary>How many times faster than the belt a flicked bag goes.</summary>
    private float m_fGrabSpeed = 1;

    private float m_fStartGrabX;
    private float m_fHoldAnimTime;

    private bool m_bGrabed => m_GrabFingerId != null;

    public void ClearGrab() => m_GrabFingerId = null;

    public void OnTouch(IReadOnlyList<Touch> touches, float fTimeStep)
    {
        for (var i = 0; i < touches.Count; i++)
        {
            var touch = touches[i];
            switch (touch.Phase)
            {
                case TouchPhase.Began when !m_bGrabed && isScanning() && m_Screen.Area.Contains(touch.Position):
                    if (!Hud.TouchScannerButtons(touch.Position))
                        Grab(touch);
                    break;
                // With no hold the id is null and equals no finger, so after ClearGrab a finger
                // that is still down does nothing until it is pressed anew.
                case TouchPhase.Moved when touch.FingerId == m_GrabFingerId:
                    Drag(touch, fTimeStep);
                    break;
                case TouchPhase.Ended when touch.FingerId == m_GrabFingerId:
                    LetGo(touch);
                    break;
                case TouchPhase.Canceled:
                    ClearGrab();
                    break;
            }
        }
    }

    /// <summary>Marks whatever lies under a point of the game's screen. Tips call it on the player's behalf.</summary>
    /// <param name="ForceTouchItem">Is marked wherever the point is.</param>
    public void CheckTouch(Vector2 vScreenPos, BagItem? ForceTouchItem = null)
    {
        if (ScannedBag is not { } bag
            || !bag.CheckTouch(m_Screen.RayAt(vScreenPos), m_Screen.Reach, m_fRealTimeInScanner, ForceTouchItem))
            return;
        App.PlaySoundFx(eSounds.MARK_BAG);
        m_ScannerMachineAnimator.SetBool("LightRed", true);
        Detain(bag.m_Owner);
    }

    /// <summary>The player takes the marks back.</summary>
    public void ClearSuspected()
    {
        if (ScannedBag is not { m_bSuspected: true } bag)
            return;
        // Takes back what CheckTouch and Detain did to the agents, the owner, the bag and the
        // light.
        m_GM.SetAllAgents(eAgentState.UNGRAB);
        bag.m_Owner.InitState(ePassengerState.UNGRABBED);
        bag.ClearSuspected();
        LightsOff();
    }

    private void Detain(Passenger owner)
    {
        Hud.SetSuspected();
        m_GM.SetAllAgents(eAgentState.SUSPECTED);
        owner.InitState(ePassengerState.BAGGAGE_INSPECTION);
    }

    private void MarkAutomatically(Bag bag)
    {
        bag.SetIsSuspected();
        Detain(bag.m_Owner);
        foreach (var item in bag.m_lBagItems)
        {
            if (!item.m_Item.m_bAllowed)
                item.StartAutoMark();
        }
    }

    private void Grab(Touch touch)
    {
        (m_GrabFingerId, m_fStartGrabX, m_fGrabTime, m_fHoldAnimTime) = (touch.FingerId, touch.Position.X, 0, 0);
        App.PlaySoundFx(eSounds.SCANNER_HELD_LOOP);
        App.SetSfxPitch(eSounds.SCANNER_HELD_LOOP, 1);
        if (m_bWarningTriggered)
            Hud.StopWarningLight();
    }

    private void Drag(Touch touch, float fTimeStep)
    {
        // While the view moves in or out, neither branch applies and the drag is ignored.
        if (Hud.m_eExplodedViewState == eExplodedViewState.PRESENT)
            Turn(touch.Delta.X, fTimeStep);
        else if (Hud.m_eExplodedViewState == eExplodedViewState.OFF)
            BagX += touch.Delta.X * m_Screen.UnitsPerPixelAt(m_BagInScanner.Position);
    }

    private void LetGo(Touch touch)
    {
        ClearGrab();
        // A flick gets the belt's full speed at once; a full brake would otherwise take 0.39
        // seconds to let go while the flick dies down.
        if (m_fGrabSpeed > 1)
            m_fBrake = 0;
        // m_fGrabTime grows only in RunBelt, which rests during the exploded view; there, only the
        // sideways travel tells a tap from a turn.
        if (m_fGrabTime >= LongestTap || MathF.Abs(touch.Position.X - m_fStartGrabX) >= m_Screen.LongestTapTravel
            || ScannedBag is not { m_Owner.isPastScanner: true } bag)
            return;
        CheckTouch(touch.Position);
        if (bag.m_bTouchInside)
            ShowTap(touch.Position);
    }

    private void ShowTap(Vector2 vScreenPos)
    {
        // The effects are taken in turn, with 0 after 7, so quick taps can play side by side.
        var effect = m_aTapEffectAnimators[m_iCurrentTapEffect];
        m_iCurrentTapEffect = (m_iCurrentTapEffect + 1) % TapEffects;
        effect.Owner.LocalPosition = new Vector3(vScreenPos - App.m_ScreenSafeArea.Center, 0);
        effect.SetTrigger("Trigger");
    }

    /// <summary>
    /// A mouse often stands still for the frame before its button comes up, so the speed of a flick
    /// falls off over a few frames instead of being forgotten at once.
    /// </summary>
    private void TrackFlick(float fApparentSpeed, float fTimeStep)
    {
        // Speed lost per second while held: a still frame of 1/60 second takes a flick from 4 to
        // 3.33. Once let go, Response takes it from 5 to 1 in one second.
        const float HeldFalloff = 40;
        const float PullingBack = -0.01f;
        var fRemembered = MathF.Max(1, m_fGrabSpeed - (m_bGrabed ? HeldFalloff : Response) * fTimeStep);
        // m_fGrabSpeed stays between 1 and FastestFlick, so the clamp's lower limit can't pass its
        // upper one, which would throw. Pulling back forgets the flick at once.
        if (!m_bGrabed)
            m_fGrabSpeed = fRemembered;
        else
            m_fGrabSpeed = fApparentSpeed < PullingBack ? 1 : Math.Clamp(fApparentSpeed, fRemembered, FastestFlick);
    }

    private void TickHoldSound(float fTimeStep)
    {
        // Rises by 1 a second and falls by 4, so a full hold of 2.5 runs down in 0.63 seconds; the
        // pitch tops out at 3.
        m_fHoldAnimTime = Math.Clamp(m_fHoldAnimTime + (m_bGrabed ? fTimeStep : -Response * fTimeStep), 0, HoldSoundPeak);
        if (m_fHoldAnimTime > HoldSoundDelay)
            App.SetSfxPitch(eSounds.SCANNER_HELD_LOOP, 1 + m_fHoldAnimTime - HoldSoundDelay);
        else if (m_fHoldAnimTime == 0 && !m_bGrabed)
            App.StopSoundFx(eSounds.SCANNER_HELD_LOOP);
    }
}
