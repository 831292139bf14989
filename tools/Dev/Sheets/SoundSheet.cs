/*
 * Writes each clip whose name matches the filter as a 16-bit PCM WAV file into a subfolder of its
 * own. WriteWave emits the header fields in the fixed order and widths of the format, so neither
 * may change.
 */
namespace ClearToBoard.Dev;

/// <summary>Every effect and track as a WAV file, to listen to.</summary>
public sealed class SoundSheet : ISheet
{
    public string Name => "sounds";

    public void Write(string folder, string filter)
    {
        var sounds = Directory.CreateDirectory(Path.Combine(folder, Name)).FullName;
        foreach (var clip in SoundLibrary.Effects.Concat(SoundLibrary.Tracks))
        {
            if (System.Text.RegularExpressions.Regex.IsMatch(clip.Name, filter))
                WriteWave(Path.Combine(sounds, $"{clip.Name}.wav"), clip);
        }
    }

    private static void WriteWave(string path, AudioClip clip)
    {
        const short Pcm = 1;
        const short Bits = 16;
        // Waits here until the samples are available. A frame is one sample for each channel, 4
        // bytes in stereo.
        var (samples, frameBytes) = (clip.Samples.Result, clip.Channels * sizeof(short));
        using var file = new BinaryWriter(File.Create(path));
        file.Write("RIFF"u8);
        // Counts all bytes after this field: 36 of header plus the data, so 1000 samples give
        // 2036.
        file.Write(36 + samples.Length * sizeof(short));
        file.Write("WAVEfmt "u8);
        file.Write(16);
        file.Write(Pcm);
        file.Write((short)clip.Channels);
        file.Write(AudioClip.SampleRate);
        file.Write(AudioClip.SampleRate * frameBytes);
        file.Write((short)frameBytes);
        file.Write(Bits);
        file.Write("data"u8);
        file.Write(samples.Length * sizeof(short));
        // Maps -1 to 1 onto the 16-bit range; 0.5 becomes 16383.
        foreach (var sample in samples)
            file.Write((short)((float)sample * short.MaxValue));
    }
}
