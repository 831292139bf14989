namespace ClearToBoard.Engine;

/// <summary>
/// Clicks when a finger comes down and lifts on it. It needs a graphic that catches the pointer on its object or below.
/// While it is disabled it still stops the pointer, and does nothing. A clone keeps the handlers of its original.
/// </summary>
public sealed class Button : Component, IPressListener
{
    public event Action? Clicked;

    public event Action? Pressed;

    /// <summary>Whether everything below the button is drawn pushed in while it is held.</summary>
    public bool Sinks { get; set; } = true;

    public bool IsHeld { get; private set; }

    /// <summary>Runs the click handlers as if the player had clicked, whatever the button's state.</summary>
    public void Click() => Clicked?.Invoke();

    void IPressListener.OnPress(Vector2 position)
    {
        IsHeld = true;
        Pressed?.Invoke();
    }

    void IPressListener.OnRelease(bool clicked)
    {
        IsHeld = false;
        if (clicked)
            Click();
    }

    protected override void OnDisable() => IsHeld = false;

    protected internal override void OnCloned() => IsHeld = false;
}
