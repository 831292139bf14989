/*
 * Checks that displayed numbers, dates and names follow the selected language while stored values
 * keep one fixed form. The language is set on the shared Str instance, so each test selects its
 * own once the driver has started the game.
 */
using ClearToBoard.Dev;

namespace ClearToBoard.Game.Tests;

public sealed class NotationTests : IDisposable
{
    private readonly GameDriver _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>An underscore stands for a no-break space.</summary>
    [Theory]
    [InlineData("en_US", "1,234,567 | 12.5% | Mar 4, 2031, 5:06 PM")]
    [InlineData("de_DE", "1.234.567 | 12,5_% | 04.03.2031, 17:06")]
    [InlineData("ru_RU", "1_234_567 | 12,5% | 04.03.2031, 17:06")]
    [InlineData("zh_CN", "1,234,567 | 12.5% | 2031年3月4日 17:06")]
    public void What_is_shown_follows_the_language_and_what_is_stored_does_not(string code, string expected)
    {
        Str.GetInstance().SetSelectedLanguage(code);
        var time = new DateTime(2031, 3, 4, 17, 6, 0);

        var shown = $"{Str.Format("BUCKS_FORMAT", 1234567)} | {Str.Percent(0.125, 1)} | {Str.DateAndTime(time)}";

        // Makes no-break spaces visible; an ordinary space in their place would fail the
        // comparison.
        Assert.Equal(expected, shown.Replace('\u00a0', '_'));
        Assert.Equal(("[1234.5]", "2031-03-04 17:06:00"), (Json.Parse("[1234.5]").ToString(), App.TimeStamp(time)));
    }

    /// <summary>
    /// The computer's name and the numbered default are translated. "Player One" has no number, so
    /// it counts as chosen and stays.
    /// </summary>
    [Theory]
    [InlineData(-1, "Computer", "Компьютер")]
    [InlineData(7, "Player 12345", "Игрок 12345")]
    [InlineData(7, "Player One", "Player One")]
    [InlineData(7, "Bob", "Bob")]
    public void Only_names_that_nobody_chose_are_translated(int id, string name, string expected)
    {
        Str.GetInstance().SetSelectedLanguage("ru_RU");

        Assert.Equal(expected, new Opponent(new Json { ["iId"] = id, ["sName"] = name }, bLoadProfilePicture: false).ShownName);
    }

    [Fact]
    public void The_open_map_follows_a_change_of_language()
    {
        _game.OpenMap();
        // The label is fetched before the switch, so the open map itself must change, not a
        // reopened one.
        var name = _game.Player.m_CurrentAirport.m_GlobeButton.Owner.Find<Label>("Contents/Text");
        var english = name.Text;

        Str.GetInstance().SetSelectedLanguage("de_DE");

        Assert.Equal(("Lisbon", "Lissabon"), (english, name.Text));
    }

    [Fact]
    public void Every_language_has_a_notation()
    {
        foreach (var code in Settings.s_AvailableLanugages.Keys)
        {
            Str.GetInstance().SetSelectedLanguage(code);
            // Accepts any single separator, but grouping is required: "12345" fails.
            Assert.Matches(@"^12\D345$", Str.Number(12345));
        }
    }
}
