/*
 * Checks the audio clips against what the game's sounds, the missions' days and two fixed lists
 * ask for. Problems gathers the wanted names, each with whether it must loop, and Fault tests the
 * clip found under that name, ending with its samples in FaultOf.
 */
namespace ClearToBoard.Dev;

/// <summary>Every sound that the game can ask for exists, can be heard, doesn't clip, and loops without a click.</summary>
public sealed class SoundCheck : ILintCheck
{
    private const float ShortestLoopingTrack = 45;

    private static readonly string[] LoopingTracks = ["zr7_map", "zr7_medley", "zr6_store", "zr6_simple"];
    private static readonly string[] Jingles = ["zr7_intro", "zr7_pvpwin", "zr7_pvplose"];

    /// <returns>What is wrong with a clip's samples, or null.</returns>
    public static string? FaultOf(AudioClip clip)
    {
        // Waits for the samples if they are still being made.
        var samples = Array.ConvertAll(clip.Samples.Result, sample => (float)sample);
        // An empty clip gets a peak of 0 and so counts as silent, before the seam test could
        // divide by its length.
        var peak = samples.Select(MathF.Abs).DefaultIfEmpty().Max();
        // Max passes over NaN when other numbers are present, so the peak alone wouldn't reveal
        // one.
        if (!samples.All(float.IsFinite) || peak >= 1)
            return "it clips";
        if (peak < 0.02f)
            return "it is silent";

        // A seam clicks when it is a far bigger step than any near it.
        float Sample(int at) => samples[(at + samples.Length) % samples.Length];
        // The change within one channel, one frame back. Step(0) wraps round from the clip's last
        // frame to its first.
        float Step(int at) => MathF.Abs(Sample(at) - Sample(at - clip.Channels));
        // Steps nearer to 0 than one frame are left out, or the seam would be measured against
        // itself.
        var usual = Enumerable.Range(-200, 400).Where(at => Math.Abs(at) >= clip.Channels).Max(Step);
        // With a usual step of 0.01, the seam may jump by 0.025. The constant leaves some room
        // where the surroundings are nearly flat.
        return Step(0) > 2 * usual + 0.005f ? clip.IsSeamless ? "its loop clicks" : "it starts or ends with a click" : null;
    }

    public IEnumerable<string> Problems()
    {
        CatalogueCheck.LoadShipped();
        var clips = SoundLibrary.Effects.Concat(SoundLibrary.Tracks).ToDictionary(clip => clip.Name);
        var dayTracks = Mission.s_Missions.SelectMany(mission => mission.m_aDays).Select(day => day.m_sMusic);
        // Relies on the order of eSounds: RECHARGE_1_LOOP and everything after it must loop.
        var wanted = Enumerable.Range(0, (int)eSounds.NUM_SOUNDS).Select(number => (eSounds)number)
            .Select(sound => (Name: App.SoundName(sound), Loops: sound >= eSounds.RECHARGE_1_LOOP))
            .Concat(LoopingTracks.Union(dayTracks).Select(name => (Name: name, Loops: true)))
            .Concat(Jingles.Select(name => (Name: name, Loops: false)));
        // Clips are tested in parallel, yet reported in the order in which they are wanted.
        return wanted.AsParallel().AsOrdered()
            .Select(sound =>
                (sound.Name, Fault: clips.TryGetValue(sound.Name, out var clip) ? Fault(clip, sound.Loops) : "it is missing"))
            .Where(sound => sound.Fault != null)
            .Select(sound => $"audio: {sound.Name}: {sound.Fault}");
    }

    private static string? Fault(AudioClip clip, bool loops) =>
        clip.IsSeamless != loops ? loops ? "it must be a loop" : "it must not be a loop"
        : loops && IsShortTrack(clip) ? $"it repeats after less than {ShortestLoopingTrack} s"
        : FaultOf(clip);

    /// <summary>
    /// Only stereo clips count as tracks here, so a mono loop may be of any length.
    /// </summary>
    private static bool IsShortTrack(AudioClip clip) => clip.Channels == 2 && clip.Seconds < ShortestLoopingTrack;
}
