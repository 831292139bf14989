namespace ClearToBoard.Stage;

/// <summary>Green goes on, red stops, gold is a reward, purple is smuggling.</summary>
public static class Palette
{
    public static readonly Color Ink = Color.Hex(0x16233f);
    public static readonly Color Navy = Color.Hex(0x1f3a68);
    public static readonly Color Sky = Color.Hex(0x3fa7e6);
    public static readonly Color Go = Color.Hex(0x35b86b);
    public static readonly Color Gold = Color.Hex(0xffc43d);
    public static readonly Color Tip = Color.Hex(0xf58f2a);
    public static readonly Color Stop = Color.Hex(0xe8503f);
    public static readonly Color Smuggling = Color.Hex(0x8a5fd6);
    public static readonly Color Steel = Color.Hex(0x9fb2c8);
    public static readonly Color Paper = Color.Hex(0xf7f4ec);

    public static readonly Color XRayScreen = Color.Hex(0xf4fafd);

    /// <summary>Running text on paper.</summary>
    public static readonly Color Slate = Color.Hex(0x4d5b7c);

    /// <summary>Empty tracks and hairlines on paper.</summary>
    public static readonly Color Sand = Color.Hex(0xd9d5c9);

    /// <summary>The pale ground that goes with a strong colour.</summary>
    public static Color Pale(Color color) => Color.Lerp(color, Color.White, 0.84f);
}
