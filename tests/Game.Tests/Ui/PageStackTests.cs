/*
 * Checks how pages enter, cover and leave the page stack, with a message box over the language
 * page as the main example. An empty language setting makes each game stop at the language page,
 * which so forms the bottom of the stack. The tests push pages through the message box helpers,
 * the driver or the menu stack itself, then look at stack order, priorities and whether input gets
 * through. Priorities follow position in steps of two and are renumbered whenever the stack
 * changes.
 */
using ClearToBoard.Dev;
using ClearToBoard.Stage;

namespace ClearToBoard.Game.Tests;

public sealed class PageStackTests : IDisposable
{
    private const string Ok = "Body/Message Buttons/Ok Button";

    private readonly GameDriver _game = new(new GameSetup { Language = "" });

    public PageStackTests() => _game.WaitFor(eMenuPages.LANGUAGE_SELECT);

    private MessageBoxMenu Box => _game.Page<MessageBoxMenu>();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void APageZoomsOutOfItsButtonBlocksThePageBelowAndGivesWayAgain()
    {
        var button = Ui.BareButton("Trigger", Place.Bottom(10, 80).Left(10, 80), "blue", null).Get<Button>();
        // The button is hung under the root so that it has a place on screen from which the page
        // can grow.
        _game.Find("").With(button.Owner);
        MessageBoxMenu.ShowMessage("Title", "Words", button);
        Assert.True(Vector2.Distance(_game.PositionOf(button.Owner), _game.PositionOf(Box.Owner)) < 30);

        // An eighth of a second is about halfway: the page is near half of the 768 width, its
        // shade already sits at the screen's centre, 384 by 512, and its own button is still
        // blocked.
        _game.Run(0.125f);
        Assert.InRange(Box.Owner.Rect.OnScreen(Camera.Main).Width, 768 * 0.4f, 768 * 0.6f);
        Assert.True(Vector2.Distance(new(384, 512), _game.PositionOf(Box.Owner.Find("FadePlate"))) < 1);
        Assert.NotNull(_game.Obstacle(_game.Find(Ok)));

        _game.WaitFor(eMenuPages.MESSAGE_BOX);
        Assert.Equal(768, Box.Owner.Rect.OnScreen(Camera.Main).Width, 0.5f);
        Assert.NotNull(_game.Obstacle(button.Owner));

        // An object handed to the page lives only until the page has left.
        var leftover = Box.DestroyOnPageExit(new SceneObject("Leftover"));
        _game.Tap(Ok);
        _game.WaitFor(eMenuPages.LANGUAGE_SELECT);
        Assert.Null(_game.Obstacle(button.Owner));
        Assert.True(leftover.IsDestroyed);
    }

    /// <summary>
    /// A page that closes from a corner passes through scales so small that undoing its move takes huge numbers; its shade
    /// must still cover the whole screen when it comes back, on either shape of screen.
    /// </summary>
    [Theory]
    [InlineData(768, 1024)]
    [InlineData(640, 1136)]
    public void TheShadeCoversTheWholeScreenEveryTimeAPageIsShown(int width, int height)
    {
        using var game = new GameDriver(new GameSetup { Language = "", Width = width, Height = height });
        game.WaitFor(eMenuPages.LANGUAGE_SELECT);
        var corner = Ui.BareButton("Corner", Place.Top(4, 60).Right(4, 60), "blue", null).Get<Button>();
        game.Find("").With(corner.Owner);
        // Later visits are measured against the first, so an error that builds up with each
        // closing shows even while the screen is still covered.
        Rect? first = null;
        for (var visit = 0; visit < 3; visit++)
        {
            MessageBoxMenu.ShowMessage("Title", "Words", corner);
            game.WaitFor(eMenuPages.MESSAGE_BOX);
            var shade = game.Page<MessageBoxMenu>().Owner.Find("FadePlate").Rect.OnScreen(Camera.Main);
            Assert.True(shade.Contains(Vector2.Zero) && shade.Contains(new Vector2(width, height)), $"visit {visit}: {shade}");
            first ??= shade;
            // The shifts of both corners together must stay below one pixel.
            Assert.True(Vector2.Distance(first.Value.Min, shade.Min) + Vector2.Distance(first.Value.Max, shade.Max) < 1,
                $"visit {visit}: {shade}, first {first}");
            game.Tap("Body/Message Buttons/Ok Button");
            game.WaitFor(eMenuPages.LANGUAGE_SELECT);
        }
    }

