namespace ClearToBoard.Game;

public sealed partial class Passenger
{
    public int m_iId;
    public int m_iDifficulty;
}
