namespace ClearToBoard.Game;

// Requests to the game server, and the part of its replies that concerns the whole game.
public sealed partial class App : IServerApiResultHandler
{
    public bool m_bUpdateAvailable;

    private readonly ServerRequests m_Server = Services.Requests;

    /// <summary>An account that the server still lets this device use.</summary>
    public static bool HasAccount => Settings.s_sUserId.Length > 0 && !Settings.s_bAccessRevoked;

    /// <summary>The player's own name, as it is shown.</summary>
    public static string PlayerName => Str.PlayerName(Settings.s_sPlayerName);

    /// <summary>Logged in to the friends network, with an identity that the account knows.</summary>
    public static bool isConnectedToFriends => Services.Social.IsLoggedIn && Settings.s_sFBID.Length > 0;

    /// <summary>A local time as the server reads it.</summary>
    public static string TimeStamp(DateTime time) => time.ToString("yyyy-MM-dd HH:mm:ss");

    /// <summary>Writes the save file and sends the save, with the statistics that the server has not recorded yet.</summary>
    public void Sync(IServerApiResultHandler? handler = null, bool bSyncDownloadableContentFiles = false)
    {
        if (handler == null && Settings.s_bAccessRevoked)
        {
            // The server would refuse it again, and the player has been told why.
            m_Player.Save();
            return;
        }

        var args = new Json();
        if (bSyncDownloadableContentFiles)
            args["aDownloadableContentFilesStatus"] = Settings.GetDownloadableContentFilesStatus();
        args["saveData"] = m_Player.Save();
        args["aDays"] = Analytics.GetInstance().GetAccumulatedDays();
        args["aIaps"] = Analytics.GetInstance().GetIapStats();
        m_bSmugglingMissionsSynced = false;
        DoServerCommand(eServerApiCommand.SYNC_V2, handler, args);
    }

    /// <summary>Returns at once. The handler, or else the application, gets the reply in a later frame.</summary>
    /// <param name="args">An object whose members follow the envelope.</param>
    public void DoServerCommand(eServerApiCommand eCmd, IServerApiResultHandler? handler = null, Json? args = null)
    {
        var postData = Envelope(eCmd);
        foreach (var (key, value) in args?.Members ?? [])
            postData[key] = value;
        SendServerCommand(eCmd, postData, handler ?? this);
    }

    public void OnServerApiResult(Json? json)
    {
        if (json.Succeeded())
            OnSuccess(json);
        else if (json.Status() == eServerStatus.CLOUD_SAVE_CONFLICT)
            OnCloudSaveConflict(json!);
        else if (json.Status() == eServerStatus.INCOMPATIBLE_VERSION)
            OnIncompatibleVersion();
        else if (isAccessRevoked(json))
            OnAccessRevoked();
    }

    /// <summary>Replaces the profile by the "saveData" of a reply, and starts again from the title page.</summary>
    public void RestartWithCloudSave(Json json)
    {
        if (m_GM.m_bRunning)
            m_GM.EndDay();

        // Refunds belong to the profile that paid.
        m_MM.ClearStack();
        m_GM.m_IngameMenu.RefundUnusedPowerUps();
        var bReplaced = m_Player.ReplaceWith(json["saveData"]);
        if (bReplaced)
        {
            m_CoinRewardAirport = null;
            UpdateSmugglingMissions(json["aSmugglingMissions"]);
        }

        m_MM.PushPage(eMenuPages.FRONT_END);
        if (!bReplaced)
            ReportUnreadableCloudSave();
    }

    private static Json Envelope(eServerApiCommand eCmd)
    {
        var now = Clock.Calendar.GetLocalNow();
        var device = Services.Device;
        return new Json
        {
            ["iAppVer"] = BundleVersion.s_iBuildNumber,
            ["sLocale"] = Settings.s_sSelectedLanguage,
            ["iCmd"] = (int)eCmd,
            ["sLocalizedTimeStamp"] = TimeStamp(now.DateTime),
            ["iTimeZoneOffset"] = now.Offset.TotalMinutes,
            ["sDeviceName"] = device.Name,
            ["sDeviceType"] = device.Type,
            ["sDeviceModel"] = device.Model,
            ["sDeviceUDID"] = device.UniqueId,
            ["sOs"] = device.OperatingSystem,
            ["iSyncCounter"] = Settings.s_iSyncCounter,
            ["sSessionId"] = Settings.s_sSessionId,
            ["sAccessToken"] = Settings.s_sAccessToken,
        };
    }

    private void SendServerCommand(eServerApiCommand eCmd, Json postData, IServerApiResultHandler handler) =>
        m_Server.Send(postData, json =>
        {
            handler.OnServerApiResult(handler.isCommandChecked ? json : AnswerTo(eCmd, json));
            m_eState = eAppState.RUN;
        });

    /// <summary>
    /// Handlers act on the command that a reply names, so a reply that names another command than the one sent is a
    /// failed reply: a sync answered as if it were a download must not replace the save.
    /// </summary>
    private static Json? AnswerTo(eServerApiCommand eCmd, Json? json)
    {
        if (json == null || json.Command() == eCmd)
            return json;
        var claimed = ForeignText.Name(json["iCmd"].ToString());
        Log.Warning($"The game server answered {eCmd} with a reply for another command, {claimed}.");
        return null;
    }

    private void OnSuccess(Json json)
    {
        var bHadAccount = HasAccount;
        Settings.SaveServerSettings(json);
        switch (json.Command())
        {
            case eServerApiCommand.DOWNLOAD_CLOUD_ACCOUNT_V2:
                RestartWithCloudSave(json);
                break;
            case eServerApiCommand.CONTINUE_CURRENT_ACCOUNT_V2:
                UpdateSmugglingMissions(json["aSmugglingMissions"]);
                break;
            case eServerApiCommand.SYNC_V2:
                UpdateSmugglingMissions(json["aSmugglingMissions"]);
                Analytics.GetInstance().ClearRecordedDays(json["aRecordedDays"]);
                Analytics.GetInstance().ClearRecordedIaps(json["aRecordedIaps"]);
                if (!bHadAccount)
                    Services.Notifications.Initialize();
                break;
        }

        if (json.Has("aDownloadableContentFiles"))
            Settings.UpdateDownloadableContentFiles(json["aDownloadableContentFiles"]);
        m_iInterstitialCoolDownTime = json["iInterstitialCoolDownTime"].AsInt(m_iInterstitialCoolDownTime);
        m_bUpdateAvailable = json["bUpdateAvailable"].AsBool();
    }

    private void OnCloudSaveConflict(Json json)
    {
        Settings.SaveServerSettings(json);
        PauseRunningDay();
        MenuManager.Page<SelectGameMenu>().SetCloudVersionInfo(json);

        // A notice that is up is read first: it may say why there are two saves.
        m_MM.PushPage(eMenuPages.SELECT_GAME, iIndex: m_MM.TopPage is MessageBoxMenu ? 1 : 0);
    }

    private void OnIncompatibleVersion()
    {
        PauseRunningDay();
        MessageBoxMenu.ShowMessage(Str.Get("INCOMPATIBLE_VERSION_MESSAGE_TITLE"), Str.Get("INCOMPATIBLE_VERSION_MESSAGE_BODY"));
    }
}
