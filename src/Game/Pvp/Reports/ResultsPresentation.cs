/*
 * Stages a mission's result before a camera whose target texture is shown on a RawImage. The
 * constructor finds the actors and leaves the set closed. Open then dresses the agent and turns
 * the camera on, Cast sets the passenger, the outcome and the collectable, and Start triggers the
 * animation. Tick refreshes the swappable parts while it plays, and Close clears the collectable
 * and turns the camera off.
 */
namespace ClearToBoard.Game;

/// <summary>The little theatre in which an agent and the smuggler act out a result, filmed by a camera of its own.</summary>
internal sealed class ResultsPresentation
{
    /// <summary>The longer side of the collectable, where a figure is about four tall.</summary>
    private const float CollectableSize = 1.6f;

    private readonly SceneObject m_AnimationCamera;
    private readonly Animator m_Animator;
    private readonly SceneObject m_Agent;
    private readonly SceneObject m_Passenger;
    private readonly SceneObject m_CollectableAnchor;
    private readonly SwappableParts[] m_aParts;

    public ResultsPresentation(SceneObject camera, RawImage screen)
    {
        var set = camera.Find("smuggleingresults");
        (m_AnimationCamera, m_Animator) = (camera, set.Get<Animator>());
        m_Agent = set.Find("results_scene_scanner/agent");
        m_Passenger = set.Find("passenger_pos");
        m_CollectableAnchor = set.Find("collectable");
        m_aParts =
        [
            .. SwappableParts.OfAgent(m_Agent),
            SwappableParts.Heads(m_Passenger, "front"),
            SwappableParts.Heads(m_Passenger, "right"),
        ];
        screen.Texture = camera.Get<Camera>().Target;
        Close();
    }

    public void Open()
    {
        var uniform = App.s_Instance.m_Player.m_CurrentUniforms.GetAgentTexture();
        Agent.Dress(m_Agent, AgentDefinition.GetRandomAgentDefinition(), uniform);
        m_AnimationCamera.Active = true;
    }

    public void Cast(SmugglingMission mission)
    {
        PassengerDefinition.GetPassengerDefinition(mission.m_Smuggler.m_iPassengerId).SetMeshes(m_Passenger);
        m_Animator.SetBool("Reciever", mission.m_bIncoming);
        m_Animator.SetBool("Success", mission.isWin);

        // Removes the collectable of an earlier Cast, so that two never share the anchor. Without
        // a prefab the method ends below, and the scene has its passenger and outcome but no
        // collectable.
        m_CollectableAnchor.DestroyChildren();
        // Measured beside its anchor, which the animation shrinks to nothing.
        if (Collectable.GetCollectable(mission.m_iCollectableId).GetPreFab()?.Clone(m_CollectableAnchor.Parent) is not { } model)
            return;
        Item.SetupForMenu(model, bXRayMode: false, iSortingOrder: 0);
        model.TryGet<Showpiece>()?.FaceViewer();
        // Measured after FaceViewer, so that the size is that of the model as it is turned for
        // display.
        var vSize = model.First<MeshRenderer>().Bounds.Size;
        // Brings the larger of width and height to 1.6 and ignores depth: bounds of 3.2 by 2 give
        // a factor of 0.5.
        model.LocalScale *= CollectableSize / MathF.Max(vSize.X, vSize.Y);
        model.SetParent(m_CollectableAnchor);
    }

    public void Start() => m_Animator.SetTrigger("Start");

    /// <summary>
    /// A speed of 0 holds the animation where it is, so playing again continues from the same
    /// point.
    /// </summary>
    public void SetPlaying(bool bPlaying) =>
        (m_AnimationCamera.Get<Camera>().Enabled, m_Animator.Speed) = (bPlaying, bPlaying ? 1 : 0);

    public void Tick()
    {
        foreach (var parts in m_aParts)
            parts.Refresh();
    }

    /// <summary>Also puts everyone back at the start.</summary>
    public void Close()
    {
        m_CollectableAnchor.DestroyChildren();
        m_AnimationCamera.Active = false;
    }
}
