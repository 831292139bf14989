namespace ClearToBoard.Game;

/// <summary>A widget on which an agent models uniforms.</summary>
/// <param name="iAgentDefinition">Which of the agents it is.</param>
public sealed class AgentStand(int iAgentDefinition) : Component, ITicking
{
    private Agent? m_Agent;

    public Texture? Uniform { get; private set; }

    public TickStage Stage => TickStage.Layout;

    /// <summary>The first call makes the agent, and needs the widget at its full size.</summary>
    public void Show(Texture uniform)
    {
        if (m_Agent == null)
        {
            m_Agent = new Agent(eAgentMode.WATCH_QUEUE, Owner.Position, Owner);
            App.s_Instance.ScaleToAnchor(m_Agent.m_SceneObject, Owner.Rect);
        }

        m_Agent.StartDay(Uniform = uniform, iAgentDefinition);
        m_Agent.Tick(bInGame: false);
    }

    public void Update(float deltaTime) => m_Agent?.Tick(bInGame: false);
}
