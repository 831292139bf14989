namespace ClearToBoard.Game;

/// <summary>
/// Covers the screen while a request runs. It appears without a zoom; its owner ends it with <c>Hide(true)</c>.
/// </summary>
public sealed class LoadingScreenMenu : MenuPage
{
    public override void OnPageEnter(int iPriority, Button? triggerButton)
    {
        base.OnPageEnter(iPriority, triggerButton);
        OnPageReady();
    }
}
