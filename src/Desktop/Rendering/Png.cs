/*
 * Encodes a bitmap as a PNG file, replacing any file already at the path.
 */
using SkiaSharp;

namespace ClearToBoard.Desktop;

public static class Png
{
    /// <summary>Makes the file's folder if need be.</summary>
    public static void Save(SKBitmap bitmap, string path)
    {
        // A bare file name has no folder part, so the path is made absolute first.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var file = File.Create(path);
        using var pixels = bitmap.PeekPixels();
        if (!pixels.Encode(file, new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, 3)))
            throw new IOException($"Could not encode {path}.");
    }
}
