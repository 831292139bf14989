/*
 * Turns the text files of instruments, effects and music into clips that Resources finds by name.
 * Everything is lazy: Register reads nothing, the first effect asked for reads all effect files,
 * and a track's score is read only when that track is wanted. Both kinds look up their timbres
 * through InstrumentNamed, which loads the instruments at first need. Reading yields clips without
 * samples; those are synthesised once AudioClip.Samples is asked for.
 */
namespace ClearToBoard.Engine;

/// <summary>The recipes and scores under <c>assets/audio</c>, by name. docs/content.md explains how they are written.</summary>
public static class SoundLibrary
{
    private const float EffectLevel = -15;

    // The files never change while the program runs, so what was made outlives a reset of the scene.
    private static readonly Lazy<Dictionary<string, Instrument>> Instruments = new(() =>
        Rows(Assets.PathOf("audio/instruments.txt")).ToDictionary(row => row[0], row => new Instrument().With(row[1..])));

    private static readonly Lazy<Dictionary<string, AudioClip>> AllEffects = new(ReadEffects);
    /// <summary>
    /// The outer value lists the names, the inner ones each read a single score.
    /// </summary>
    private static readonly Lazy<Dictionary<string, Lazy<AudioClip>>> AllTracks = new(() =>
        Files("music").ToDictionary(
            path => Path.GetFileNameWithoutExtension(path), path => new Lazy<AudioClip>(() => ReadTrack(path))));

    public static IEnumerable<AudioClip> Effects => AllEffects.Value.Values;

    /// <summary>
    /// Enumerating this reads each score it reaches.
    /// </summary>
    public static IEnumerable<AudioClip> Tracks => AllTracks.Value.Values.Select(track => track.Value);

    /// <summary>Serves "Sounds/name" and "Music/name".</summary>
    public static void Register()
    {
        Resources.Register("Sounds/", name => AllEffects.Value.GetValueOrDefault(name));
        Resources.Register("Music/", name => AllTracks.Value.GetValueOrDefault(name)?.Value);
    }

    /// <summary>Makes the effects one by one, so that none comes late the first time.</summary>
    public static void Preload()
    {
        foreach (var effect in Effects)
            effect.Samples.Wait();
    }

    private static string[] Files(string folder) => Directory.GetFiles(Assets.PathOf($"audio/{folder}"), "*.txt");

    /// <summary>
    /// Drops blank lines and those whose first word is a lone "#", so a comment needs a space after
    /// the sign.
    /// </summary>
    private static IEnumerable<string[]> Rows(string path) => File.ReadLines(path)
        .Select(line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        .Where(row => row is [not "#", ..]);

    private static Instrument InstrumentNamed(string name) =>
        Instruments.Value.GetValueOrDefault(name) ?? throw new FormatException($"There is no instrument \"{name}\".");

    private static AudioClip ReadTrack(string path) =>
        new Score(InstrumentNamed).Read(Rows(path)).ToClip(Path.GetFileNameWithoutExtension(path));

    private static Dictionary<string, AudioClip> ReadEffects()
    {
        var effects = new Dictionary<string, AudioClip>();
        Arrangement effect = null!;
        foreach (var row in Files("effects").SelectMany(Rows))
        {
            // A header opens an effect, and the rows after it add strokes to it until the next
            // header. Names must be unique across the files, or Add throws.
            if (row is [("sound" or "loop") and var kind, var name, var seconds, .. var rest])
            {
                // Further numbers are decibels on top of the usual level: "-3" gives -18.
                var level = EffectLevel + rest.Sum(float.Parse);
                effect = new Arrangement(channels: 1, kind == "loop", level) { Seconds = float.Parse(seconds) };
                // The clip may be made before its strokes are read, since mixing waits for the
                // samples to be wanted. Its length is copied here, so it must already be set.
                effects.Add(name, effect.ToClip(name));
            }
            else
            {
                AddStrokes(effect, row);
            }
        }

        return effects;
    }

    /// <summary>"START[+GAP] LENGTH INSTRUMENT PITCH[>PITCH],... SETTINGS": one stroke for each pitch, a gap apart.</summary>
    private static void AddStrokes(Arrangement effect, string[] row)
    {
        // "0.1+0.05" with three pitches starts them at 0.1, 0.15 and 0.2 s. Without a gap they all
        // start together, as a chord.
        var (timing, instrument) = (Array.ConvertAll(row[0].Split('+'), float.Parse), InstrumentNamed(row[2]).With(row[4..]));
        foreach (var (i, glide) in row[3].Split(',').Select(pitch => pitch.Split('>')).Index())
        {
            // Without a ">" the first and last parts are the same, so the pitch holds.
            var note = new Note(instrument, float.Parse(row[1]), Note.Hertz(glide[0]), Note.Hertz(glide[^1]));
            effect.Add(timing[0] + i * timing.ElementAtOrDefault(1), note);
        }
    }
}
