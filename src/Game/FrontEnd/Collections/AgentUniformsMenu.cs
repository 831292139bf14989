/*
 * Adds agents who model the uniforms to the carousel, which itself builds, pages and sells the
 * row. On entry they wear App.m_AgentUniformsX, and Tick then dresses them in the entry at rest,
 * owned or not. Trying on changes only the stands and equips nothing.
 */
namespace ClearToBoard.Game;

/// <summary>The uniforms. Two agents change into the one that the row has come to rest on.</summary>
public sealed class AgentUniformsMenu() : CarouselMenu(eCollectionType.AGENT_UNIFORM, "Backdrop")
{
    private const float RestBeforeChanging = 1;

    private List<AgentStand> m_lAgents = [];
    private float m_fStillCounter;

    public override void Init()
    {
        m_lAgents = Find("Body/Agent Section").All<AgentStand>();
        base.Init();
    }

    public override void SetupStrings() => SetUpper("Header/Title", "AGENT_UNIFORMS_MENU_TITLE");

    public override void OnPageEnter(int iPriority, Button? triggerButton)
    {
        base.OnPageEnter(iPriority, triggerButton);
        m_fStillCounter = 0;
        Find("Body/Agent Section/Puff").Active = false;
        AtFullScale(() => Dress(App.m_AgentUniformsX));
    }

    public override void Tick(float fTimeStep)
    {
        base.Tick(fTimeStep);
        // Taken before the counter grows, so a change fires once per rest, on the tick that
        // crosses the limit: 0.9 + 0.2 fires, the next tick doesn't. Movement resets the count.
        var bChanged = m_fStillCounter >= RestBeforeChanging;
        m_fStillCounter = m_bResting ? m_fStillCounter + fTimeStep : 0;
        if (!bChanged && m_fStillCounter >= RestBeforeChanging && CurrentItem is { } item)
            ChangeInto(item.GetAgentTexture());
    }

    protected override void Illustrate(Collection item, SceneObject panel) => panel.Name = $"Uniform_{item.m_iAgentTextureId}";

    private void ChangeInto(Texture uniform)
    {
        // Dress gives all stands the same uniform, so the first speaks for them. A match skips the
        // puff and the sound.
        if (uniform == m_lAgents[0].Uniform)
            return;
        Dress(uniform);
        Find("Body/Agent Section/Puff").Replay();
        App.PlaySoundFx(eSounds.LUGGAGE_LIGHTENER);
    }

    private void Dress(Texture uniform)
    {
        foreach (var agent in m_lAgents)
            agent.Show(uniform);
    }
}
