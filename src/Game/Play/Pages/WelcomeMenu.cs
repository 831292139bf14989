/*
 * Greets a newcomer with one of four officer messages, chosen from the status of missions 0 and 1
 * at the current airport. OnPageEnter chooses the message, shows its object and fills in the
 * texts. OnPageReady then ends the day and clears the other pages, but only if a button opened the
 * page. OnContinue leaves through the wipe, to the map once mission 1 is completed and into a game
 * until then.
 */
namespace ClearToBoard.Game;

/// <summary>How the officer on the welcome page meets the player.</summary>
public enum eWelcomeSituation { GREETING = 1, PRAISE, ENCOURAGEMENT }

/// <summary>Stands in for the map until a newcomer has completed the first airport's two missions.</summary>
public sealed class WelcomeMenu : MenuPage
{
    public const int Messages = 4;

    private const string ContinueButton = "backdrop/Image Container/Image/ground/Continue Button";

    /// <summary>
    /// Message n takes entry n - 1, so the order must match the scene's Message1 to Message4 and
    /// the length must equal Messages.
    /// </summary>
    private static readonly (string sHeader, string sBody)[] s_aMessageTags =
    [
        ("WELCOME_MENU_TITLE", "WELCOME_MENU_BODY"),
        ("WELCOME_MENU_TITLE2", "WELCOME_MENU_BODY2"),
        ("WELCOME_MENU_TITLE3", "WELCOME_MENU_BODY3"),
        ("WELCOME_MENU_TITLE4", "WELCOME_MENU_BODY4"),
    ];

    public override void SetupStrings() => SetUpper(ContinueButton, "WELCOME_MENU_CONTINUE_BUTTON");

    public override void OnPageEnter(int iPriority, Button? triggerButton)
    {
        base.OnPageEnter(iPriority, triggerButton);
        Find<Animator>($"{ContinueButton}/Shine").SetTrigger("ShineOnce");
        // The title page is looked for now, because OnPageReady may prune it from the stack.
        var (iMessage, eSituation, bReturning) = ChooseMessage(Menus.isPageActive(eMenuPages.FRONT_END));
        for (var i = 1; i <= Messages; i++)
            Find($"backdrop/Message{i}").Active = i == iMessage;
        var (sHeader, sBody) = s_aMessageTags[iMessage - 1];
        SetUpper($"backdrop/Message{iMessage}/Header", bReturning ? "WELCOME_MENU_TITLE5" : sHeader);
        SetText($"backdrop/Message{iMessage}/Bodytext", sBody);
        Find<Animator>("backdrop/Image Container/Image").SetInteger("situation", (int)eSituation);
    }

    public override void OnPageReady()
    {
        base.OnPageReady();
        if (m_TriggerButton == null)
            return;
        App.m_GM.EndDay();
        Menus.PruneStackToActive(this);
    }

    public void OnContinue() => Wipe.GoTo(StatusOf(1) == eMissionStatus.COMPLETED ? eWipeDestination.MAP : eWipeDestination.GAME);

    /// <summary>
    /// The current airport must have a status entry, since a null result would throw here.
    /// </summary>
    private static eMissionStatus StatusOf(int iMission) =>
        Player.GetAirportStatus(Player.m_CurrentAirport.m_iId)!.GetMissionStatus(iMission);

    /// <summary>
    /// The first matching arm wins, so their order matters. With mission 0 completed and mission 1
    /// played, a player from the title gets message 1 as a returning player, and anyone else gets
    /// message 4. The &gt;= test also relies on the order of the values in eMissionStatus.
    /// </summary>
    private static (int iMessage, eWelcomeSituation eSituation, bool bReturning) ChooseMessage(bool bFromTitle) =>
        (StatusOf(0), StatusOf(1), bFromTitle) switch
        {
            (_, eMissionStatus.COMPLETED, _) => (3, eWelcomeSituation.PRAISE, false),
            (_, eMissionStatus.PLAYED, true) => (1, eWelcomeSituation.GREETING, true),
            ( >= eMissionStatus.PLAYED, _, true) => (2, eWelcomeSituation.GREETING, true),
            (_, eMissionStatus.PLAYED, _) or (eMissionStatus.PLAYED, _, _) => (4, eWelcomeSituation.ENCOURAGEMENT, false),
            (eMissionStatus.COMPLETED, _, _) => (2, eWelcomeSituation.PRAISE, false),
            _ => (1, eWelcomeSituation.GREETING, false),
        };
}
