namespace ClearToBoard.Stage;

internal static class AgentUniformsLayout
{
    public static SceneObject Build() => Page<AgentUniformsMenu>("Agent Uniforms Menu", page => []);
}
