using SkiaSharp;

namespace ClearToBoard.Stage;

/// <summary>The sky at every hour. Its u runs from overhead to the horizon, and its v from night at 0 to day at 1.</summary>
internal static class Sky
{
    private const int Side = 64;
    private const float SunsetAt = 0.45f;

    /// <summary>The middle one lies at the top of the lower windows, which is all that a short screen shows.</summary>
    private static readonly float[] Heights = [0, 0.66f, 0.92f];

    private static readonly Color[] Sunset = [Color.Hex(0x5a62b8), Color.Hex(0xee8fa0), Color.Hex(0xffd078)];
    private static readonly Color[] Night = [Color.Hex(0x121a48), Color.Hex(0x27327a), Color.Hex(0x9a62a0)];

    public static PaintedTexture Ramp(string view) => new("sky", new Vector2(Side), canvas =>
    {
        var ends = SceneryArt.SkyOf(view);
        Color[] day = [Color.Lerp(ends[0], Color.Hex(0x2f80dc), 0.5f), Color.Lerp(ends[0], ends[1], 0.15f), ends[1]];
        for (var row = 0; row < Side; row++)
        {
            var light = 1 - row / (Side - 1f);
            SKColor[] colors = [.. day.Select((color, i) => At(light, color, Sunset[i], Night[i]).ToSkia())];
            using var shader = SKShader.CreateLinearGradient(
                default, new SKPoint(Side, 0), colors, Heights, SKShaderTileMode.Clamp);
            using var paint = new SKPaint { Shader = shader };
            canvas.DrawRect(0, row, Side, Side - row, paint);
        }
    });

    /// <param name="light">1 by day and 0 at night.</param>
    public static Color At(float light, Color day, Color sunset, Color night) => light > SunsetAt
        ? Color.Lerp(sunset, day, (light - SunsetAt) / (1 - SunsetAt))
        : Color.Lerp(night, sunset, light / SunsetAt);
}
