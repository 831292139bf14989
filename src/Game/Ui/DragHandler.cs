namespace ClearToBoard.Game;

/// <summary>Passes the drags of an area on to the page that it lies in.</summary>
public sealed class DragHandler : Component, IDragListener
{
    private MenuPage m_MenuPage => Owner.Above<MenuPage>()!;

    public void OnBeginDrag(DragEvent drag) => m_MenuPage.OnBeginDrag(drag);

    public void OnDrag(DragEvent drag) => m_MenuPage.OnDrag(drag);

    public void OnEndDrag(DragEvent drag) => m_MenuPage.OnDragEnd(drag);
}
