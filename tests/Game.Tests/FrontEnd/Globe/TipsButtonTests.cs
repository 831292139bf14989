/*
 * Drives a game to the map and checks its tips button: which tip appears after a given number of
 * presses, what the smuggler tip says and does, and where the button lies on screen. Map builds a
 * game that stands ready on the map, and Press taps through the tips and leaves the last one open
 * for the test to read. Every test starts a game of its own, so its count of presses begins at the
 * first tip.
 */
using ClearToBoard.Dev;
using static ClearToBoard.Game.eTutorials;

namespace ClearToBoard.Game.Tests;

public sealed class TipsButtonTests
{
    private const int Berlin = 7;
    private const string TipsButton = "Daytime/Tips Button";

    /// <summary>
    /// The cycle is 62 tips long: press 62 shows the last one and press 63 shows WELCOME again. A
    /// tip added, removed or moved shifts the counts of the rows behind it.
    /// </summary>
    [Theory]
    [InlineData(1, WELCOME)]
    [InlineData(32, TURBOSCANNER_TIP)]
    [InlineData(37, EMP_TIP)]
    [InlineData(39, ULTRASCANNER_TIP)]
    [InlineData(49, LOCKED_ITEM_TIP)]
    [InlineData(54, AIRPORT_UNLOCKED)]
    [InlineData(59, INCOMING_SMUGGLER)]
    [InlineData(62, TAP_BAG_NO_BOOK)]
    [InlineData(63, WELCOME)]
    public void EachPressOfTheButtonShowsTheNextTipAndTheLastLeadsRoundToTheFirst(int presses, eTutorials expected)
    {
        using var game = Map();
        Press(game, presses);

        Assert.Equal((eMenuPages.TUTORIALS_MENU, expected), (game.Top, game.Page<TutorialsMenu>().m_eTutorial));
        // A tip appears in one of two layouts, so the title and the close button are looked up in
        // the one that is active.
        var box = game.Find("FullSection").Active ? "FullSection" : "DirectSection/Info Box";
        Assert.NotEmpty(game.TextOf($"{box}/Header/Title"));
        game.Tap($"{box}/Header/Close Button");
        game.WaitForMap();
    }

    [Fact]
    public void TheSmugglerTipFromTheButtonNamesTheAirportAndItsContinueFliesToTheSmugglingDay()
    {
        using var game = Map();
        game.ReceiveSmuggler(Airport.GetAirport(Berlin));
        game.Run(0.6f);
        // Presses count from one and the enum from zero: the tip that the table above expects on
        // press 59 has the value 58.
        Press(game, (int)INCOMING_SMUGGLER + 1);

        Assert.Contains("Berlin", game.TextOf("FullSection/Body/Message"));
        game.Tap("FullSection/Body/ButtonContainer/Button1");
        game.WaitFor(eMenuPages.MISSION_INTRO);
        Assert.Equal((Berlin, Mission.SmugglingId), (game.GameMaster.m_Airport.m_iId, game.GameMaster.m_Mission.m_sId));
    }

    [Fact]
    public void TheButtonLiesInTheTopBarBesideTheOptionsAndCoversNothing()
    {
        using var game = Map();
        var button = game.Find(TipsButton);
        var area = button.Rect.OnScreen(Camera.Main);
        var bar = game.Find("Daytime/Bars/Top").Rect.OnScreen(Camera.Main);

        Assert.Null(game.Obstacle(button));
        Assert.Null(game.Obstacle(game.Find("Daytime/Options Button")));
        Assert.Null(game.Obstacle(game.Find("Daytime/Player Info Container/Contents/Player Section/Right/Player Profile Button")));
        // The intersection equals the button's own area only when the button lies wholly inside
        // the bar; a partial overlap would give a smaller rectangle.
        Assert.True(bar.Intersect(area) == area, "The button must keep off the globe and its airports.");
    }

    /// <summary>
    /// Presses the button with real taps. Tips passed on the way are closed at once; two of them turn the map on leaving,
    /// which the map is brought back from before the next tap.
    /// </summary>
    private static void Press(GameDriver game, int presses)
    {
        for (var press = 1; press <= presses; press++)
        {
            if (game.Find("Nighttime").Active)
                game.Tap("Nighttime/Done Button");
            game.WaitForMap();
            game.Tap(TipsButton);
            game.WaitFor(eMenuPages.TUTORIALS_MENU);
            // Tips before the last are closed here, while the last stays open because the callers
            // inspect it.
            if (press < presses)
                game.Menus.TopPage!.Hide(true);
        }
    }

    /// <summary>The map of a veteran whom it no longer guides, with every tip of the way there seen.</summary>
    private static GameDriver Map()
    {
        var game = new GameDriver(MapStart.Having(6000, MapStart.Path));
        game.OpenMap();
        game.WaitForMap();
        game.Run(0.5f);
        return game;
    }
}
