/*
 * Reuses a single page for notices and questions, so the static methods fill in its texts and
 * callbacks first and then push it. SetForm picks which of two button groups shows; the callbacks
 * stay stored until a button calls OnClose or OnAction. A callback's return value decides whether
 * the box hides. Init must have run before anything is set, since it finds the labels and buttons.
 */
namespace ClearToBoard.Game;

/// <summary>The one page for notices and yes-or-no questions.</summary>
public sealed class MessageBoxMenu : MenuPage
{
    private Label m_Title = null!;
    private Label m_Message = null!;
    private SceneObject m_MessageButtons = null!;
    private SceneObject m_ConfirmButtons = null!;
    private Button m_ActionButton = null!;
    private Button m_CancelButton = null!;
    /// <summary>
    /// Runs from OnAction; null counts as true, so the box just closes.
    /// </summary>
    private MessageBoxActionCallback? m_ConfirmActionCallback;
    /// <summary>
    /// Runs from OnClose. SetConfirm resets it to null, so an earlier notice's callback can't run
    /// when a question is declined.
    /// </summary>
    private MessageBoxActionCallback? m_CancelActionCallback;

    /// <returns>Whether the box closes.</returns>
    public delegate bool MessageBoxActionCallback();

    /// <summary>Sets a notice and pushes the box.</summary>
    public static void ShowMessage(
        string sTitle, string sMessage, Button? triggerButton = null, MessageBoxActionCallback? onClose = null)
    {
        Page<MessageBoxMenu>().SetMessage(sTitle, sMessage, onClose);
        Menus.PushPage(eMenuPages.MESSAGE_BOX, triggerButton);
    }

    /// <summary>Sets a question and pushes the box.</summary>
    public static void ShowConfirm(
        string sTitle, string sMessage, string sNoActionButtonLabel, string sActionButtonLabel, MessageBoxActionCallback onAction,
        Button? triggerButton = null)
    {
        Page<MessageBoxMenu>().SetConfirm(sTitle, sMessage, sNoActionButtonLabel, sActionButtonLabel, onAction);
        Menus.PushPage(eMenuPages.MESSAGE_BOX, triggerButton);
    }

    public override void Init()
    {
        m_Title = Find<Label>("Header/Title");
        m_Message = Find<Label>("Body/Message");
        m_MessageButtons = Find("Body/Message Buttons");
        m_ConfirmButtons = Find("Body/Confirm Buttons");
        m_ActionButton = m_ConfirmButtons.Find<Button>("Action Button");
        m_CancelButton = m_ConfirmButtons.Find<Button>("Cancel Button");
        base.Init();
    }

    public override void SetupStrings() => SetUpper("Body/Message Buttons/Ok Button", "MESSAGE_BOX_MENU_OK_BUTTON");

    public override void OnPageEnter(int iPriority, Button? triggerButton)
    {
        base.OnPageEnter(iPriority, triggerButton);
        // OnAction may have left the buttons disabled on the last visit, and the page is reused,
        // so they are enabled again on entry.
        EnableConfirmButtons(true);
    }

    public void SetMessage(string sTitle, string sMessage, MessageBoxActionCallback? onClose = null)
    {
        SetForm(sTitle, sMessage, bConfirm: false);
        m_CancelActionCallback = onClose;
    }

    /// <param name="onAction">When it returns false the box stays up, inert, until its owner hides it.</param>
    public void SetConfirm(
        string sTitle, string sMessage, string sNoActionButtonLabel, string sActionButtonLabel, MessageBoxActionCallback onAction)
    {
        SetForm(sTitle, sMessage, bConfirm: true);
        m_ActionButton.Caption().Text = sActionButtonLabel;
        m_CancelButton.Caption().Text = sNoActionButtonLabel;
        (m_ConfirmActionCallback, m_CancelActionCallback) = (onAction, null);
    }

    public void OnClose()
    {
        if (m_CancelActionCallback?.Invoke() ?? true)
            Hide();
    }

    public void OnAction()
    {
        // The callback runs before Hide. When it returns false, both buttons go dead, which keeps
        // the action from being started twice while the box stays up.
        if (m_ConfirmActionCallback?.Invoke() ?? true)
            Hide();
        else
            EnableConfirmButtons(false);
    }

    private void SetForm(string sTitle, string sMessage, bool bConfirm)
    {
        (m_Title.Text, m_Message.Text) = (sTitle, sMessage);
        (m_MessageButtons.Active, m_ConfirmButtons.Active) = (!bConfirm, bConfirm);
    }

    private void EnableConfirmButtons(bool bEnabled)
    {
        m_ActionButton.SetEnabled(bEnabled);
        // Only the enabled face differs from the action button's default; disabled, both get the
        // same empty face.
        m_CancelButton.SetEnabled(bEnabled, eUISprite.BUTTON_RED);
    }
}
