using System.Xml;
using ClearToBoard.Stage;

namespace ClearToBoard.Dev;

/// <summary>
/// Every item has a model that can be dropped into a bag, clicked and shown on a page, and every model has an item.
/// </summary>
public sealed class ModelCheck : ILintCheck
{
    /// <summary>The packing page's conveyor carries an item every half unit.</summary>
    private const float WidestPacked = 0.5f;

    /// <summary>It must lie flat between the bag's nearer walls, whichever way it is turned.</summary>
    private const float Longest = 0.56f;

    private const int MostTriangles = 12_000;

    public IEnumerable<string> Problems()
    {
        if (CatalogueCheck.LoadShipped() is { } refusal)
            return [refusal];
        Scene.Begin();
        ItemModels.Register();
        var used = Item.s_Items.Select(item => item.m_sPreFabName).Append("unknown_collectable");
        return
        [
            .. Item.s_Items.SelectMany(item =>
                Of(item).Select(rule => $"models/{item.m_sPreFabName}.svg: item {item.m_iId}: {rule}")),
            .. ModelStudio.Names("").Except(used).Select(name => $"models/{name}.svg: no item uses this model"),
        ];
    }

    private static List<string> Of(Item item)
    {
        try
        {
            return Resources.TryLoad<SceneObject>($"Items/{item.m_sPreFabName}") is { } model
                ? [.. Of(item, model)]
                : ["the model is missing"];
        }
        catch (Exception failure) when (failure is FormatException or XmlException)
        {
            return [failure.Message];
        }
    }

    private static IEnumerable<string> Of(Item item, SceneObject model)
    {
        var mesh = model.First<MeshRenderer>().Mesh!;
        var (size, triangles) = (mesh.Bounds.Size, mesh.Parts.Sum(part => part.Length / 3));
        var colliders = model.All<Collider>();
        if (triangles == 0 || !float.IsFinite(size.Length()))
            yield return "the model is empty";
        if (triangles > MostTriangles)
            yield return $"{triangles} triangles are more than the {MostTriangles} allowed";
        if (model.All<RigidBody>().Count != 1 || colliders.DistinctBy(each => each.IsTrigger).Count() != 2)
            yield return "needs one rigid body, a solid collider and a trigger";
        if (MathF.Max(size.X, size.Z) > Longest)
            yield return $"data-size must be at most {Longest}";
        if (size.X >= WidestPacked && (item.m_eCategory == eItemCategory.COLLECTABLE || item.m_fSmugglability is > 0 and <= 1))
            yield return $"what can be packed must be under {WidestPacked} wide";
        if (item.m_bTricky && size.Y > size.Z / 2)
            yield return "a tricky item must be flat, or standing on its edge hides nothing";
    }
}
