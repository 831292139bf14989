namespace ClearToBoard.Game;

public sealed class PlayAudio : Component
{
    public void PlaySfxId(eSounds s) => _ = Owner;
    public void PlayPassengerSfx() => _ = Owner;
}
