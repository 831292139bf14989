using ClearToBoard.Dev;
using ClearToBoard.Stage;

namespace ClearToBoard.Game.Tests;

public sealed class ScreenChecksTests
{
    [Theory]
    [InlineData("long", "leaves its box")]
    [InlineData("glyph", "no glyph")]
    [InlineData("format", "never filled")]
    [InlineData("edge", "leaves the screen")]
    [InlineData("covered", "would get the click")]
    public void TheTourSeesWhatIsWrongOnAScreen(string fault, string complaint)
    {
        using var game = new GameDriver();
        var message = fault switch
        {
            "long" => string.Concat(Enumerable.Repeat("word ", 900)),
            "glyph" => "ก",
            "format" => "{0} bags",
            _ => "",
        };
        MessageBoxMenu.ShowMessage("Title", message);
        game.WaitFor(eMenuPages.MESSAGE_BOX);
        if (fault == "edge")
            game.Find("").With(Ui.BareButton("Stray", Place.Top(-20, 80).Left(0, 80), "red", null));
        if (fault == "covered")
            game.Find("").With(Ui.Box("Lid", Place.Fill).Solid());
        Assert.Contains(complaint, Assert.Single(ScreenChecks.Problems(game)));
    }

    [Fact]
    public void AMissingTextFailsTheStep()
    {
        using var game = new GameDriver();
        Str.Get("NO_SUCH_TAG");
        Assert.Contains("NO_SUCH_TAG", Assert.Throws<DriverException>(() => game.Step()).Message);
    }
}
