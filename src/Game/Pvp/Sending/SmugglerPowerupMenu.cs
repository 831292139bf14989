namespace ClearToBoard.Game;

/// <summary>The last step of a mission: one power-up or none, and off it goes.</summary>
public sealed class SmugglerPowerupMenu : MenuPage, IServerApiResultHandler
{
    public const int NumPowerUps = 5;

    /// <summary>Builds up to this one know no power-up that lets a smuggler escape.</summary>
    private const int LastBuildWithoutEscape = 7600;

    private MissionPlan m_Plan = null!;
    private Json m_aItems = Json.Null;
    private int m_SpentCoins;
    private bool m_bFailed;
    private Button m_SkipButton = null!;
    private Button? m_GoOnMissionButton;

    private static IEnumerable<SmugglerPowerUp> PowerUps => Enumerable.Range(1, NumPowerUps).Select(SmugglerPowerUp.GetPowerUp);

    /// <param name="aItems">The packed bag.</param>
    public void SetMissionParams(MissionPlan plan, Json aItems) => (m_Plan, m_aItems) = (plan, aItems);

    public override void Init()
    {
        m_SkipButton = Find<Button>("Body/Contents/ButtonContainer/Skip Button");
        foreach (var powerUp in PowerUps)
        {
            ButtonOf(powerUp).Caption().Text = $"{powerUp.m_iCost}";
            RowOf(powerUp).First<PowerUpIcons>().Show(powerUp.m_bfModifiers);
        }

        m_bNeedsStatusBar = true;
        base.Init();
    }

    public override void SetupStrings()
    {
        SetUpper("Header/Title", "SMUGGLER_POWERUP_MENU_TITLE");
        SetUpper("Body/Contents/MessageContainer/Message", "SMUGGLER_POWERUP_MENU_MESSAGE");
        m_SkipButton.Caption().Text = Upper("SMUGGLER_POWERUP_MENU_SKIP_BUTTON");
        foreach (var powerUp in PowerUps)
        {
            RowOf(powerUp).Find<Label>("PowerName").Text = powerUp.m_sName;
            RowOf(powerUp).Find<Label>("PowerDetails").Text = powerUp.m_sDescription;
        }
    }

    public override void OnPageEnter(int iPriority, Button? triggerButton)
    {
        base.OnPageEnter(iPriority, triggerButton);
        m_bFailed = false;
        EnableButtons(true);
        var bOldOpponent = m_Plan.Opponent.m_iAppVersion <= LastBuildWithoutEscape;
        foreach (var powerUp in PowerUps)
            RowOf(powerUp).Active = powerUp.m_iId switch { 3 => bOldOpponent, 4 or 5 => !bOldOpponent, _ => true };

        var route = Find("Body/Contents/Route");
        route.First<OpponentPanel>().Show(m_Plan.Opponent);
        route.Find<Label>("Airport").Text = Str.ToUpper(m_Plan.Airport.m_sName);
        AtFullScale(() => route.First<CollectableStand>().Show(m_Plan.Collectable));
    }

    public override void OnPageReady()
    {
        base.OnPageReady();
        Menus.PruneStackToActive(this);
    }

    public override void OnPageReEnabled()
    {
        base.OnPageReEnabled();

        // Another message took the box from the failure's own, and with it the way out.
        if (m_bFailed)
            FailActionCallback();
    }

    public void OnPowerUp(int iId)
    {
        var powerUp = SmugglerPowerUp.GetPowerUp(iId);
        if (App.SpendCoins(powerUp.m_iCost, ButtonOf(powerUp)))
            GoOnMission(ButtonOf(powerUp), iId, powerUp.m_iCost);
    }

    public void OnSkip() => GoOnMission(m_SkipButton, SmugglerPowerUp.None, iSpentCoins: 0);

