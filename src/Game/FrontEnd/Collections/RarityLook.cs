namespace ClearToBoard.Game;

/// <summary>
/// How every page paints a rarity tier, so that the album, its close-up and the profile agree: a tier's
/// colour grounds its panels, and the button face of the same colour backs its tiles.
/// </summary>
public static class RarityLook
{
    /// <summary>
    /// One for each of <see cref="Collectable.NumRarityTiers"/>, commonest first: the palette's sky, smuggling purple and gold.
    /// </summary>
    private static readonly (string sButton, Color color)[] s_Tiers =
        [("blue", Color.Hex(0x3fa7e6)), ("purple", Color.Hex(0x8a5fd6)), ("gold", Color.Hex(0xffc43d))];

    public static Color ColorOf(int iTier) => s_Tiers[iTier].color;

    /// <summary>The sprite of a tile's face: the button of the tier's colour.</summary>
    public static string FaceOf(int iTier) => $"button_{s_Tiers[iTier].sButton}";
}
