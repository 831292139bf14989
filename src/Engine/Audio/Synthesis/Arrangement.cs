namespace ClearToBoard.Engine;

/// <summary>Notes in time, and their mixing into one clip with a little room around it and an even loudness.</summary>
/// <param name="level">The loudest stretch of the result, in decibels below full scale.</param>
internal sealed class Arrangement(int channels, bool loops, float level)
{
    private const float HighestPeak = 0.89f;
    private const float FadeOutSeconds = 0.05f;

    /// <summary>Echoes of unrelated lengths, in samples, blur into a room.</summary>
    private static readonly int[] EchoLengths = [1427, 1637, 1861, 2131, 2399];

    private readonly List<(float Start, Note Note, float Strength)> _notes = [];

    public float Seconds { get; set; }

    public void Add(float start, Note note, float strength = 1) => _notes.Add((start, note, strength));

    public AudioClip ToClip(string name) => new(name, Seconds, channels, Mix) { IsSeamless = loops };

    private float[] Mix()
    {
        var frames = (int)(Seconds * AudioClip.SampleRate);
        var (mix, room) = (new float[frames * channels], new float[frames]);
        var rendered = new Dictionary<Note, float[]>();
        foreach (var (start, note, strength) in _notes)
        {
            if (!rendered.TryGetValue(note, out var samples))
                samples = rendered[note] = NoteRenderer.Render(note);
            var (voice, first) = (note.Instrument, (int)(start * AudioClip.SampleRate));
            // In a loop, what rings past the end is heard at the start.
            for (var i = 0; i < samples.Length && (loops || first + i < frames); i++)
            {
                var (frame, sample) = ((first + i) % frames, samples[i] * voice.Gain * strength);
                room[frame] += sample * voice.Reverb;
                for (var channel = 0; channel < channels; channel++)
                    mix[frame * channels + channel] += sample * (1 + (channels - 1) * (2 * channel - 1) * voice.Pan);
            }
        }

        for (var channel = 0; channel < channels; channel++)
            AddRoom(mix, room, channel);
        Master(mix);
        return mix;
    }

    private void AddRoom(float[] mix, float[] room, int channel)
    {
        // A loop's room is already ringing with its last seconds when it starts.
        var leadIn = loops ? 2 * AudioClip.SampleRate : 0;
        foreach (var length in EchoLengths)
        {
            var (line, dulled, at) = (new float[length + 53 * channel], 0f, 0);
            for (var i = -leadIn; i < room.Length; i++, at = at + 1 == line.Length ? 0 : at + 1)
            {
                dulled += (line[at] - dulled) * 0.45f;
                // The tiny offset keeps a dying echo out of the denormal numbers, which are very slow.
                line[at] = room[i < 0 ? (i % room.Length + room.Length) % room.Length : i] + dulled * 0.74f + 1e-12f;
                if (i >= 0)
                    mix[i * channels + channel] += dulled * 0.4f;
            }
        }
    }

    private void Master(float[] mix)
    {
        var window = Math.Min(mix.Length, AudioClip.SampleRate * (channels == 1 ? 1 : 20) / 10);
        var (energy, loudest, peak) = (0.0, 0.0, 0f);
        for (var i = 0; i < mix.Length; i++)
        {
            energy += mix[i] * mix[i] - (i < window ? 0 : mix[i - window] * mix[i - window]);
            (loudest, peak) = (Math.Max(loudest, energy), MathF.Max(peak, MathF.Abs(mix[i])));
        }

        var gain = MathF.Min(MathF.Pow(10, level / 20) / (float)Math.Sqrt(loudest / window), HighestPeak / peak);
        var fade = MathF.Min(FadeOutSeconds * AudioClip.SampleRate * channels, mix.Length / 4f);
        for (var i = 0; i < mix.Length; i++)
            mix[i] *= gain * (loops ? 1 : MathF.Min(1, (mix.Length - 1 - i) / fade));
    }
}
