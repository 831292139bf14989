namespace ClearToBoard.Stage;

/// <summary>The puppets, their looks, the uniforms, the belt bags and the badges, by their resource paths.</summary>
public static class FigureResources
{
    // The drawings never change while the program runs, so what was cut from them outlives a reset of the scene.
    private static readonly Lazy<NamedMesh[]> Passengers = Cut(() => Look.Passengers, PassengerArt.Meshes);
    private static readonly Lazy<NamedMesh[]> Agents = Cut(() => Look.Agents, AgentArt.Meshes);
    private static readonly Lazy<NamedMesh[]> Bags = Cut(() => Look.Bags, BagArt.Meshes);

    public static void Register()
    {
        Resources.Register("Figures/", name => name switch
        {
            "Passenger" => PassengerRig.Template(),
            "Agent" => AgentRig.Template(),
            "ConveyorBag" => ConveyorBag.Template(),
            "PassengerMeshes" => Holder(name, Passengers),
            "AgentMeshes" => Holder(name, Agents),
            "BagMeshes" => Holder(name, Bags),
            _ => null,
        });
        Resources.Register("Badges/", name => int.TryParse(name, out var index) ? Badges.Template(index) : null);
        Resources.Register("Textures/",
            name => Look.Uniforms.FirstOrDefault(look => look.Name == name) is { } uniform
                ? AgentArt.Uniform.Paint(uniform) : null);
    }

    public static void Preload()
    {
        var meshes = Passengers.Value.Concat(Agents.Value).Concat(Bags.Value);
        foreach (var picture in meshes.Select(cut => cut.Mesh.Picture).OfType<PaintedTexture>().Distinct())
            picture.Prepare();
    }

    private static Lazy<NamedMesh[]> Cut(
        Func<IEnumerable<Look>> looks, Func<Look, IEnumerable<(string Part, Mesh Mesh)>> meshes) =>
        new(() => [.. looks().SelectMany(meshes, (look, cut) => new NamedMesh(look.Name + cut.Part, cut.Mesh))]);

    /// <summary>An object with a child for each mesh.</summary>
    private static SceneObject Holder(string name, Lazy<NamedMesh[]> meshes) =>
        new(name, [.. meshes.Value.Select(cut => new SceneObject(cut.Name).Showing(cut.Mesh))]);

    /// <param name="Name">Of its look and its part.</param>
    private readonly record struct NamedMesh(string Name, Mesh Mesh);
}
