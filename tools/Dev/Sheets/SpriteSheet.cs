using System.Text.RegularExpressions;

namespace ClearToBoard.Dev;

/// <summary>Every sprite over its name and size. Those with margins that don't stretch are marked with an asterisk.</summary>
public sealed class SpriteSheet : ISheet
{
    /// <summary>A sprite goes into the first cell that it fits, or is shrunk into the last.</summary>
    private static readonly (string Name, int Width, int Height)[] Cells =
        [("small", 168, 104), ("medium", 208, 200), ("large", 424, 290)];

    public string Name => "sprites";

    public void Write(string folder, string filter)
    {
        Stage.IllustrationParts.Define();
        var sprites = SpriteLibrary.Names.Where(name => Regex.IsMatch(name, filter)).Select(SpriteLibrary.Get);
        foreach (var group in sprites.GroupBy(CellFor))
        {
            var sheet = new ContactSheet(group.Key.Width, group.Key.Height) { CellColor = Color.Hex(0x6f829c) };
            foreach (var sprite in group)
            {
                var caption = $"{sprite.Name} {sprite.Size.X}x{sprite.Size.Y}{(sprite.Slice == default ? "" : "*")}";
                sheet.Add(caption, sprite.Rasterise(1));
            }
            sheet.Save(folder, $"{Name}-{group.Key.Name}");
        }
    }

    private static (string Name, int Width, int Height) CellFor(Texture sprite) =>
        Cells.FirstOrDefault(cell => sprite.Size.X <= cell.Width && sprite.Size.Y <= cell.Height, Cells[^1]);
}
