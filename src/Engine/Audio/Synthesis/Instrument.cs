namespace ClearToBoard.Engine;

internal enum Wave
{
    Sine,
    Triangle,
    Square,
    Saw,
    Noise,
}

/// <summary>A timbre. Times are seconds, frequencies hertz and intervals semitones. docs/content.md lists the settings.</summary>
internal sealed record Instrument
{
    public Wave Wave { get; init; }

    /// <summary>Pairs of a multiple of the pitch and its level. Higher ones die away sooner.</summary>
    public float[] Partials { get; init; } = [1, 1];

    /// <summary>The modulator's multiple of the pitch, its depth, and the time in which that fades.</summary>
    public float[] Fm { get; init; } = [0, 0, 1];

    public float Attack { get; init; } = 0.003f;

    /// <summary>The time in which it falls most of the way to <see cref="Sustain"/>.</summary>
    public float Decay { get; init; } = 0.3f;

    public float Sustain { get; init; }
    public float Release { get; init; } = 0.05f;

    /// <summary>How far above its pitch it starts, and the time in which it gets there.</summary>
    public float[] Drop { get; init; } = [0, 1];

    /// <summary>Rate and depth.</summary>
    public float[] Vibrato { get; init; } = [0, 0];

    /// <inheritdoc cref="Vibrato"/>
    public float[] Tremolo { get; init; } = [0, 0];

    /// <summary>The cut-off at the start of the note and at its end.</summary>
    public float[] Lowpass { get; init; } = [];

    public float Highpass { get; init; }

    /// <summary>Resonances, each as its frequency at the start and at the end. Two or three make a vowel.</summary>
    public float[] Bands { get; init; } = [];

    public float Resonance { get; init; } = 5;
    public float Gain { get; init; } = 1;
    public float Pan { get; init; }
    public float Reverb { get; init; } = 0.12f;

    /// <param name="settings">Words of the form <c>name=value</c> or <c>name=value:value</c>.</param>
    public Instrument With(IEnumerable<string> settings) =>
        settings.Aggregate(this, (instrument, word) => instrument.With(word.Split('=')));

    private Instrument With(string[] setting)
    {
        if (setting is ["wave", var wave])
            return this with { Wave = Enum.Parse<Wave>(wave, ignoreCase: true) };
        var v = Array.ConvertAll(setting[^1].Split(':', ','), float.Parse);
        return setting[0] switch
        {
            "partials" => this with { Partials = v },
            "fm" => this with { Fm = v },
            "attack" => this with { Attack = v[0] },
            "decay" => this with { Decay = v[0] },
            "sustain" => this with { Sustain = v[0] },
            "release" => this with { Release = v[0] },
            "drop" => this with { Drop = v },
            "vibrato" => this with { Vibrato = v },
            "tremolo" => this with { Tremolo = v },
            "lowpass" => this with { Lowpass = [v[0], v[^1]] },
            "highpass" => this with { Highpass = v[0] },
            "bands" => this with { Bands = v },
            "resonance" => this with { Resonance = v[0] },
            "gain" => this with { Gain = Gain * v[0] },
            "pan" => this with { Pan = v[0] },
            "reverb" => this with { Reverb = v[0] },
            _ => throw new FormatException($"There is no setting \"{setting[0]}\"."),
        };
    }
}

/// <summary>One stroke of an instrument, gliding from one pitch to another.</summary>
internal readonly record struct Note(Instrument Instrument, float Seconds, float FromHertz, float ToHertz)
{
    /// <summary>A note name such as "F#4" or "Bb2", or a number of hertz.</summary>
    public static float Hertz(string pitch) =>
        char.IsDigit(pitch[0]) ? float.Parse(pitch) : Hertz(Semitone(pitch[..^1]), pitch[^1] - '0');

    public static float Hertz(int semitone, int octave) => 440 * MathF.Pow(2, (semitone - 9) / 12f + octave - 4);

    /// <summary>Counted from C.</summary>
    public static int Semitone(string name) => "C D EF G A B".IndexOf(name[0]) is >= 0 and var natural
        ? natural + name[1..] switch { "#" => 1, "b" => -1, _ => 0 }
        : throw new FormatException($"\"{name}\" is no note.");
}
