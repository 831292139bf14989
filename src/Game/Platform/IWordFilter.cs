namespace ClearToBoard.Game;

public interface IWordFilter
{
    /// <summary>The text with every letter of an offensive word replaced by an asterisk.</summary>
    string Clean(string text);
}