    [Fact]
    public void APagePushedTwiceIsOnTheStackOnce()
    {
        MessageBoxMenu.ShowMessage("First", "Words");
        _game.Open(eMenuPages.LOADING_SCREEN);
        // The box is already on the stack under the loading screen, so showing it again moves it
        // to the top instead of adding another.
        MessageBoxMenu.ShowMessage("Second", "Words");
        MessageBoxMenu.ShowMessage("Third", "Words");
        Assert.Equal([eMenuPages.LANGUAGE_SELECT, eMenuPages.LOADING_SCREEN, eMenuPages.MESSAGE_BOX], _game.Stack);
        Assert.Equal([0, 2, 4], _game.Menus.ActivePages.Select(page => page.GetPriority()));

        _game.Page<LoadingScreenMenu>().Hide(true);
        _game.Tap(Ok);
        _game.WaitFor(eMenuPages.LANGUAGE_SELECT);
        Assert.True(_game.Page<LanguageSelectMenu>().InputEnabled);
    }

    [Fact]
    public void APagePushedUnderAnotherStaysBlockedUntilThatOneLeaves()
    {
        _game.Open(eMenuPages.LOADING_SCREEN);
        // Index 1 puts the box between the language page and the loading screen.
        _game.Menus.PushPage(eMenuPages.MESSAGE_BOX, iIndex: 1);
        _game.Run(1);
        Assert.Equal([eMenuPages.LANGUAGE_SELECT, eMenuPages.MESSAGE_BOX, eMenuPages.LOADING_SCREEN], _game.Stack);
        Assert.Equal([0, 2, 4], _game.Menus.ActivePages.Select(page => page.GetPriority()));
        Assert.False(Box.InputEnabled);

        _game.Page<LoadingScreenMenu>().Hide(true);
        // Input comes back as soon as the covering page is hidden, without a frame in between.
        Assert.True(Box.InputEnabled);
    }

    [Fact]
    public void PruningKeepsTheCallerAndWhatLandedOnIt()
    {
        _game.Open(eMenuPages.LOADING_SCREEN);
        MessageBoxMenu.ShowMessage("Title", "Words");
        // Pages below the caller are dropped, while the box above it stays, and the two that are
        // left count from zero again.
        _game.Menus.PruneStackToActive(_game.Page<LoadingScreenMenu>());
        Assert.Equal([eMenuPages.LOADING_SCREEN, eMenuPages.MESSAGE_BOX], _game.Stack);
        Assert.Equal([0, 2], _game.Menus.ActivePages.Select(page => page.GetPriority()));
        _game.Tap(Ok);
    }

    [Fact]
    public void ARefusedConfirmationStaysUpInertUntilTheNextEntry()
    {
        var calls = 0;
        // The handler counts its calls and returns false, as the count is never below zero, and
        // false refuses to let the box close.
        MessageBoxMenu.ShowMessage("Title", "Words", onClose: () => ++calls < 0);
        _game.Tap(Ok);
        _game.Run(1);
        Assert.Equal((1, eMenuPages.MESSAGE_BOX), (calls, _game.Top));

        MessageBoxMenu.ShowConfirm("Title", "Words", "No", "Yes", () => ++calls < 0);
        _game.Tap("Body/Confirm Buttons/Action Button");
        // Once the action is refused the whole box is inert, so even Cancel cannot be tapped.
        Assert.Throws<DriverException>(() => _game.Tap("Body/Confirm Buttons/Cancel Button"));

        // Leaving and entering again revives the buttons, and the box still has its confirmation
        // layout.
        Box.Hide(true);
        _game.Open(eMenuPages.MESSAGE_BOX);
        _game.Tap("Body/Confirm Buttons/Cancel Button");
        _game.WaitFor(eMenuPages.LANGUAGE_SELECT);
        // One call came from each refused tap; Cancel closes the box without asking the handler.
        Assert.Equal(2, calls);
    }
}
