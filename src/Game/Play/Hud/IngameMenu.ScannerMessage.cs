/*
 * Puts up a short message when something was let through or the air marshal test was decided, then
 * shrinks and hides it. SetScannerMessage fills in the texts, colour and items and restarts the
 * timer, and TickScannerMessage runs that timer until HideScannerMessage clears everything.
 * InitScannerMessage has to run first, because the other methods use the objects it finds.
 * ResetScannerMessage clears what the last day left behind.
 */
namespace ClearToBoard.Game;

public enum eScannerMessageMode { AIRMARSHAL_OK, AIRMARSHAL_FAILED, PROHIBITED_ITEM, MISSING_ITEM }

// The scanner's word on what was let through.
public sealed partial class IngameMenu
{
    private const float ScannerMessageSeconds = 1.5f;
    /// <summary>
    /// The shrink is part of the 1.5 seconds, not added to them, so the message stands at full size
    /// until 1.38 seconds.
    /// </summary>
    private const float ScannerMessageShrinkSeconds = 0.12f;

    private SceneObject m_ScannerMessage = null!;
    private ItemShowcase m_ScannerMessageItems = null!;
    private float m_fScannerMessageTimer;

    /// <summary>Replaces a message that is still up.</summary>
    public void SetScannerMessage(eScannerMessageMode eMode, IReadOnlyList<Item> aItems)
    {
        var bAboutItems = eMode is eScannerMessageMode.PROHIBITED_ITEM or eScannerMessageMode.MISSING_ITEM;
        var bGoodNews = eMode == eScannerMessageMode.AIRMARSHAL_OK;
        var color = bGoodNews ? m_GoodCatchColor : m_BadCallColor;
        Rewind(m_ScannerMessage, true);
        (m_fScannerMessageTimer, m_ScannerMessage.LocalScale) = (0, Vector3.One);
        m_ScannerMessage.Get<Image>().Color = color;
        SetText("ScannerMessage/Title",
            bGoodNews ? "HUD_SCANNER_MESSAGE_SECURITY_UPGRADE_TITLE" : "HUD_SCANNER_MESSAGE_SECURITY_BREACH_TITLE");
        FindLabel("ScannerMessage/Subtitle").Text = eMode switch
        {
            eScannerMessageMode.PROHIBITED_ITEM => Text("HUD_SCANNER_MESSAGE_PROHIBITED_ITEM_SUBTITLE"),
            eScannerMessageMode.MISSING_ITEM => Text("HUD_SCANNER_MESSAGE_MISSING_ITEM_SUBTITLE"),
            _ => "",
        };
        m_ScannerMessageItems.Show(aItems);
        // The item modes explain themselves in the subtitle, so the air marshal panel shows only
        // for the two air marshal modes.
        Find("ScannerMessage/Air Marshall").Active = !bAboutItems;

        var status = FindLabel("ScannerMessage/Air Marshall/Status/Message");
        status.Text =
            Text(bGoodNews ? "HUD_SCANNER_MESSAGE_AIRMARSHAL_OK_SUBTITLE" : "HUD_SCANNER_MESSAGE_AIRMARSHAL_FAIL_SUBTITLE");
        status.Color = color;
        if (bGoodNews)
            App.PlaySoundFx(eSounds.MARK_RARE);
    }

    private void InitScannerMessage()
    {
        m_ScannerMessage = Find("ScannerMessage");
        m_ScannerMessageItems = new ItemShowcase(m_ScannerMessage.Find("Item Container"));
    }

    private void ResetScannerMessage()
    {
        HideScannerMessage();
        // The badge is put in only while its holder is empty, so that a second day doesn't stack
        // another model on it.
        if (Find("ScannerMessage/Air Marshall/Badge") is { Children.Count: 0 } badge)
            Item.Display(Item.GetItem(Item.AirMarshalBadgeId).GetPreFab(), badge);
    }

    private void HideScannerMessage()
    {
        (m_ScannerMessage.Active, m_ScannerMessage.LocalScale) = (false, Vector3.One);
        m_ScannerMessageItems.Clear();
    }

    private void TickScannerMessage(float fTimeStep)
    {
        if (!m_ScannerMessage.Active)
            return;
        var fLeft = ScannerMessageSeconds - (m_fScannerMessageTimer += fTimeStep);
        // With 0.06 seconds left the scale is 0.5. The clamp holds it at 1 before the shrink
        // begins and keeps it from going negative in the last frame.
        m_ScannerMessage.LocalScale = new Vector3(Math.Clamp(fLeft / ScannerMessageShrinkSeconds, 0, 1));
        if (fLeft < 0)
            HideScannerMessage();
    }
}
