namespace ClearToBoard.Game;

public sealed partial class IngameMenu
{
    public List<ScannerPowerUp> m_lColorGamePowerUps = [];
}
