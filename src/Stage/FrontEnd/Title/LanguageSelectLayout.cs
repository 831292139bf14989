/*
 * Lays out the language page as a card with a globe, an empty grid and a hidden entry template,
 * and binds no handlers itself.
 */
namespace ClearToBoard.Stage;

/// <summary>Shown before any language is known, so it speaks in pictures only.</summary>
internal static class LanguageSelectLayout
{
    /// <summary>
    /// The grid's height of 424 fits four rows: 4 * 94 + 3 * 16.
    /// </summary>
    public static SceneObject Build() => Page<LanguageSelectMenu>("Language Select Menu", _ =>
    [
        Backdrop(),
        Card("Card", Place.Center(DialogWidth, 540, y: -110)),
        Icon("Greeting", Place.Center(520, 330, y: 280), "language_globe").Playing(Tweens.Bob()),
        Grid("Contents", Place.Center(DialogWidth - 2 * Gutter, 424, y: -130), columns: 2, rowHeight: 94, spacing: 16),
        Box("Entry", Place.Fill).Hidden().With(
            BareButton("Text", Place.Fill, "blue", null).With(Text("Name", Face, TextStyle.Button.Sized(28)))),
    ]);
}
