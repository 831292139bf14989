namespace ClearToBoard.Engine;

/// <summary>Screen pixels: where the finger is, and how far it has moved since the last event.</summary>
public readonly record struct DragEvent(Vector2 Position, Vector2 Delta);

public interface IPressListener
{
    void OnPress(Vector2 position);

    /// <param name="clicked">False when the finger lifted elsewhere, began to drag something else, or was cancelled.</param>
    void OnRelease(bool clicked);
}

/// <summary>Every listener on the dragged object gets the events.</summary>
public interface IDragListener
{
    void OnBeginDrag(DragEvent drag);

    void OnDrag(DragEvent drag);

    void OnEndDrag(DragEvent drag);
}
