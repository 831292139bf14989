namespace ClearToBoard.Game;

// Changing from one account to another, and telling the player when the server won't play along.
public sealed partial class App
{
    /// <summary>Takes on the account of a log-in reply. One without a readable save changes nothing.</summary>
    public void LogIn(Json json)
    {
        if (!Player.isSave(json["saveData"]))
        {
            Services.Social.LogOut();
            ReportUnreadableCloudSave();
            return;
        }

        ForgetAccount();
        Settings.s_bAccessRevoked = false;
        Settings.SaveServerSettings(json);
        RestartWithCloudSave(json);
        Services.Notifications.Initialize();
    }

    public void LogOut()
    {
        ForgetAccount();
        Services.Social.LogOut();
        m_Player.Reset();
        m_Player.Save();
        Settings.Reset();
        Settings.Save();
        m_MM.ClearStack();
        m_MM.PushPage(eMenuPages.FRONT_END);

        // The reset has switched the music on.
        PlayMusic(MainMenu.Music);
    }

    /// <summary>Says why a request that the player is waiting for has come to nothing.</summary>
    public void ReportFailure(Json? json)
    {
        // A reply may come late, when the day has begun.
        PauseRunningDay();
        if (json.Status() == eServerStatus.INCOMPATIBLE_VERSION)
            OnIncompatibleVersion();
        else if (json.Status() == eServerStatus.NO_REPLY)
            MessageBoxMenu.ShowMessage(Str.Upper("NO_CONNECTION_MESSAGE_TITLE"), Str.Get("NO_CONNECTION_MESSAGE_BODY"));
        else
            MessageBoxMenu.ShowMessage(Str.Upper("SERVER_REFUSED_MESSAGE_TITLE"), Str.Get("SERVER_REFUSED_MESSAGE_BODY"));
    }

    /// <summary>The usual handling of a reply, for a request whose failure must not pass in silence.</summary>
    public void HandleOrReport(Json? json)
    {
        if (json.Status() is eServerStatus.OK or eServerStatus.CLOUD_SAVE_CONFLICT || isAccessRevoked(json))
            OnServerApiResult(json);
        else
            ReportFailure(json);
    }

    /// <summary>A new profile has taken the place of one that couldn't be read. The player learns where that one is.</summary>
    private void ReportUnreadableSave()
    {
        if (m_Player.UnreadableSave is not var (path, isMoved))
            return;
        var body = isMoved ? "SAVE_UNREADABLE_KEPT_BODY_FORMAT" : "SAVE_UNREADABLE_IN_PLACE_BODY_FORMAT";
        MessageBoxMenu.ShowMessage(Str.Upper("SAVE_UNREADABLE_TITLE"), Str.Format(body, path));
    }

    private static void ReportUnreadableCloudSave() =>
        MessageBoxMenu.ShowMessage(Str.Get("CLOUD_SAVE_UNREADABLE_TITLE"), Str.Get("CLOUD_SAVE_UNREADABLE_BODY"));

    /// <summary>Nothing of the last account may reach the next, not even a reply that is still on its way.</summary>
    private void ForgetAccount()
    {
        m_Server.DisownRequestsInFlight();
        m_lIncomingSmugglingMissions.Clear();
        m_lOutgoingSmugglingMissions.Clear();
        (m_CoinRewardAirport, Analytics.s_Instance) = (null, null);
        MenuManager.Page<CollectionMenu>().ForgetNews();
    }
}
