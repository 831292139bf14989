/*
 * Runs the belt and holds the state that the whole class shares. PrepareBag parks a bag off the
 * screen, StartScanning puts it on the belt, and Tick carries it on until Judge hands it over;
 * before StartScanning, ScannedBag is null although m_Bag is set. Tick gives a frame either to the
 * exploded view or to RunBelt, so belt time and judging stand still while the view is open. The
 * holder's x is the bag's progress, which sets off the warning, the tips and the verdict. StartDay
 * must come first, since it fetches the mission day.
 */
using static ClearToBoard.Game.eScannerPowerUpModifier;

namespace ClearToBoard.Game;

/// <summary>The X-ray machine. One bag at a time is packed out of sight, carried across the screen, and judged.</summary>
public sealed partial class Scanner
{
    // Places on the belt, as the local x of the bag's holder.
    private const float WaitingX = 90;
    private const float StartX = 99.25f;
    private const float MiddleX = 100;
    private const float WarningX = 100.4f;
    private const float JudgingX = 100.71f;

    private const float BeltSpeed = 0.25f;
    /// <summary>
    /// The cosine is 0 here, so the belt stands. At the rate of Response the brake gets here from 0
    /// in 0.39 seconds.
    /// </summary>
    private const float FullBrake = MathF.PI / 2;

    /// <summary>How fast, in a second, the brake bites and lets go and a flick dies down.</summary>
    private const float Response = 4;

    private const float FastestFlick = 5;
    private const int BookItemId = 34;

    /// <summary>The bag that is being prepared or scanned.</summary>
    public Bag? m_Bag;

    private readonly GameMaster m_GM = GameMaster.GetInstance();
    private readonly SceneObject m_BagInScanner;
    private readonly SceneObject m_BagContentAnchor;
    private readonly Animator m_ScannerMachineAnimator;
    private MissionDay m_MissionDay = null!;
    /// <summary>
    /// Where MoveBag last left the holder: the difference from BagX is the player's pull, and the
    /// exploded view sets off from here.
    /// </summary>
    private Vector3 m_vLastBagPos;

    /// <summary>An angle: the belt runs at its cosine.</summary>
    private float m_fBrake;

    /// <summary>
    /// Runs on through the exploded view, and does not follow the day's step.
    /// </summary>
    private float m_fRealTimeInScanner;

    /// <summary>Game seconds on the belt, without those in the exploded view.</summary>
    private float m_fTimeInScanner;

    private bool m_bScanning;
    private bool m_bSuperScanner;
    private bool m_bWarningTriggered;

    public Scanner()
    {
        var (scene, hud) = (m_GM.m_GameSceneRoot, App.m_UICanvas.Find("Ingame Menu"));
        m_BagInScanner = scene.FindAnywhere("scanner_contents");
        m_BagContentAnchor = m_BagInScanner.Find("bagcontents");
        m_ScannerMachineAnimator = scene.Find<Animator>("airport/foreground");
        m_Screen = new ScannerScreen(hud.Find<RawImage>("ScannerScreen"), scene.FindAnywhere("XRay Camera").Get<Camera>());
        m_SwipeAwardAnimator = hud.Find<Animator>("Scanner/PointAward");
        m_SwipeAwardAmount = hud.Find<Label>("Scanner/PointAward/Amount");
        m_aTapEffectAnimators = [.. Enumerable.Range(0, TapEffects).Select(i => hud.Find<Animator>($"TapEffect{i}"))];
    }

    /// <summary>The bag on the screen.</summary>
    public Bag? ScannedBag => m_bScanning ? m_Bag : null;

    private static App App => App.s_Instance;
    private IngameMenu Hud => m_GM.m_IngameMenu;

    private float BagX
    {
        get => m_BagInScanner.LocalPosition.X;
        set => m_BagInScanner.LocalPosition = m_BagInScanner.LocalPosition with { X = value };
    }

    public bool isScanning() => ScannedBag != null;

    public void StartDay()
    {
        (m_Bag, m_bScanning, m_BagInScanner.Active) = (null, false, false);
        (m_fGrabSpeed, m_fBrake, m_fHoldAnimTime) = (1, 0, 0);
        m_MissionDay = m_GM.GetCurrentMissionDay();
        ClearGrab();
        SetSuperScanner(false);
        ExplodedViewDone();
        LightsOff();
        ShowMachineState();
        App.PlaySoundFx(eSounds.CONVEYORBELT_LOOP);
    }

