namespace ClearToBoard.Game;

public partial class Item
{
    /// <summary>In the order of the application's menu materials.</summary>
    private static readonly string[] MaterialPrefixes = ["game_dense", "game_hollow", "game_solid"];

    /// <summary>Makes a clone of an item's model fit to stand on a page: in the menu's materials, and not falling.</summary>
    public static void SetupForMenu(SceneObject obj, bool bXRayMode, int iSortingOrder)
    {
        foreach (var renderer in obj.All<MeshRenderer>())
        {
            renderer.SortingOrder = iSortingOrder;
            renderer.Materials = Array.ConvertAll(renderer.Materials, material => MenuMaterial(material, bXRayMode));
        }

        foreach (var body in obj.All<RigidBody>())
            body.IsKinematic = true;
    }

    /// <summary>Stands a clone of a model in a widget, as large as fits. The widget must be at its full size.</summary>
    public static SceneObject? Display(SceneObject? template, SceneObject anchor)
    {
        if (template?.Clone(anchor) is not { } model)
            return null;
        App.s_Instance.ScaleToAnchor(model, anchor.Rect);
        SetupForMenu(model, bXRayMode: false, iSortingOrder: 0);
        return model;
    }

    /// <summary>The template of the item's model.</summary>
    public SceneObject? GetPreFab()
    {
        var template = Resources.TryLoad<SceneObject>($"Items/{m_sPreFabName}");
        if (template == null)
            Log.Error($"Item prefab {m_sPreFabName} not found.");
        return template;
    }

    private static Material MenuMaterial(Material material, bool xRay)
    {
        var index = Array.FindIndex(MaterialPrefixes, material.Name.StartsWith);
        return index < 0 ? material : App.s_Instance.GetItemMenuMaterial(index, xRay);
    }
}
