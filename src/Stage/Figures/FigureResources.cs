namespace ClearToBoard.Stage;

/// <summary>The puppets, their looks, the uniforms, the belt bags and the badges, by their resource paths.</summary>
public static class FigureResources
{
    public static void Register()
    {
        Resources.Register("Figures/", name => name switch
        {
            "Passenger" => PassengerRig.Template(),
            "Agent" => AgentRig.Template(),
            "ConveyorBag" => ConveyorBag.Template(),
            "PassengerMeshes" => Holder(name, Look.Passengers, PassengerArt.Meshes),
            "AgentMeshes" => Holder(name, Look.Agents, AgentArt.Meshes),
            "BagMeshes" => Holder(name, Look.Bags, BagArt.Meshes),
            _ => null,
        });
        Resources.Register("Badges/", name => int.TryParse(name, out var index) ? Badges.Template(index) : null);
        Resources.Register("Textures/",
            name => Look.Uniforms.FirstOrDefault(look => look.Name == name) is { } uniform ? AgentArt.Uniform.Paint(uniform) : null);
    }

    /// <summary>An object with a child for each mesh, named after its look and its part.</summary>
    private static SceneObject Holder(
        string name, IEnumerable<Look> looks, Func<Look, IEnumerable<(string Part, Mesh Mesh)>> meshes) =>
        new(name, [.. looks.SelectMany(meshes, (look, cut) => new SceneObject(look.Name + cut.Part).Showing(cut.Mesh))]);
}
