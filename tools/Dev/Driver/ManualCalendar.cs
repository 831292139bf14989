/*
 * Time stands still here until Advance moves it, as GameDriver.Step does before each frame.
 */
namespace ClearToBoard.Dev;

public sealed class ManualCalendar(DateTimeOffset start) : TimeProvider
{
    private DateTimeOffset _now = start;

    /// <summary>
    /// Has no daylight saving, so the start's offset holds however far time advances.
    /// </summary>
    public override TimeZoneInfo LocalTimeZone { get; } = TimeZoneInfo.CreateCustomTimeZone("Driver", start.Offset, null, null);

    public override DateTimeOffset GetUtcNow() => _now.ToUniversalTime();

    public void Advance(TimeSpan time) => _now += time;
}
