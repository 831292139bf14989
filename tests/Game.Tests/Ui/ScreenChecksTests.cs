/*
 * Checks the screen checker itself by giving it screens with a known fault and screens without
 * one. A GameDriver runs the game, a test brings about the state it needs, and
 * ScreenChecks.Problems returns the complaints as texts. Faults are expected to yield exactly one
 * complaint, so a check that also reports something unrelated fails here. The last test covers
 * missing texts, which the driver reports by itself when it steps.
 */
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
        // Three faults lie in the message text. The other two are added as widgets once the box is
        // open, because they concern where things lie and not what they say.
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
        // A solid box that fills the screen lies over the buttons and would take their clicks.
        if (fault == "covered")
            game.Find("").With(Ui.Box("Lid", Place.Fill).Solid());
        Assert.Contains(complaint, Assert.Single(ScreenChecks.Problems(game)));
    }

    /// <summary>
    /// The largest bag, packed into its corners, lies wholly in the X-ray's picture from above and from the side, and an item
    /// lifted out of it through the lid is reported while the bag is in the middle, but no more once it slides out at a side.
    /// </summary>
    [Theory]
    [InlineData(768, 1024)]
    [InlineData(640, 1136)]
    public void NoItemOfTheLargestBagIsCutByTheXRayPicture(int width, int height)
    {
        using var game = new GameDriver(new GameSetup { Width = width, Height = height, Profile = DayStart.KnowAllTips });
        game.StartDay(BagCorners.Day);
        var bag = game.LargestBag();
        game.PackIntoCorners(bag);
        var (hud, scanner, holding) = (game.Page<IngameMenu>(), game.GameMaster.m_Scanner, 1);
        game.RunUntil(() => scanner.GetBagScreenPos().X >= scanner.ScreenArea.Center.X);
        var grip = scanner.GetBagScreenPos();
        // This finger stays down until the release further below, while the camera button is
        // tapped in between.
        game.Press(grip, finger: holding);
        Assert.Empty(ScreenChecks.Problems(game));
        game.Tap(hud.Owner.FindAnywhere("CameraButton"));
        game.Run(0.6f);
        Assert.Empty(ScreenChecks.Problems(game));

        var lifted = bag.m_lBagItems.First(item => item.m_SceneObject != null);
        // Moving the bodies by 3 along Y takes the item out through the lid. All of its bodies
        // must move, or parts of it would stay behind in the bag.
        foreach (var body in lifted.m_SceneObject!.All<RigidBody>())
            body.Owner.Position += Vector3.UnitY * 3;
        lifted.FreezePositions();
        game.Step();
        Assert.Contains($"\"{lifted.m_Item.m_sName}\" is cut", Assert.Single(ScreenChecks.Problems(game)));

        game.Release(grip, finger: holding);
        // Wait until the bag is within 40 of the right edge of the scanner's area, where a cut
        // item no longer counts as a problem.
        game.RunUntil(() => scanner.GetBagScreenPos().X >= scanner.ScreenArea.Max.X - 40);
        Assert.DoesNotContain(ScreenChecks.Problems(game), problem => problem.Contains("is cut"));
    }

    [Fact]
    public void AMissingTextFailsTheStep()
    {
        using var game = new GameDriver();
        // The lookup itself doesn't throw. The missing tag comes up at the next step, which is why
        // only Step stands inside Assert.Throws.
        Str.Get("NO_SUCH_TAG");
        Assert.Contains("NO_SUCH_TAG", Assert.Throws<DriverException>(() => game.Step()).Message);
    }
}
