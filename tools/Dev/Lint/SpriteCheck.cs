/*
 * Checks the names in SpriteLibrary against those the game asks for, then paints each sprite in
 * the library. One dictionary, from picture to the first sprite that had it, is passed through all
 * the paintings, so they run one after another. Each sprite yields at most one fault.
 */
using System.Security.Cryptography;
using System.Text.RegularExpressions;

namespace ClearToBoard.Dev;

/// <summary>Every sprite that the game asks for is there, and every sprite paints a picture of its own.</summary>
public sealed partial class SpriteCheck : ILintCheck
{
    /// <summary>Enough to tell two pictures apart, at a quarter of the pixels.</summary>
    private const float Scale = 0.5f;

    public IEnumerable<string> Problems()
    {
        Stage.IllustrationParts.Define();
        // Except also drops repeats, so a missing name is reported once however often it is asked
        // for.
        var problems = UISprites.s_asUISpriteNames.Concat(AvatarNames()).Select(name => name.TrimEnd())
            .Except(SpriteLibrary.Names)
            .Select(name => $"sprites: \"{name}\" is not drawn").ToList();
        var firstWithPicture = new Dictionary<string, string>();
        problems.AddRange(SpriteLibrary.Names.Select(name => (Name: name, Fault: FaultOf(name, firstWithPicture)))
            .Where(sprite => sprite.Fault != null).Select(sprite => $"sprites: \"{sprite.Name}\" {sprite.Fault}"));
        return problems;
    }

    /// <summary>
    /// Records without an avatar id are skipped. Id 7 becomes "avatar007".
    /// </summary>
    private static IEnumerable<string> AvatarNames() =>
        Json.Parse(Assets.ReadText("data/collections.json")).Items.Select(record => record["iAvatarId"].AsInt(Collection.None))
            .Where(id => id != Collection.None).Select(id => $"avatar{id:D3}");

    /// <summary>
    /// Turns an exception into a fault of this one sprite, so that the rest are still checked.
    /// </summary>
    private static string? FaultOf(string name, Dictionary<string, string> firstWithPicture)
    {
        try
        {
            return FaultOf(SpriteLibrary.Get(name), firstWithPicture);
        }
        catch (Exception fault)
        {
            // The SVG reader throws all sorts at a broken drawing.
            return $"cannot be painted: {fault.Message}";
        }
    }

    private static string? FaultOf(PaintedTexture sprite, Dictionary<string, string> firstWithPicture)
    {
        var (left, top, right, bottom) = sprite.Slice;
        // Margins of 10 and 10 fail on a width of 20, and pass on 21.
        if (left + right >= sprite.Size.X || top + bottom >= sprite.Size.Y)
            return "has margins that leave nothing to stretch";
        using var bitmap = sprite.Rasterise(Scale);
        var pixels = bitmap.GetPixelSpan();
        // Returns before the picture is recorded, so the sprites that may be empty aren't reported
        // as copies of each other.
        if (!pixels.ContainsAnyExcept((byte)0))
            return MeantToBeEmpty().IsMatch(sprite.Name) ? null : "paints nothing";
        // The size is part of the key because the bytes don't tell the shape: blocks of 10 by 20
        // and 20 by 10 are equally long.
        var picture = $"{sprite.Size} {Convert.ToHexString(SHA256.HashData(pixels))}";
        return firstWithPicture.TryAdd(picture, sprite.Name) ? null : $"is the same picture as \"{firstWithPicture[picture]}\"";
    }

    [GeneratedRegex("^(blank|blankAdd|buttonshine_00|buttonshine_29)$")]
    private static partial Regex MeantToBeEmpty();
}