    public void EndDay()
    {
        (m_Bag, m_bScanning) = (null, false);
        App.StopSoundFx(eSounds.CONVEYORBELT_LOOP);
        // The hold sound's own stop waits for a later Tick, so it is cut off here.
        App.StopSoundFx(eSounds.SCANNER_HELD_LOOP);
    }

    /// <summary>
    /// Lasts until the next Tick, which sets the speed from the game's.
    /// </summary>
    public void Pause() => m_ScannerMachineAnimator.Speed = 0;

    public void LightsOff()
    {
        m_ScannerMachineAnimator.SetBool("LightRed", false);
        m_ScannerMachineAnimator.SetBool("LightGreen", false);
    }

    public void PrepareBag(Bag bag)
    {
        (m_Bag, m_fRealTimeInScanner, m_fTimeInScanner) = (bag, 0, 0);
        (m_BagInScanner.LocalPosition, m_BagInScanner.Pose) = (new Vector3(WaitingX, 0, 0), Pose.Rest);
        m_BagInScanner.Active = true;
        bag.PrepareForScanning(m_BagContentAnchor);
    }

    public void StartScanning()
    {
        m_Bag!.FreezePositions();
        // SetSuperScanner reaches only a bag on the screen, so a change made while this one was
        // being prepared is passed on here.
        m_Bag.SetSuperScanner(m_bSuperScanner);
        (m_bScanning, m_bWarningTriggered) = (true, false);
        MoveBag(StartX);
    }

    /// <param name="fTimeStep">The day's step.</param>
    /// <param name="fUnAcceleratedTimeStep">The frame's real time.</param>
    public void Tick(float fTimeStep, float fUnAcceleratedTimeStep)
    {
        m_ScannerMachineAnimator.Speed = m_GM.m_fGameSpeed;
        ShowMachineState();
        TickHoldSound(fTimeStep);
        if (m_bSuperScanner != m_GM.isActive(BF_SUPER_SCANNER | BF_ULTRA_SCANNER))
            SetSuperScanner(!m_bSuperScanner);
        if (ScannedBag is { } bag)
        {
            if (m_GM.isActive(BF_ULTRA_SCANNER) && bag is { m_bSuspected: false, isDangerous: true, m_Owner.isPastScanner: true })
                MarkAutomatically(bag);
            m_fRealTimeInScanner += fUnAcceleratedTimeStep;
            if (Hud.GetActiveViewId() != bag.GetCurrentViewId())
                bag.SwitchView(Hud.GetActiveViewId(), m_fRealTimeInScanner);
        }

        // RunBelt divides by the step, so a step of 0 must not reach it.
        if (Hud.m_eExplodedViewState != eExplodedViewState.OFF)
            TickExplodedView(fTimeStep);
        else if (fTimeStep > 0)
            RunBelt(fTimeStep);
        // Comes after the belt has run, so the camera follows this frame's place; a bag just
        // judged is gone and sends it back to rest.
        m_Screen.Follow(ScannedBag != null ? m_BagInScanner : null);
    }

    private void ShowMachineState()
    {
        m_ScannerMachineAnimator.SetBool("Turbo", m_GM.isActive(BF_TURBO_SCANNER));
        m_ScannerMachineAnimator.SetBool("SuperScanner", m_GM.isActive(BF_SUPER_SCANNER));
        m_ScannerMachineAnimator.SetBool("TimeWarp", m_GM.isActive(BF_TIME_WARP));
        m_ScannerMachineAnimator.SetBool("Irradiator", m_GM.isActive(BF_IRRADIATOR));
        m_ScannerMachineAnimator.SetBool("Ultra", m_GM.isActive(BF_ULTRA_SCANNER));
        m_ScannerMachineAnimator.SetBool("Hold", m_bGrabed);
        m_ScannerMachineAnimator.SetBool("SecurityBreach", m_GM.m_bSecurityBreach);
    }

    private void SetSuperScanner(bool bOnOff)
    {
        m_bSuperScanner = bOnOff;
        m_Screen.SetSuperScanner(bOnOff);
        ScannedBag?.SetSuperScanner(bOnOff);
    }

