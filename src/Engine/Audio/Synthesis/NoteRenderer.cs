/*
 * Renders one note to mono samples in blocks of 16: pitch, filter tuning and envelope are worked
 * out per block, while oscillators, filters and a gain ramp run per sample. The running phase,
 * filter memories and gain level carry over from block to block, so nothing jumps at a block's
 * edge. No state outlives a call, and the noise is seeded from the note, which lets Arrangement
 * render equal notes once and reuse the samples.
 */
namespace ClearToBoard.Engine;

internal static class NoteRenderer
{
    private const float Rate = AudioClip.SampleRate;

    /// <summary>Pitch, envelope and filters are worked out once for this many samples.</summary>
    private const int Block = 16;

    /// <returns>Mono samples of the note and its release, which start and end in silence.</returns>
    public static float[] Render(Note note)
    {
        var voice = note.Instrument;
        // Rounded up to whole blocks, so slicing never passes the end: 0.1 s plus a release of
        // 0.05 s is 6615 samples, which becomes 6624.
        var samples = new float[((int)((note.Seconds + voice.Release) * Rate) / Block + 1) * Block];
        var noise = new Random((int)(note.FromHertz + note.Seconds * 1000));
        var (lowpass, highpass, bands) = (default(Filter), default(Filter), new Filter[voice.Bands.Length / 2]);
        var (cycles, level) = (0.0, 0f);
        highpass.Tune(voice.Highpass, 0.7f);
        for (var start = 0; start < samples.Length; start += Block)
        {
            var (time, block) = (start / Rate, start..(start + Block));
            var progress = MathF.Min(1, time / note.Seconds);
            // Cycles per sample: 441 Hz gives 0.01.
            var step = Pitch(note, time, progress) / Rate;
            Oscillate(voice, samples.AsSpan(block), cycles, step, time, noise);
            cycles += step * Block;

            if (voice.Lowpass.Length > 0)
                lowpass.Tune(Glide(voice.Lowpass[0], voice.Lowpass[1], progress), 0.9f);
            for (var band = 0; band < bands.Length; band++)
                bands[band].Tune(Glide(voice.Bands[2 * band], voice.Bands[2 * band + 1], progress), voice.Resonance);
            // Ramps from the level already reached to the envelope at the block's end. The last
            // block ends after the release, so its target is 0.
            var swell = (Envelope(note, time + Block / Rate) - level) / Block;
            foreach (ref var sample in samples.AsSpan(block))
            {
                // Gain comes last, so that the ringing of the filters fades with the note too.
                sample = Resonate(bands, sample);
                sample = voice.Lowpass.Length > 0 ? lowpass.Run(sample).Low : sample;
                sample = (voice.Highpass > 0 ? highpass.Run(sample).High : sample) * (level += swell);
            }
        }

        return samples;
    }

    /// <summary>
    /// Equal times cover equal intervals: from 200 to 800 Hz, halfway is 400. Both ends must be
    /// above zero.
    /// </summary>
    private static float Glide(float from, float to, float progress) => from * MathF.Pow(to / from, progress);

    private static float Pitch(Note note, float time, float progress)
    {
        var voice = note.Instrument;
        var bend = voice.Drop[0] * MathF.Exp(-time / voice.Drop[1])
            + voice.Vibrato[1] * MathF.Sin(MathF.Tau * voice.Vibrato[0] * time);
        return Glide(note.FromHertz, note.ToHertz, progress) * MathF.Pow(2, bend / 12);
    }

    private static float Envelope(Note note, float time)
    {
        var voice = note.Instrument;
        var attack = MathF.Min(1, time / voice.Attack);
        var decay = float.Lerp(voice.Sustain, 1, MathF.Exp(-MathF.Max(0, time - voice.Attack) / voice.Decay));
        var held = attack * decay;
        // Stays at 1 until the note's length has passed. Squared below, it is down to a quarter
        // halfway through the release.
        var released = Math.Clamp(1 - (time - note.Seconds) / voice.Release, 0, 1);
        var flutter = 1 - voice.Tremolo[1] * (0.5f - 0.5f * MathF.Cos(MathF.Tau * voice.Tremolo[0] * time));
        return held * released * released * flutter;
    }

