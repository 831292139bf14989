/*
 * Answers null for the last boarding passenger, whatever the state of play.
 */
namespace ClearToBoard.Game;

public sealed partial class PlayAudio
{
    private static Passenger? LastBoardingPassenger => null;
}
