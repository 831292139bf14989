namespace ClearToBoard.Game;

/// <summary>Swaps all X-ray materials of a model for those of another look, and back.</summary>
internal sealed class ModelLooks(SceneObject model)
{
    private readonly List<(MeshRenderer Renderer, Material[] Materials)> m_aOriginalMaterials =
        model.All<MeshRenderer>().ConvertAll(renderer => (renderer, renderer.Materials));

    /// <param name="look">The material for dense (0), hollow (1) and other (2) parts. Null restores the model's own.</param>
    public void Show(Func<int, Material>? look)
    {
        foreach (var (renderer, aMaterials) in m_aOriginalMaterials)
            renderer.Materials = look == null ? aMaterials : Array.ConvertAll(aMaterials, material => look(KindOf(material)));
    }

    private static int KindOf(Material material) => material.Name switch { "game_dense" => 0, "game_hollow" => 1, _ => 2 };
}
