namespace ClearToBoard.Game;

// A device that the server has logged out, as a change of the account's password does, and its way back in.
public sealed partial class App
{
    /// <summary>The server no longer takes this device's token, as after a change of the account's password.</summary>
    public static bool isAccessRevoked(Json? json) =>
        json.Status() == eServerStatus.BAD_CREDENTIALS && Settings.s_sAccessToken.Length > 0;

    /// <summary>Whether a log-in reply is for the account that this device was logged out of.</summary>
    public static bool isLoggedOutAccount(Json json) =>
        Settings.s_bAccessRevoked && json["sUserId"].AsString() == Settings.s_sUserId;

    /// <summary>
    /// Back in the account that this device was logged out of. The game here stays, and is synced with the counter of
    /// its last sync: the server takes it when nobody has written since, and otherwise lets the player choose.
    /// </summary>
    public void LogBackIn(Json json)
    {
        m_Server.DisownRequestsInFlight();
        var iSyncCounter = Settings.s_iSyncCounter;
        Settings.s_bAccessRevoked = false;
        Settings.SaveServerSettings(json);
        Settings.s_iSyncCounter = iSyncCounter;
        Settings.Save();
        m_MM.ClearStack();
        m_MM.PushPage(eMenuPages.FRONT_END);
        Services.Notifications.Initialize();
        Sync(bSyncDownloadableContentFiles: true);
    }

    /// <summary>Nothing on the device is lost: the save stays, and goes to the account once the player logs in again.</summary>
    private void OnAccessRevoked()
    {
        var bKnown = Settings.s_bAccessRevoked;
        Settings.s_bAccessRevoked = true;
        Settings.Save();
        m_Player.Save();
        PauseRunningDay();

        // Two replies may bring the news at once.
        if (bKnown && m_MM.TopPage is MessageBoxMenu)
            return;
        MessageBoxMenu.ShowConfirm(
            Str.Upper("LOGGED_OUT_MESSAGE_TITLE"), Str.Get("LOGGED_OUT_MESSAGE_BODY"), Str.Upper("GENERIC_BUTTON_CANCEL"),
            Str.Upper("GENERIC_BUTTON_LOGIN_LABEL"), () =>
            {
                m_MM.PushPage(eMenuPages.LOGIN_MENU);
                return true;
            });
    }
}
