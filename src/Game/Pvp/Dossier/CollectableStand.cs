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
        if (Item.Display(collectable.GetPreFab(), Owner) is { } model)
            Owner.Above<MenuPage>()!.DestroyOnPageExit(model);
    }
}
