using System.Buffers.Binary;

namespace ClearToBoard.Desktop.Tests;

/// <summary>An X server of a test's own, which keeps its picture in a file.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    private const int Width = 1280;

    private readonly ChildProcess _server;
    private readonly string _picture;

    public VirtualDisplay(string folder, params string[] options)
    {
        _server = new ChildProcess(
            "Xvfb", null, ["-displayfd", "1", "-noreset", "-screen", "0", $"{Width}x800x24", "-fbdir", folder, .. options]);
        (Name, _picture) = ($":{_server.ReadLine()}", Path.Combine(folder, "Xvfb_screen0"));
    }

    public string Name { get; }

    /// <summary>Runs xdotool.</summary>
    /// <returns>Whether it succeeded.</returns>
    public bool Do(params string[] commands)
    {
        using var tool = new ChildProcess("xdotool", Name, commands);
        return tool.Finish().ExitCode == 0;
    }

    public Color ColorAt(Vector2 point)
    {
        // The file starts with the size of its header, which gives the number of 12-byte palette entries at 76.
        var file = File.ReadAllBytes(_picture).AsSpan();
        var pixels = file[(BinaryPrimitives.ReadInt32BigEndian(file) + 12 * BinaryPrimitives.ReadInt32BigEndian(file[76..]))..];
        return Color.Hex(BinaryPrimitives.ReadUInt32LittleEndian(pixels[(4 * ((int)point.Y * Width + (int)point.X))..]));
    }

    public void Dispose()
    {
        // Killed outright, it would leave its socket behind.
        _server.Terminate();
        _server.Finish();
        _server.Dispose();
    }
}
