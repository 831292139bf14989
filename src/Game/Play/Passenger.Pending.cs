/*
 * Declares three public fields of the passenger, with no logic of their own.
 */
namespace ClearToBoard.Game;

public sealed partial class Passenger
{
    public PassengerDefinition m_PD = null!;
    public int m_iId;
    public int m_iDifficulty;
}
