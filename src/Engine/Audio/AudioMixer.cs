namespace ClearToBoard.Engine;

/// <summary>One playing of a clip. The frame's thread steers it and the sound device's thread reads it.</summary>
internal sealed class Voice(AudioSource source, AudioClip clip)
{
    public AudioSource Source { get; } = source;
    public AudioClip Clip { get; } = clip;
    public float SecondsPlayed { get; set; }

    /// <summary>Cut off by its source, as opposed to having run out.</summary>
    public bool Ended { get; set; }

    public bool RanOut { get; set; }
    public bool IsAudible { get; set; }
    public double Frame { get; set; }
    public float Gain { get; set; } = source.Volume;
}

public sealed class AudioMixer
{
    /// <summary>Changes of volume are spread over about 5 ms, so that none of them clicks.</summary>
    private const float GainStep = 1f / 220;

    private readonly Lock _lock = new();
    private readonly List<Voice> _playing = [];
    private readonly List<Voice> _audible = [];
    private volatile bool _hasListener;

    /// <summary>Fills a buffer of interleaved stereo samples. Called by the sound device, on its own thread.</summary>
    public void Mix(Span<float> stereo)
    {
        _hasListener = true;
        stereo.Clear();
        lock (_lock)
        {
            for (var i = _audible.Count - 1; i >= 0; i--)
            {
                if (!MixVoice(_audible[i], stereo))
                    _audible.RemoveAt(i);
            }
        }

        // Many loud sounds at once bend towards full scale instead of clipping.
        foreach (ref var sample in stereo)
        {
            if (MathF.Abs(sample) > 0.8f)
                sample = MathF.CopySign(0.8f + 0.2f * MathF.Tanh((MathF.Abs(sample) - 0.8f) / 0.2f), sample);
        }
    }

    internal Voice Start(AudioSource source, AudioClip clip)
    {
        var voice = new Voice(source, clip);
        _playing.Add(voice);
        MakeAudible(voice);
        return voice;
    }

    internal void Advance(float seconds)
    {
        for (var i = _playing.Count - 1; i >= 0; i--)
        {
            var voice = _playing[i];
            MakeAudible(voice);
            if (!voice.Ended && voice.Source.IsPlaying)
                voice.SecondsPlayed += seconds * voice.Source.Pitch;
            if (!voice.Ended && !voice.Source.Loop && voice.SecondsPlayed >= voice.Clip.Seconds)
            {
                voice.RanOut = true;
                voice.Source.Stop();
            }

            if (voice.Ended)
                _playing.RemoveAt(i);
        }
    }

    /// <summary>Without a device nobody would ever take a voice off the list; one that opens late still gets the music.</summary>
    private void MakeAudible(Voice voice)
    {
        if (!_hasListener || voice.IsAudible)
            return;
        voice.IsAudible = true;
        lock (_lock)
            _audible.Add(voice);
    }

    /// <returns>False once the voice has nothing more to give.</returns>
    private static bool MixVoice(Voice voice, Span<float> stereo)
    {
        if (!voice.Clip.Samples.IsCompletedSuccessfully)
            return !voice.Ended;
        var (samples, channels, source) = (voice.Clip.Samples.Result, voice.Clip.Channels, voice.Source);
        var frames = samples.Length / channels;
        // The device lags the frame clock a little, so a voice that ran out may still play its tail.
        var target = voice.RanOut ? voice.Gain : voice.Ended || !source.IsPlaying ? 0 : source.Volume;
        var held = !voice.RanOut && (voice.Ended || !source.IsPlaying);
        var (loops, pitch) = (source.Loop && !voice.RanOut, voice.RanOut ? 1 : source.Pitch);
        for (var i = 0; i < stereo.Length; i += 2)
        {
            if (held && voice.Gain == 0)
                return !voice.Ended;
            if (voice.Frame >= frames && !loops)
                return false;
            voice.Frame %= frames;
            voice.Gain += Math.Clamp(target - voice.Gain, -GainStep, GainStep);
            var at = (int)voice.Frame;
            var next = at + 1 < frames ? at + 1 : loops ? 0 : at;
            var between = (float)(voice.Frame - at);
            for (var side = 0; side < 2; side++)
            {
                var channel = side % channels;
                var (here, there) = ((float)samples[at * channels + channel], (float)samples[next * channels + channel]);
                stereo[i + side] += voice.Gain * float.Lerp(here, there, between);
            }

            voice.Frame += pitch;
        }

        return true;
    }
}
