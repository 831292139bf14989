namespace ClearToBoard.Game;

// The bag comes forward, opens, and spreads its items out to be spun. The HUD owns the view's state and its timer.
public sealed partial class Scanner
{
    /// <summary>Degrees a second.</summary>
    private const float OpeningSpin = 180;

    private const float SpinKeptEachFrame = 0.96f;

    /// <summary>Degrees for a drag across the whole screen.</summary>
    private const float TurnPerScreen = -360 / MathF.PI;

    private static readonly Vector3 m_vExplodedViewBagPosition = new(MiddleX, -1, 0);

    private readonly ScannerScreen m_Screen;
    private float m_fExplodedViewRot;
    private float m_fExplodedViewRotationalVelocity;

    private float Yaw
    {
        get => m_BagInScanner.LocalEuler.Y;
        set => m_BagInScanner.LocalEuler = new Vector3(0, value, 0);
    }

    /// <summary>The X-ray picture's place on the game's screen.</summary>
    public Rect ScreenArea => m_Screen.Area;

    /// <summary>Where on the game's screen something in the scanner is seen.</summary>
    public Vector2 GetScreenPos(Vector3 vWorldPos) => m_Screen.ToScreen(vWorldPos);

    public Vector2 GetBagScreenPos() => GetScreenPos(m_BagInScanner.Position);

    /// <returns>Null when no collectable is on the screen.</returns>
    public Vector2? GetCollectableScreenPos() =>
        ScannedBag?.GetCollectableBagItem()?.m_SceneObject?.TryFirst<MeshRenderer>() is { } model
            ? GetScreenPos(model.Bounds.Center)
            : null;

    public void BeginExplodedView()
    {
        ClearGrab();
        // A bag that is still sliding in or out sets off from where it is seen.
        m_BagInScanner.LocalPosition = m_vLastBagPos += m_BagInScanner.Pose.Offset;
        m_BagInScanner.Pose = Pose.Rest;
        m_Bag?.OpenBag();
        m_Bag?.SetExplodedViewOnOff(true, m_bSuperScanner);
        m_Bag?.m_lBagItems.ForEach(item => item.m_vExplodedNudge = Vector3.Zero);
    }

    public void BeginExplodedViewPresent()
    {
        m_BagInScanner.LocalPosition = m_vExplodedViewBagPosition;
        m_fExplodedViewRotationalVelocity = OpeningSpin;
        Explode(1);
    }

    public void EndExplodedView()
    {
        // From -180 to 180, so that the bag turns back the short way.
        m_fExplodedViewRot = Rotations.Wrap(Yaw + 180) - 180;
        m_Bag?.CloseBag();
    }

    /// <summary>The bag goes on from the middle of the screen, wherever it was before.</summary>
    public void ExplodedViewDone()
    {
        Yaw = 0;
        Explode(0);
        m_BagInScanner.LocalPosition = m_vLastBagPos = m_BagInScanner.LocalPosition with { Y = 0 };
        ScannedBag?.SetExplodedViewOnOff(false, m_bSuperScanner);
    }

    private void TickExplodedView(float fTimeStep)
    {
        var t = Math.Clamp(Hud.m_fExplodedViewTimer, 0, 1);
        switch (Hud.m_eExplodedViewState)
        {
            case eExplodedViewState.MOVE_IN:
                m_BagInScanner.LocalPosition = Vector3.Lerp(m_vLastBagPos, m_vExplodedViewBagPosition, t);
                Yaw += OpeningSpin * fTimeStep;
                Explode(t);
                break;
            case eExplodedViewState.PRESENT:
                Yaw += m_bGrabed ? 0 : m_fExplodedViewRotationalVelocity * fTimeStep;
                m_fExplodedViewRotationalVelocity *= (1 - fTimeStep) * SpinKeptEachFrame;
                Explode(1);
                SpaceItems();
                break;
            case eExplodedViewState.MOVE_OUT:
                m_BagInScanner.LocalPosition = m_BagInScanner.LocalPosition with { Y = (1 - t) * m_vExplodedViewBagPosition.Y };
                Yaw = (1 - t) * m_fExplodedViewRot;
                Explode(1 - t);
                break;
        }
    }

    private void Explode(float fAmount)
    {
        m_Screen.Expand(fAmount);
        for (var i = 0; i < ScannedBag?.m_lBagItems.Count; i++)
            m_Bag!.m_lBagItems[i].Spread(fAmount);
    }

    private void Turn(float fPixels, float fTimeStep)
    {
        var fDegrees = fPixels / Camera.Main.PixelWidth * TurnPerScreen;
        Yaw += fDegrees;
        if (fTimeStep > 0)
            m_fExplodedViewRotationalVelocity = fDegrees / fTimeStep;
    }
}
