/*
 * Plays sound through an SDL stream on the default device, which calls Fill from SDL's audio
 * thread whenever it needs more. Fill asks whichever scene is current for its mix, beside the
 * game's own steps.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace ClearToBoard.Desktop;

/// <summary>Plays the current scene's mixer on the system's sound device.</summary>
internal sealed unsafe class SoundOutput : IDisposable
{
    private const int Channels = 2;
    /// <summary>
    /// Counts floats of both channels together: 512 * 2 = 1024, or 4096 bytes.
    /// </summary>
    private const int SamplesAtATime = 512 * Channels;

    private readonly SDL_AudioStream* _stream;

    private SoundOutput(SDL_AudioStream* stream) => _stream = stream;

    /// <returns>Null when there is no sound device. The game is silent then, and otherwise the same.</returns>
    public static SoundOutput? TryOpen()
    {
        var format =
            new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = Channels, freq = AudioClip.SampleRate };
        var stream = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Fill, 0)
            : null;
        // Reached with null whether the audio subsystem or the device failed.
        if (stream == null)
        {
            Log.Info($"Playing without sound ({SDL_GetError()}).");
            return null;
        }

        // SDL opens such a device paused, so nothing plays before this.
        SDL_ResumeAudioStreamDevice(stream);
        return new SoundOutput(stream);
    }

    public void Pause() => SDL_PauseAudioStreamDevice(_stream);

    public void Resume() => SDL_ResumeAudioStreamDevice(_stream);

    public void Dispose() => SDL_DestroyAudioStream(_stream);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(nint userData, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        var samples = stackalloc float[SamplesAtATime];
        // Whole blocks are delivered, so a request for 5000 bytes gets 8192, and the stream keeps
        // the surplus for later.
        for (; bytesWanted > 0; bytesWanted -= SamplesAtATime * sizeof(float))
        {
            Scene.Current.Audio.Mix(new Span<float>(samples, SamplesAtATime));
            SDL_PutAudioStreamData(stream, (nint)samples, SamplesAtATime * sizeof(float));
        }
    }
}
