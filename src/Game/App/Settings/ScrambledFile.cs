using System.Text;

namespace ClearToBoard.Game;

/// <summary>
/// A JSON object in the data folder, scrambled against casual editing. Earlier builds kept it as plain text under
/// another name, which is read only while the scrambled file doesn't exist.
/// </summary>
public sealed class ScrambledFile(string name, string legacyName)
{
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public string FullPath => Path.Combine(Services.Device.DataFolder, name);
    public string LegacyPath => Path.Combine(Services.Device.DataFolder, legacyName);

    /// <summary>The file that <see cref="Read"/> takes, or null when there is none.</summary>
    public string? ExistingPath => File.Exists(FullPath) ? FullPath : File.Exists(LegacyPath) ? LegacyPath : null;

    /// <returns>Null when there is no file, or (with a warning) when it doesn't hold a JSON object.</returns>
    public Json? Read()
    {
        if (ExistingPath is not { } path || SafeFile.TryRead(path) is not { } text)
            return null;
        if (Json.TryParse(path == FullPath ? Unscramble(text) : text, out var json) && json.IsObject)
            return json;
        Log.Warning($"{path} is damaged.");
        return null;
    }

    public bool Write(Json json)
    {
        var text = Settings.Convert(Convert.ToBase64String(Encoding.UTF8.GetBytes(json.ToString())));
        if (!SafeFile.TryWrite(FullPath, text, userOnly: true))
            return false;
        SafeFile.Try($"delete {LegacyPath}", () => File.Delete(LegacyPath));
        return true;
    }

    private static string? Unscramble(string text)
    {
        try
        {
            return StrictUtf8.GetString(Convert.FromBase64String(Settings.Convert(text)));
        }
        catch (Exception e) when (e is FormatException or DecoderFallbackException)
        {
            return null;
        }
    }
}
