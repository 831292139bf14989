/*
 * Acts out a security agent's orders by turning each state into animator triggers and flags.
 * StartDay dresses the agent and resets it, InitState gives it an order, and Tick sets the
 * animation speed and refreshes the swappable parts. Tick never changes the state, so an order
 * stands until the next InitState. Only the agent at the scanner also handles the bag, when its
 * animation reaches the right moment.
 */
namespace ClearToBoard.Game;

/// <summary>An agent's post, from the start of the belt to its end.</summary>
public enum eAgentMode
{
    /// <summary>
    /// These values go to the animator as the integer Mode, so reordering them changes which moves
    /// an agent plays.
    /// </summary>
    WATCH_QUEUE,
    WATCH_SCANNER,
    WATCH_END,
}

public enum eAgentState
{
    IDLE,
    STOP,
    GO,
    PANIC,
    SUSPECTED,
    WAIT_FOR_BAG,
    FOUND_SOMETHING,
    FOUND_NOTHING,
    CLEAR_ITEM_PRESENTATION,
    THROW_LEFT,
    THROW_RIGHT,
    UNGRAB,
}

/// <summary>A security agent, in the hall or in a page's preview. Its state is only what it was last told to act.</summary>
public sealed class Agent
{
    /// <summary>The moments of the agent's moves at which its hands reach the bag.</summary>
    private const float CatchMoment = 0.7f;

    private const float ReleaseMoment = 0.05f;

    public readonly SceneObject m_SceneObject;
    public readonly Animator m_Anim;
    public eAgentState m_eState;

    private readonly GameMaster m_GM = GameMaster.GetInstance();
    private readonly eAgentMode m_eMode;
    private readonly SwappableParts[] m_aParts;

    public Agent(eAgentMode eMode, Vector3 vPos, SceneObject parent)
    {
        m_eMode = eMode;
        m_SceneObject = App.GetTemplateAgent().Clone(parent);
        (m_SceneObject.Position, m_SceneObject.Rotation) = (vPos, Quaternion.Identity);
        m_Anim = m_SceneObject.First<Animator>();
        m_aParts = SwappableParts.OfAgent(m_Anim.Owner);
        InitState(eAgentState.IDLE);
    }

    /// <summary>
    /// Static, so that a figure without an Agent can be dressed too. The shadow and renderers
    /// without materials keep what they have.
    /// </summary>
    public static void Dress(SceneObject figure, AgentDefinition look, Texture uniform)
    {
        look.SetMeshes(figure);
        foreach (var renderer in figure.All<MeshRenderer>())
        {
            if (renderer.Owner.Name != "shadow" && renderer.Materials.Length > 0)
                renderer.OwnMaterial.Texture = uniform;
        }
    }

    /// <summary>Dresses the agent.</summary>
    /// <param name="iAgentDefinition">-1 takes any look.</param>
    public void StartDay(Texture uniform, int iAgentDefinition = -1)
    {
        var look = iAgentDefinition == -1
            ? AgentDefinition.GetRandomAgentDefinition()
            : AgentDefinition.GetAgentDefinition(iAgentDefinition);
        Dress(m_SceneObject, look, uniform);
        m_Anim.Speed = m_GM.m_fGameSpeed;
        m_Anim.SetInteger("Mode", (int)m_eMode);
        // Restart does not touch this flag, so a stop left over from the day before has to be
        // cleared here.
        m_Anim.SetBool("Stop", false);
        InitState(eAgentState.IDLE);
    }

    public void InitState(eAgentState eState)
    {
        m_eState = eState;
        switch (eState)
        {
            case eAgentState.IDLE: Restart("Idle"); break;
            case eAgentState.PANIC: Restart("SecurityBreach"); break;
            case eAgentState.SUSPECTED: Restart("BagSuspected"); break;
            case eAgentState.CLEAR_ITEM_PRESENTATION: Restart("ClearItemPresentation"); break;
            // GO only lowers the flag that STOP raised, and neither of them clears a verdict.
            case eAgentState.STOP or eAgentState.GO: m_Anim.SetBool("Stop", eState == eAgentState.STOP); break;
            // A verdict and the throw that follows it share a flag. The agent at the scanner gets
            // the FOUND states and the one at the end gets the THROW states.
            case eAgentState.FOUND_SOMETHING or eAgentState.THROW_LEFT: m_Anim.SetBool("ItemFound", true); break;
            case eAgentState.FOUND_NOTHING or eAgentState.THROW_RIGHT: m_Anim.SetBool("ItemNotFound", true); break;
            case eAgentState.UNGRAB: m_Anim.SetTrigger("Ungrab"); break;
            case eAgentState.WAIT_FOR_BAG:
                m_Anim.SetTrigger("CatchBag");
                m_Anim.SetTrigger("EmitBagDebri");
                break;
        }
    }

    public void SetThrowAnimIndex(int iIndex) => m_Anim.SetInteger("Throw", iIndex);

    public void Pause() => m_Anim.Speed = 0;

    public void Tick(bool bInGame)
    {
        // Set on each tick, so the first tick after Pause gets the agent moving again. Outside the
        // game the day's speed does not apply.
        m_Anim.Speed = bInGame ? m_GM.m_fGameSpeed : 1;
        if (bInGame && m_eMode == eAgentMode.WATCH_SCANNER)
            HandleBag();
        foreach (var parts in m_aParts)
            parts.Refresh();
    }

    /// <summary>
    /// The two verdict flags stay raised until they are lowered here. Without that, the verdict on
    /// one bag would still be set when the agent turns to the next.
    /// </summary>
    private void Restart(string sTrigger)
    {
        m_Anim.SetBool("ItemFound", false);
        m_Anim.SetBool("ItemNotFound", false);
        m_Anim.SetTrigger(sTrigger);
    }

    /// <summary>Keeps the bag's animation in step with the agent's hands.</summary>
    private void HandleBag()
    {
        // Both the order and the animation being played must match, so an order alone does not
        // move the bag before the hands are there. A case can match on several ticks in a row, so
        // the bag may get the same call more than once.
        switch (m_eState, m_Anim.State)
        {
            case (eAgentState.WAIT_FOR_BAG, { Name: "Catch Bag", Time: > CatchMoment }):
                m_GM.m_Conveyor.m_InProcessPassenger?.m_Bag.StartSearch();
                break;
            case (eAgentState.CLEAR_ITEM_PRESENTATION, { Name: "clearbag", Time: > ReleaseMoment }):
                // Dismiss calls LeaveBelt before it orders this state, so the bag's owner is
                // looked up through the queue and not on the conveyor.
                m_GM.m_Queue.GetLastBoardingPassenger()?.m_Bag.SearchNotFound();
                break;
            case (eAgentState.CLEAR_ITEM_PRESENTATION, { Name: "rejectbag", Time: > ReleaseMoment }):
                m_GM.m_Queue.GetLastBoardingPassenger()?.m_Bag.SearchFound();
                break;
        }
    }
}
