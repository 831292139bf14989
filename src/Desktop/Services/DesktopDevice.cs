using System.Net.NetworkInformation;
using System.Runtime.InteropServices;
using static SDL.SDL3;

namespace ClearToBoard.Desktop;

/// <param name="server">Null for the embedded server.</param>
internal sealed class DesktopDevice(string dataFolder, Uri? server) : IDevice
{
    public string DataFolder => dataFolder;
    public string Name => Environment.MachineName;
    public string Type => "Desktop";
    public string Model => $"{SDL_GetPlatform()} {RuntimeInformation.OSArchitecture}";

    /// <summary>Drawn by chance for each data folder, so it says nothing about the machine or its user.</summary>
    public string UniqueId { get; } = ReadOrDrawId(Path.Combine(dataFolder, "device-id"));

    public string OperatingSystem => RuntimeInformation.OSDescription;
    public int MemoryMegabytes => SDL_GetSystemRAM();
    public bool IsOnline => server is null or { IsLoopback: true } || NetworkInterface.GetIsNetworkAvailable();

    /// <summary>A setting in the build's runtimeconfig.json, which <c>-p:StoreUrl=...</c> fills in.</summary>
    public string StoreUrl => AppContext.GetData("ClearToBoard.StoreUrl") as string ?? "";

    public void OpenUrl(string url)
    {
        // Some links come from the server, and the system would as readily run a "file:" link as show a page.
        if (!Uri.TryCreate(url, UriKind.Absolute, out var link) || link.Scheme is not ("https" or "http" or "mailto"))
            Log.Warning("Only web and e-mail links are opened.");
        else if (!SDL_OpenURL(link.AbsoluteUri))
            Log.Warning($"Could not open a link: {SDL_GetError()}");
    }

    private static string ReadOrDrawId(string path)
    {
        if (!Guid.TryParse(SafeFile.TryRead(path), out var id))
            SafeFile.TryWrite(path, (id = Guid.NewGuid()).ToString());
        return id.ToString("N");
    }
}
