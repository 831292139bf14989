/*
 * Builds the table of sprite asset names once, from the enum's members in order of value.
 */
namespace ClearToBoard.Game;

public static class UISprites
{
    /// <summary>The asset name of each <see cref="eUISprite"/>.</summary>
    public static readonly string[] s_asUISpriteNames = [.. Enum.GetValues<eUISprite>().Select(AssetName)];

    /// <summary>
    /// An asset not spelt in lower case needs its own arm: BLANKADD would otherwise give
    /// "blankadd".
    /// </summary>
    private static string AssetName(eUISprite eSprite) => eSprite switch
    {
        eUISprite.BLANKADD => "blankAdd",
        eUISprite.SCANNER_ICON_3D => "scanner_icon_3D",
        eUISprite.ICON_VS => "icon_vs ",
        _ => eSprite.ToString().ToLowerInvariant(),
    };
}
