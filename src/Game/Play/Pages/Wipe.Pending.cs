/*
 * Gives the partial class empty bodies for InterstitialStarted and StartWipeOut.
 */
namespace ClearToBoard.Game;

public sealed partial class Wipe
{
    public void InterstitialStarted() { }

    public void StartWipeOut() { }
}
