namespace ClearToBoard.Game;

/// <summary>Pops up over the globe when a friend's smuggler is waiting at one of the player's airports.</summary>
public sealed class PvPNotificationMenu : MenuPage
{
    public override void SetupStrings()
    {
        SetUpper("Header/Title", "PVP_NOTIFICATION_MENU_TITLE");
        SetUpper("Body/Contents/Go", "GENERIC_PLAY_MISSION_BUTTON");
        SetUpper("Body/Contents/Cancel", "GENERIC_NOT_NOW_BUTTON");
    }

    /// <summary>Before the push.</summary>
    public void SetParams(Opponent opponent)
    {
        FindLabel("Body/Contents/Information/Info").Text = Text("PVP_NOTIFICATION_MENU_INFO", opponent.ShownName);
        Owner.First<OpponentPanel>().Show(opponent);
    }

    public void OnGo()
    {
        Page<MainMenu>().AutoTravelToSmugglingMission();
        Hide();
    }

    public void OnCancel() => Hide();
}
