/*
 * Declares empty methods for the message box and sounds, and the App.s_Instance field that menu
 * pages read through.
 */
namespace ClearToBoard.Game;

public sealed partial class DragHandler : Component;

public sealed partial class MessageBoxMenu
{
    public void OnClose() { }

    public void OnAction() { }
}

public sealed partial class App
{
    public static App s_Instance = null!;

    public void PlaySoundFx(eSounds eSound) { }
}