    public void OnServerApiResult(Json? json)
    {
        Page<LoadingScreenMenu>().Hide(true);
        if (json.Succeeded() && json.Command() == eServerApiCommand.NEW_SMUGGLING_MISSION)
        {
            OnSent(json["aSmugglingMissions"]);
            return;
        }

        if (json.Succeeded())
            App.OnServerApiResult(json);
        Fail(bExplained: false);
    }

    private SceneObject RowOf(SmugglerPowerUp powerUp) => Find($"Body/Contents/Power Up {powerUp.m_iId}");

    private Button ButtonOf(SmugglerPowerUp powerUp) => RowOf(powerUp).Find<Button>("Button");

    private void EnableButtons(bool bEnabled)
    {
        m_SkipButton.SetEnabled(bEnabled, eUISprite.BUTTON_BLUE);
        foreach (var powerUp in PowerUps)
            ButtonOf(powerUp).SetEnabled(bEnabled);
    }

    /// <summary>
    /// The server sends only a smuggler that the save it holds has, with those skills, so the save goes first: a recruit
    /// or a skill bought a moment ago may not have reached it.
    /// </summary>
    private void GoOnMission(Button triggerButton, int iPowerUpId, int iSpentCoins)
    {
        (m_GoOnMissionButton, m_SpentCoins) = (triggerButton, iSpentCoins);
        EnableButtons(false);
        Menus.PushPage(eMenuPages.LOADING_SCREEN);
        var (smuggler, bListsSynced) = (Player.m_CurrentSmuggler!, App.m_bSmugglingMissionsSynced);
        App.Sync(new ReplyHandler(json => OnSynced(json, smuggler, iPowerUpId, bListsSynced)));
    }

    private void OnSynced(Json? json, Smuggler smuggler, int iPowerUpId, bool bListsSynced)
    {
        if (!json.Succeeded())
        {
            // A failed sync has changed no list, so the smuggling page may open again as before.
            App.m_bSmugglingMissionsSynced = bListsSynced;
            Page<LoadingScreenMenu>().Hide(true);
            App.OnServerApiResult(json);
            Fail(bExplained: json.Status() is eServerStatus.CLOUD_SAVE_CONFLICT or eServerStatus.INCOMPATIBLE_VERSION
                || App.isAccessRevoked(json));
            return;
        }

        App.OnServerApiResult(json);
        App.DoServerCommand(eServerApiCommand.NEW_SMUGGLING_MISSION, this, new Json
        {
            ["smuggler"] = smuggler.ToJSON(),
            ["missionParams"] = m_Plan.ToJSON(iPowerUpId),
            ["aItems"] = m_aItems,
        });
    }

    /// <param name="bExplained">The application has opened a page of its own for the reply, and the map follows it.</param>
    private void Fail(bool bExplained)
    {
        // Before the message, since the player may close the game instead of answering it.
        Player.AddCoins(m_SpentCoins);
        Page<SmugglingMenu>().Refund(m_Plan.IsFree);
        m_bFailed = true;
        if (!bExplained)
        {
            MessageBoxMenu.ShowMessage(
                Upper("SMUGGLER_POWERUP_MENU_NO_INTERNET_MESSAGE_TITLE"),
                Upper("SMUGGLER_POWERUP_MENU_NO_INTERNET_MESSAGE_BODY"), m_GoOnMissionButton, FailActionCallback);
        }
    }

    private void OnSent(Json aMissions)
    {
        App.UpdateSmugglingMissions(aMissions);
        Player.SmugglingMissionCreated();
        App.PlaySoundFx(eSounds.DEPARTURE);
        Menus.PushPage(eMenuPages.MAIN, m_GoOnMissionButton);
        Player.MakeFirstAvailableSmugglerCurrent();
        Player.Save();
    }

    /// <returns>False: the map closes the box, with all else below it.</returns>
    private bool FailActionCallback()
    {
        m_bFailed = false;
        Menus.PushPage(eMenuPages.MAIN, m_GoOnMissionButton);
        return false;
    }
}