    private void RunBelt(float fTimeStep)
    {
        m_fGrabTime += fTimeStep;
        // With this power-up the brake starts each step full. Untouched, it eases by one step
        // only: at 1/60 second the cosine is 0.07, so the bag creeps on.
        var fBrake = m_GM.isActive(BF_WARNING_LIGHT) ? FullBrake : m_fBrake;
        m_fBrake = Math.Clamp(fBrake + (m_bGrabed ? Response : -Response) * fTimeStep, 0, FullBrake);

        var fNominalStep = BeltSpeed * fTimeStep;
        var fBoost = (m_GM.isActive(BF_TURBO_SCANNER) ? 2 : 1) * (m_GM.isActive(BF_ULTRA_SCANNER) ? 3 : 1)
            * App.m_Player.m_CurrentScanner.m_fScannerSpeedModifier;
        // A flick counts only after letting go. At a step of 0.02 the nominal move is 0.005; a
        // flick of 3 with turbo and a modifier of 1 makes it 0.03.
        var fStep = fNominalStep * MathF.Cos(m_fBrake) * (m_bGrabed ? 1 : m_fGrabSpeed) * fBoost;
        // Speed in multiples of the bare belt's, read before MoveBag overwrites m_vLastBagPos. At
        // a step of 0.02, a pull of 0.015 against a full brake gives 3.
        var fApparentSpeed = (fStep + (m_bGrabed ? BagX - m_vLastBagPos.X : 0)) / fNominalStep;
        TrackFlick(fApparentSpeed, fTimeStep);
        SoundBelt(MathF.Abs(fApparentSpeed));
        // An empty belt still sounds and lets a flick die down, so the return comes only now.
        if (ScannedBag is not { } bag)
            return;

        m_fTimeInScanner += fTimeStep;
        MoveBag(BagX + fStep);
        if (BagX > WarningX && !m_bWarningTriggered && bag is { m_bSuspected: false, isDangerous: true })
            TriggerWarning();
        if (BagX > MiddleX)
            OfferTips(bag);
        // Comes last, since Judge gives the bag away. A bag whose owner is not yet past is tried
        // again in each step.
        if (BagX > JudgingX && bag.m_Owner.isPastScanner && !m_GM.m_bPause)
            Judge(bag);
    }

    /// <summary>
    /// The belt's stretch begins and ends with the bag half on the screen. Over the first and last of it
    /// the picture is hurried along, so that the bag slides in and out instead of popping.
    /// </summary>
    private void MoveBag(float fX)
    {
        const float Ramp = 0.1f;
        const float HalfBag = 0.66f;
        BagX = MathF.Max(fX, StartX);
        m_vLastBagPos = m_BagInScanner.LocalPosition;
        var fEntering = Math.Clamp((StartX + Ramp - BagX) / Ramp, 0, 1);
        var fLeaving = Math.Clamp((BagX - JudgingX + Ramp) / Ramp, 0, 1);
        // Squaring eases the shift: at 99.25 it is -0.66, at 99.30 -0.165 and from 99.35 on 0,
        // then it grows to 0.66 between 100.61 and 100.71. Only the pose takes it, so BagX stays
        // the true place on the belt.
        m_BagInScanner.Pose = Pose.Rest with { Offset = Vector3.UnitX * HalfBag * (fLeaving * fLeaving - fEntering * fEntering) };
    }

    private static void SoundBelt(float fSpeed)
    {
        // Up to normal speed the pitch is the speed; beyond that it hardly climbs, so a speed of 6
        // gives 1.1.
        var fPitch = MathF.Min(fSpeed > 1 ? 1 + (fSpeed - 1) * 0.02f : fSpeed, 4);
        App.SetSfxPitch(eSounds.CONVEYORBELT_LOOP, fPitch);
        App.SetSfxVolume(eSounds.CONVEYORBELT_LOOP, fPitch > 1.001f ? 0.5625f * fPitch + 0.25f : 0.25f * fPitch);
    }

    /// <summary>A warning light that starts takes the bag out of the player's hand and stops it.</summary>
    private void TriggerWarning()
    {
        // Set even if the HUD starts no light, so a bag gets one try.
        m_bWarningTriggered = true;
        if (Hud.StartWarningLight())
            ClearGrab();
    }

    private void OfferTips(Bag bag)
    {
        if (bag is { m_Collectable.m_iCollectableId: 0, m_bPerfectMark: false, m_Owner.isPastScanner: true })
            TutorialsMenu.Show(eTutorials.TAP_COLLECTABLE);
        if (bag.m_Owner.isHard && Hud.isExplodedViewEnabled())
            TutorialsMenu.Show(eTutorials.EXPLODED_VIEW);
        // The list pattern needs the book as the day's first allowed item; an empty list fails it.
        if (bag is { m_bSuspected: false, m_bHaveAllRequiredItems: false, m_nIllegalItems: 0, m_Owner.isPastScanner: true }
            && m_MissionDay.m_aAllowedItems is [{ m_iId: BookItemId }, ..])
            TutorialsMenu.Show(eTutorials.TAP_BAG_NO_BOOK);
    }
}
