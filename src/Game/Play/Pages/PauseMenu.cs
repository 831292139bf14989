/*
 * Gives a paused day its two ways out. Resuming only hides the page, while quitting records the
 * day as aborted and hands over to a results page, which takes the quit button as its trigger.
 */
namespace ClearToBoard.Game;

/// <summary>Lies over a paused day. The HUD lets the day run on when it is uncovered.</summary>
public sealed class PauseMenu : MenuPage
{
    public override void SetupStrings()
    {
        SetUpper("Header/Title", "PAUSE_MENU_TITLE");
        SetUpper("Body/Resume Button", "PAUSE_MENU_RESUME_BUTTON");
        SetUpper("Body/Quit Button", "PAUSE_MENU_QUIT_BUTTON");
    }

    public override void OnPageEnter(int iPriority, Button? triggerButton)
    {
        base.OnPageEnter(iPriority, triggerButton);
        ShowCard(true);
    }

    public void OnResume() => Hide();

    public void OnQuit()
    {
        var quitButton = Find<Button>("Body/Quit Button");
        ShowCard(false);
        // Set before either results page is opened, so that the page already finds the day marked
        // as aborted.
        App.m_GM.SetGameOverCondition(eGameOverCondition.USER_ABORT);
        if (App.m_GM.m_SmugglingMission != null)
            App.m_GM.ShowSmugglingResults(quitButton);
        else
            Menus.PushPage(eMenuPages.MISSION_COMPLETE, quitButton);
    }
}
