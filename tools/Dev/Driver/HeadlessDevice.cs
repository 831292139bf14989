/*
 * Describes a machine with fixed traits to the game, except for the data folder it is given and
 * the online flag and store address, which can be set between steps.
 */
namespace ClearToBoard.Dev;

public sealed class HeadlessDevice(string dataFolder) : IDevice
{
    public string DataFolder => dataFolder;
    public string Name => "Headless";
    public string Type => "Desktop";
    public string Model => "Driver";

    /// <summary>Each data folder is a device of its own.</summary>
    public string UniqueId => Path.GetFileName(dataFolder);

    public string OperatingSystem => "None";
    public int MemoryMegabytes => 8192;
    public bool IsOnline { get; set; } = true;
    public string StoreUrl { get; set; } = "";
    public List<string> OpenedUrls { get; } = [];

    /// <summary>
    /// Only records the address, so no browser opens.
    /// </summary>
    public void OpenUrl(string url) => OpenedUrls.Add(url);
}
