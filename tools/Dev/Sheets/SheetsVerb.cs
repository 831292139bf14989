namespace ClearToBoard.Dev;

/// <summary>One kind of contact sheet. Every class that implements this is found at start.</summary>
public interface ISheet
{
    string Name { get; }

    /// <summary>Writes PNG files that show the entries whose names match the regular expression.</summary>
    void Write(string folder, string filter);
}

public sealed class SheetsVerb : IVerb
{
    public string Name => "sheets";

    public string Usage => "--out DIR [--only SHEET] [--filter REGEX]  writes contact sheets of the art";

    public int Run(Options options)
    {
        var folder = Directory.CreateDirectory(options.Required("out")).FullName;
        foreach (var sheet in Discovery.All<ISheet>())
        {
            if (sheet.Name == (options.Text("only") ?? sheet.Name))
                sheet.Write(folder, options.Text("filter") ?? "");
        }

        return 0;
    }
}
