/*
 * Opens a message box with one button, a confirmation with two, and the loading screen, all over
 * the front end. Each box is closed and the front end awaited before the next opens, and the
 * loading screen comes last because nothing here leads back from it.
 */
namespace ClearToBoard.Dev;

/// <summary>The pages that all others share.</summary>
public sealed class ShellLeg : ITourLeg
{
    public string Name => "shell";

    public void Run(Tour tour)
    {
        var game = tour.Boot();
        var (title, body) = (Str.Get("INCOMPATIBLE_VERSION_MESSAGE_TITLE"), Str.Get("INCOMPATIBLE_VERSION_MESSAGE_BODY"));
        game.WaitFor(eMenuPages.FRONT_END);
        game.App.SetStatusBarEnabled(true);

        MessageBoxMenu.ShowMessage(title, body);
        tour.Visit(eMenuPages.MESSAGE_BOX);
        game.Tap("Body/Message Buttons/Ok Button");
        game.WaitFor(eMenuPages.FRONT_END);

        MessageBoxMenu.ShowConfirm(
            title, body, Str.Upper("GENERIC_BUTTON_CANCEL"), Str.Get("MESSAGE_BOX_MENU_OK_BUTTON"), () => true);
        tour.Visit(eMenuPages.MESSAGE_BOX, "confirm");
        game.Tap("Body/Confirm Buttons/Action Button");
        game.WaitFor(eMenuPages.FRONT_END);

        game.Open(eMenuPages.LOADING_SCREEN);
        tour.Visit(eMenuPages.LOADING_SCREEN);
    }
}
