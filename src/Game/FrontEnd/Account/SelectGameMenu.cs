using System.Globalization;

namespace ClearToBoard.Game;

/// <summary>Another device has written the cloud save: the player keeps this game or that one.</summary>
public sealed class SelectGameMenu : MenuPage, IServerApiResultHandler
{
    private Button m_ContinueButton = null!;
    private Button m_DownloadButton = null!;

    /// <summary>Appears once a choice has failed. The question comes back with the next synchronisation.</summary>
    private SceneObject m_CloseButton = null!;

    public override void Init()
    {
        m_ContinueButton = Find<Button>("Body/Contents/Continue Section/Continue Button");
        m_DownloadButton = Find<Button>("Body/Contents/Download Section/Download Button");
        m_CloseButton = Find("Header/Close Button");
        base.Init();
    }

    public override void SetupStrings()
    {
        SetText("Header/Title", "SELECT_GAME_MENU_TITLE");
        SetText("Body/Contents/Message", "SELECT_GAME_MENU_MESSAGE");
        SetText("Body/Contents/Continue Section/Local Game Info", "SELECT_GAME_MENU_LOCAL_INFO");
        m_ContinueButton.Caption().Text = Text("SELECT_GAME_MENU_CONTINUE_BUTTON");
        m_DownloadButton.Caption().Text = Text("SELECT_GAME_MENU_DOWNLOAD_BUTTON");
    }

    public void SetCloudVersionInfo(Json json)
    {
        FindLabel("Body/Contents/Download Section/Download Game Info").Text = Text(
            "SELECT_GAME_INFO_FORMAT", WhenSaved(json["lastSaved"].AsString()),
            ForeignText.Name(json["lastUsedDevice"].AsString()));
        FindLabel("Body/Contents/Download Section/Download Game Stats").Text =
            Upper("SELECT_GAME_STATS_FORMAT", json["lastXp"].AsInt(), json["lastCoins"].AsInt());
        FindLabel("Body/Contents/Continue Section/Local Game Stats").Text =
            Upper("SELECT_GAME_STATS_FORMAT", Player.m_iXP, Player.m_iCoins);
        m_CloseButton.Active = false;
    }

    public void OnClose() => Hide();

    public void OnContinue()
    {
        if (!Services.Device.IsOnline)
        {
            // It ends as a failed request would, without the question and the wait.
            OnServerApiResult(null);
        }
        else if (Services.Social.IsLoggedIn)
        {
            MessageBoxMenu.ShowConfirm(
                Text("SELECT_GAME_MENU_CONFIRM_CONTINUE_WITHFB_TITLE"), Text("SELECT_GAME_MENU_CONFIRM_CONTINUE_WITHFB_BODY"),
                Text("SELECT_GAME_MENU_CONFIRM_CONTINUE_WITHFB_CANCEL_LABEL"),
                Text("SELECT_GAME_MENU_CONFIRM_CONTINUE_WITHFB_CONTNUE_LABEL"),
                DoContinue, m_ContinueButton);
        }
        else
        {
            MessageBoxMenu.ShowConfirm(
                Text("SELECT_GAME_MENU_CONFIRM_CONTINUE_NOFB_TITLE"), Text("SELECT_GAME_MENU_CONFIRM_CONTINUE_NOFB_BODY"),
                Text("SELECT_GAME_MENU_CONFIRM_CONTINUE_NOFB_CANCEL_LABEL"),
                Text("SELECT_GAME_MENU_CONFIRM_CONTINUE_NOFB_CONTNUE_LABEL"),
                DoContinue, m_ContinueButton);
        }
    }

    public void OnDownload()
    {
        if (!Services.Device.IsOnline)
            OnServerApiResult(null);
        else
            MessageBoxMenu.ShowConfirm(
                Text("SELECT_GAME_MENU_CONFIRM_DOWNLOAD_TITLE"), Text("SELECT_GAME_MENU_CONFIRM_DOWNLOAD_BODY"),
                Text("SELECT_GAME_MENU_CONFIRM_DOWNLOAD_CANCEL_LABEL"), Text("SELECT_GAME_MENU_CONFIRM_DOWNLOAD_DOWNLOAD_LABEL"),
                DoDownload, m_DownloadButton);
    }

    public void OnServerApiResult(Json? json)
    {
        // A reply to an earlier choice has settled the question, and this one's failure changes nothing. A new conflict
        // still asks again.
        if (!isActive() && !json.Succeeded() && json.Status() != eServerStatus.CLOUD_SAVE_CONFLICT)
            return;
        Page<LoadingScreenMenu>().Hide(true);
        Page<MessageBoxMenu>().Hide(true);
        if (json.Succeeded())
            Hide();

        // A new conflict asks the question afresh, without the way out.
        m_CloseButton.Active = !json.Succeeded();
        App.HandleOrReport(json);
    }

    private bool DoContinue() => Send(eServerApiCommand.CONTINUE_CURRENT_ACCOUNT_V2, new Json { ["saveData"] = Player.Save() });

    private bool DoDownload() => Send(eServerApiCommand.DOWNLOAD_CLOUD_ACCOUNT_V2, new Json());

    /// <summary>The loading screen keeps the player from choosing both.</summary>
    private bool Send(eServerApiCommand eCmd, Json args)
    {
        args["aDownloadableContentFilesStatus"] = Settings.GetDownloadableContentFilesStatus();
        Menus.PushPage(eMenuPages.LOADING_SCREEN);
        App.DoServerCommand(eCmd, this, args);
        return true;
    }

    /// <summary>In the player's own time zone and notation. A time in any other form is shown as the server wrote it.</summary>
    private static string WhenSaved(string sTime) =>
        DateTimeOffset.TryParseExact(sTime, "yyyy-MM-dd HH:mm 'UTC'", null, DateTimeStyles.AssumeUniversal, out var time)
            ? Str.DateAndTime(TimeZoneInfo.ConvertTime(time, Clock.Calendar.LocalTimeZone).DateTime)
            : ForeignText.Name(sTime);
}
