/*
 * Holds the build's constants; Envelope sends s_iBuildNumber with each server command.
 */
namespace ClearToBoard.Game;

public static class BundleVersion
{
    public const string s_sAppVersion = "1.2.3";
    public const int s_iBuildNumber = 9083;
    public const int s_iBuildYear = 2020;
}
