namespace ClearToBoard.Game;

/// <summary>The machine that the game runs on.</summary>
public interface IDevice
{
    /// <summary>Holds the settings, the save and the downloaded content.</summary>
    string DataFolder { get; }

    string Name { get; }
    string Type { get; }
    string Model { get; }
    string UniqueId { get; }
    string OperatingSystem { get; }
    int MemoryMegabytes { get; }

    /// <summary>Whether it is worth trying the game server.</summary>
    bool IsOnline { get; }

    /// <summary>The part of the game's screen that nothing covers, in pixels.</summary>
    Rect SafeArea => new(0, 0, Scene.Current.ScreenWidth, Scene.Current.ScreenHeight);

    /// <summary>The game's page in the store that it came from, or empty.</summary>
    string StoreUrl { get; }

    void OpenUrl(string url);

    void CopyToClipboard(string text) => Scene.Current.Input.WriteClipboard(text);
}