    /// <summary>
    /// The bands run side by side on the same input, the second and third at 1/1.6 and 1/2.2 of the
    /// first's level.
    /// </summary>
    private static float Resonate(Filter[] bands, float sample)
    {
        var sum = bands.Length == 0 ? sample : 0;
        for (var band = 0; band < bands.Length; band++)
            sum += bands[band].Run(sample).Band / (1 + band * 0.6f);
        return sum;
    }

    private static void Oscillate(Instrument voice, Span<float> block, double cycles, float step, float time, Random noise)
    {
        // Divided by tau because phase is counted in cycles, not radians.
        var depth = voice.Fm[1] * MathF.Exp(-time / voice.Fm[2]) / MathF.Tau;
        for (var partial = 0; partial < voice.Partials.Length; partial += 2)
        {
            var ratio = voice.Partials[partial];
            // Without sustain, a partial at 3 times the pitch takes an extra fall to 37% over one
            // decay time; one at or below the pitch takes none.
            var fade = voice.Sustain > 0 ? 1 : MathF.Exp(-time * MathF.Max(0, ratio - 1) * 0.5f / voice.Decay);
            var level = voice.Partials[partial + 1] * fade;
            // Leaves out partials from 19845 Hz up, which would come close to folding back at half
            // the sample rate.
            for (var i = 0; i < block.Length && step * ratio < 0.45f; i++)
            {
                var at = cycles + i * step;
                var phase = at * ratio + (depth == 0 ? 0 : depth * Math.Sin(Math.Tau * at * voice.Fm[0]));
                block[i] += level * Shape(voice.Wave, (float)(phase - Math.Floor(phase)), step * ratio, noise);
            }
        }
    }

    private static float Shape(Wave wave, float phase, float step, Random noise) => wave switch
    {
        Wave.Sine => MathF.Sin(MathF.Tau * phase),
        Wave.Triangle => 4 * MathF.Abs(phase - 0.5f) - 1,
        Wave.Saw => Saw(phase, step),
        Wave.Square => (Saw(phase, step) - Saw((phase + 0.5f) % 1, step)) * 0.7f,
        _ => noise.NextSingle() * 2 - 1,
    };

    /// <summary>Its edge is rounded over one sample on either side, which keeps high notes from aliasing.</summary>
    private static float Saw(float phase, float step)
    {
        // Each is positive only within one step of the wrap. With a step of 0.01, phase 0 gives -1
        // + 1 = 0, and the end of the cycle also comes to 0, so the jump closes.
        var (after, before) = (1 - phase / step, 1 - (1 - phase) / step);
        return 2 * phase - 1 + (after > 0 ? after * after : 0) - (before > 0 ? before * before : 0);
    }

    /// <summary>A state-variable filter, which stays stable while it is swept.</summary>
    private struct Filter
    {
        private float _warp;
        private float _damping;
        private float _band;
        private float _low;

        /// <summary>
        /// Changes only the coefficients and keeps the memory, so it can be called mid-note. The
        /// cap keeps the tangent finite.
        /// </summary>
        public void Tune(float hertz, float resonance) =>
            (_warp, _damping) = (MathF.Tan(MathF.PI * MathF.Min(hertz / Rate, 0.45f)), 1 / resonance);

        public (float Low, float Band, float High) Run(float input)
        {
            var high = (input - (_damping + _warp) * _band - _low) / (1 + _warp * (_damping + _warp));
            var band = _warp * high + _band;
            var low = _warp * band + _low;
            (_band, _low) = (_warp * high + band, _warp * band + low);
            // The band's peak equals the resonance; this scaling tames it to the square root,
            // about 2.2 for 5.
            return (low, band * MathF.Sqrt(_damping), high);
        }
    }
}
