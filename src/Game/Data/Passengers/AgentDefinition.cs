/*
 * Keeps the catalogue of agent looks and supplies FigureLook with the agents' part names, puppet
 * prefix and mesh holder. ParseData must run before a look is requested, and CheckEssentials after
 * it.
 */
namespace ClearToBoard.Game;

/// <summary>One security agent's look.</summary>
public sealed class AgentDefinition : FigureLook
{
    /// <summary>
    /// A part's position is also its slot in the look's mesh array. The puppet object agent00_head0
    /// matches "head0" and wears the mesh found at m_sMeshPath followed by "head0".
    /// </summary>
    public static readonly string[] s_aPartNames =
    [
        "body", "head0", "head1", "head2", "head3",
        "larm1", "larm2", "lfoot", "lhand0", "lhand1", "lhand2", "lhand3", "lhand4", "lhand5", "lhand6", "lleg1", "lleg2",
        "rarm1", "rarm2", "rfoot", "rhand0", "rhand1", "rhand2", "rhand3", "rhand4", "rhand5", "rhand6", "rleg1", "rleg2",
    ];

    public static readonly Catalogue<int, AgentDefinition> s_AgentDefinitions = new("agents", look => look.m_iId);

    private AgentDefinition(Json json) : base(json, "agent00_", s_aPartNames)
    {
    }

    private protected override SceneObject MeshHolder => App.GetAgentMeshes();

    public static AgentDefinition GetAgentDefinition(int iAgentId) => s_AgentDefinitions[iAgentId];

    public static AgentDefinition GetRandomAgentDefinition() => Rng.Pick(s_AgentDefinitions.Values);

    public static void ParseData(string sData) => s_AgentDefinitions.Fill(sData, json => new AgentDefinition(json));

    internal static void CheckEssentials()
    {
        // The uniform previews wear these two.
        s_AgentDefinitions.Require(0, 1);
        // Meshes are otherwise fetched only when first worn, so without this check a missing part
        // would go unnoticed until then.
        s_AgentDefinitions.RequireOfDownload(look => look.HasAllMeshes());
    }
}
