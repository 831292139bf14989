/*
 * Weighs buttons by words in their names and by how often they were pressed. Hands asks Appeal
 * about each candidate and calls TireOf for the one it presses, which lowers that button's weight
 * next time.
 */
namespace ClearToBoard.Dev;

/// <summary>Which buttons the monkey of one sitting likes, by words in their names. Pure chance would never get deep.</summary>
internal sealed class Taste(Random random)
{
    /// <summary>
    /// On the same scale as Appeal, where an unpressed button of no interest weighs 1.
    /// </summary>
    public const float OfWaiting = 0.3f;

    private static readonly string[] s_towardsDay = ["Continue", "Start", "Skip", "Play", "Resume", "Next", "AirportButton"];
    private static readonly string[] s_back = ["Close", "Cancel", "Quit", "Pause"];
    private static readonly string[] s_smuggling =
        ["Smuggling", "Spin", "Opponent", "Start", "Continue", "New Mission", "Results"];

    private readonly Dictionary<string, int> _presses = [];
    private readonly float _urgeToLeave = random.OneOf(0.08f, 0.25f, 0.7f);
    private readonly string[] _interest = random.OneOf<string[]>(
        [],
        s_towardsDay,
        s_smuggling,
        [.. s_smuggling, "Friend", "Facebook"],
        ["Smuggling", "New Mission", "Spin", "Friend", "Start", "Continue"],
        ["Smuggle", "Status", "Results", "Go Button", "Recruit", "Free Mission", "Continue"],
        ["Options", "Profile", "Sign", "Log", "Input", "Action"],
        ["Collect", "Store", "Buy", "Sell"]);

    public float Appeal(SceneObject button, bool seeksDay)
    {
        // Interest is tested before the ways out, so a name that matches both counts as liked. The
        // match is by part of the name and case-sensitive.
        var liking = (seeksDay ? s_towardsDay : _interest).Any(button.Name.Contains) ? 20
            : s_back.Any(button.Name.Contains) ? (seeksDay ? 5 : _urgeToLeave)
            : 1;
        // A liked button falls from 20 to 10 after three presses. The cap of 25 stops it at about
        // 3.9, so no button is ever worn out completely.
        return liking / MathF.Sqrt(1 + Math.Min(25, _presses.GetValueOrDefault(button.Path)));
    }

    public void TireOf(SceneObject button) => _presses[button.Path] = _presses.GetValueOrDefault(button.Path) + 1;
}
