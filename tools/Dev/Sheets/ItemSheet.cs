using SkiaSharp;

namespace ClearToBoard.Dev;

/// <summary>Every model three times: X-rayed from above and from the side, and as the menus show it.</summary>
public sealed class ItemSheet : ISheet
{
    private const int View = 190;

    public string Name => "items";

    public void Write(string folder, string filter)
    {
        var sheet = new ContactSheet(3 * View, View) { Columns = 3 };
        foreach (var name in ModelStudio.Names(filter))
        {
            var row = new SKBitmap(3 * View, View);
            using var canvas = new SKCanvas(row);
            SKBitmap[] views =
                [ModelStudio.XRay(name, View, pitch: 90), ModelStudio.XRay(name, View, pitch: 0), ModelStudio.Menu(name, View)];
            for (var i = 0; i < views.Length; i++)
            {
                using var image = SKImage.FromBitmap(views[i]);
                canvas.DrawImage(image, i * View, 0, SKSamplingOptions.Default);
                views[i].Dispose();
            }

            sheet.Add(name, row);
        }

        sheet.Save(folder, Name);
    }
}

/// <summary>The top views alone, numbered in a shuffled order, for naming blind. The answers are in a text file.</summary>
public sealed class BlindItemSheet : ISheet
{
    private const int View = 190;

    public string Name => "items-blind";

    public void Write(string folder, string filter)
    {
        var names = ModelStudio.Names(filter).ToArray();
        new Random(1).Shuffle(names);
        var sheet = new ContactSheet(View, View);
        foreach (var (index, name) in names.Index())
            sheet.Add($"{index + 1}", ModelStudio.XRay(name, View, pitch: 90));
        sheet.Save(folder, Name);
        File.WriteAllLines(Path.Combine(folder, $"{Name}.txt"), names.Select((name, index) => $"{index + 1} {name}"));
    }
}

/// <summary>Every item that may stand on edge, both ways up, from above and at the slant of the scanner's side view.</summary>
public sealed class TrickyItemSheet : ISheet
{
    private const int View = 190;

    public string Name => "items-tricky";

    public void Write(string folder, string filter)
    {
        var tricky = Json.Parse(Assets.ReadText("data/items.json")).Items
            .Where(item => item["bTricky"].AsBool()).Select(item => item["prefab"].AsString());
        var sheet = new ContactSheet(View, View) { Columns = 8 };
        foreach (var name in ModelStudio.Names(filter).Intersect(tricky))
        {
            foreach (var pose in (int[])[1, 8])
            {
                sheet.Add($"{name}, top", ModelStudio.XRay(name, View, pitch: 90, pose));
                sheet.Add($"{name}, side", ModelStudio.XRay(name, View, pitch: 30, pose));
            }
        }

        sheet.Save(folder, Name);
    }
}
