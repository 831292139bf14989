namespace ClearToBoard.Game;

/// <summary>A widget that displays the model of a collectable.</summary>
public sealed class CollectableStand : Component
{
    /// <summary>Its place in the album, such as "#007".</summary>
    public static string NumberOf(Collectable collectable) => $"#{collectable.m_iCollectableId:D3}";

    /// <summary>Replaces the model, until the page exits. The page must be at its full scale.</summary>
    public void Show(Collectable collectable)
    {
        Owner.DestroyChildren();
        if (collectable.GetPreFab()?.Clone(Owner) is not { } model)
            return;
        App.s_Instance.ScaleToAnchor(model, Owner.Rect);
        Item.SetupForMenu(model, bXRayMode: false, iSortingOrder: 0);
        Owner.Above<MenuPage>()!.DestroyOnPageExit(model);
    }
}
