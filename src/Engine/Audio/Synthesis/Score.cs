namespace ClearToBoard.Engine;

/// <summary>
/// Reads a piece of music in four-four time. Sections follow each other; each has its chords, one to a bar, and
/// the lines that play over them. A line is a tune, or a figure that follows the chords; it repeats to fill its section.
/// </summary>
internal sealed class Score(Func<string, Instrument> instruments)
{
    private const float Level = -23;
    private const float RingOutSeconds = 1.2f;

    private static readonly Dictionary<string, int[]> ChordKinds = new()
    {
        [""] = [0, 4, 7],
        ["m"] = [0, 3, 7],
        ["7"] = [0, 4, 7, 10],
        ["m7"] = [0, 3, 7, 10],
        ["maj7"] = [0, 4, 7, 11],
        ["dim"] = [0, 3, 6],
    };

    private readonly Dictionary<string, Line> _lines = [];
    private Arrangement _arrangement = null!;
    private float _barSeconds;
    private float _swing;

    public Arrangement Read(IEnumerable<string[]> rows)
    {
        var loops = false;
        foreach (var row in rows)
        {
            var colon = Array.IndexOf(row, ":");
            switch (row)
            {
                case ["tempo", var beats, "swing", var swing, var ending]:
                    (_barSeconds, _swing, loops) = (240 / float.Parse(beats), float.Parse(swing), ending == "loop");
                    _arrangement = new Arrangement(channels: 2, loops, Level);
                    break;
                case ["line", var name, var instrument, var octave, ..]:
                    _lines[name] = new Line(
                        instruments(instrument).With(row[4..colon]), int.Parse(octave), Bars(row[(colon + 1)..]));
                    break;
                case ["section", ..]:
                    foreach (var name in row[(colon + 1)..])
                        Play(_lines[name], row[1..colon]);
                    _arrangement.Seconds += (colon - 1) * _barSeconds;
                    break;
                default:
                    throw new FormatException($"\"{string.Join(' ', row)}\" is no tempo, line or section.");
            }
        }

        _arrangement.Seconds += loops ? 0 : RingOutSeconds;
        return _arrangement;
    }

    private static string[][] Bars(string[] words) => Array.ConvertAll(
        string.Join(' ', words).Split('|', StringSplitOptions.TrimEntries),
        bar => bar.Contains(' ') ? bar.Split(' ') : [.. bar.Select(step => step.ToString())]);

    /// <returns>
    /// The pitches of one step: a named note, "x" for the whole chord, or 1, 3, 5, 7 or 8 for one of its notes.
    /// </returns>
    private static IEnumerable<float> Pitches(string step, string chord, int octave)
    {
        var rootLength = chord is [_, '#' or 'b', ..] ? 2 : 1;
        var (root, tones) = (Note.Semitone(chord[..rootLength]), ChordKinds[chord[rootLength..]]);
        return step switch
        {
            // Folded into one octave, so that a change of chord moves each voice only a little.
            "x" or "o" => tones.Select(tone => Note.Hertz((root + tone + 5) % 12 - 5, octave)),
            "8" => [Note.Hertz(root + 12, octave)],
            "1" or "3" or "5" or "7" => [Note.Hertz(root + tones.ElementAtOrDefault((step[0] - '1') / 2), octave)],
            _ => [Note.Hertz(step) * MathF.Pow(2, octave)],
        };
    }

    private void Play(Line line, string[] chords)
    {
        var steps = chords.SelectMany((chord, bar) => line.Bars[bar % line.Bars.Length].Select((word, i) =>
            (Word: word, Chord: chord, Time: TimeOf(bar + (float)i / line.Bars[bar % line.Bars.Length].Length)))).ToList();
        foreach (var (i, (word, chord, time)) in steps.Index().Where(step => step.Item.Word is not ("." or "-")))
        {
            var next = steps.FindIndex(i + 1, step => step.Word != "-");
            var seconds = MathF.Round(((next < 0 ? TimeOf(chords.Length) : steps[next].Time) - time) * 0.92f, 2);
            // Octave 0 is a drum: it has one pitch of its own, and rings for as long as it likes.
            var isDrum = line.Octave == 0 && word is ("x" or "o");
            foreach (var (voice, hertz) in (isDrum ? [100] : Pitches(word, chord, line.Octave)).Index())
            {
                var note = new Note(line.Instrument, isDrum ? line.Instrument.Decay * 4 : seconds, hertz, hertz);
                _arrangement.Add(_arrangement.Seconds + time + voice * 0.006f, note, word == "o" ? 0.5f : 1);
            }
        }
    }

    /// <summary>Swing delays the second half of each beat.</summary>
    private float TimeOf(float bars) => (bars + _swing / 8 * (1 - MathF.Abs(bars * 4 % 1 * 2 - 1))) * _barSeconds;

    /// <param name="Octave">For a figure, the octave of its chords. For a tune, how many octaves it is raised.</param>
    private sealed record Line(Instrument Instrument, int Octave, string[][] Bars);
}
