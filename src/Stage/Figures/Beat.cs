namespace ClearToBoard.Stage;

/// <summary>A whole pose at a time in seconds, written as <c>(time, pose)</c> or <c>(time, pose, ease)</c>.</summary>
public readonly record struct Beat<TPose>(float Time, TPose Pose, Ease Ease = Ease.Smooth)
{
    public static implicit operator Beat<TPose>((float Time, TPose Pose) beat) => new(beat.Time, beat.Pose);

    public static implicit operator Beat<TPose>((float Time, TPose Pose, Ease Ease) beat) => new(beat.Time, beat.Pose, beat.Ease);
}

/// <summary>Spreads whole poses over the tracks of a clip, for the rig at a path below the animator.</summary>
internal readonly struct Choreography<TPose>(Clip clip, string rig, Beat<TPose>[] beats)
{
    public void Move(string path, Channel channel, Func<TPose, float> value) =>
        clip.Animate(Below(path), channel, [.. beats.Select(beat => new Key(beat.Time, value(beat.Pose), beat.Ease))]);

    /// <summary>1 from each beat for which the condition holds, 0 from each other.</summary>
    public void Switch(string path, Channel channel, Func<TPose, bool> on) =>
        clip.Animate(Below(path), channel, [.. beats.Select(beat => new Key(beat.Time, on(beat.Pose) ? 1 : 0, Ease.Step))]);

    private string Below(string path) => rig == "" ? path : $"{rig}/{path}";
}
