using static ClearToBoard.Game.eTutorials;

namespace ClearToBoard.Game;

// The finger lies over the thing that a tip explains, and hands its click on. A tip that is forced outside a day has no target.
public sealed partial class TutorialsMenu
{
    /// <summary>How much of the scanner's screen, across and down, counts as a click on each.</summary>
    private const float CollectableShare = 0.35f, BagShare = 0.75f;

    private Target? m_Target;

    public void OnFingerTap()
    {
        OnClose();
        m_Target?.Click();
    }

    private void PlaceFinger()
    {
        m_Target = App.m_GM.m_bRunning ? FindTarget(Page<IngameMenu>(), App.m_GM.m_Scanner) : null;
        var anchor = Find("DirectSection/FingerAnchor");
        anchor.Active = m_Target != null;
        if (m_Target == null)
            return;
        anchor.Rect.Size = m_Target.Area.Size;
        anchor.LocalPosition = new Vector3(m_Target.Area.Center - App.m_vScreenCenter.AsVector2() - App.m_ScreenSafeArea.Min, 0);
    }

    private Target? FindTarget(IngameMenu hud, Scanner scanner) => m_eTutorial switch
    {
        EXPLODED_VIEW => Target.Of(hud.GetExplodedViewButton()),
        SUPERSCANNER_TIP => Target.Of(hud.GetSuperScannerButton()),
        TURBOSCANNER_TIP => Target.Of(hud.GetTurboScannerButton()),
        TAP_COLLECTABLE when scanner.ScannedBag is { } bag && scanner.GetCollectableScreenPos() is { } vPos =>
            Target.InBag(scanner, vPos, CollectableShare, bag.GetCollectableBagItem()),
        TAP_BAG_NO_BOOK when scanner.isScanning() => Target.InBag(scanner, scanner.GetBagScreenPos(), BagShare, null),
        _ => null,
    };

    private sealed record Target(Rect Area, Action Click)
    {
        public static Target? Of(Button? button) => button is { Owner.ActiveInHierarchy: true }
            ? new Target(button.Owner.Rect.OnScreen(Camera.Main), button.Click)
            : null;

        public static Target InBag(Scanner scanner, Vector2 vPos, float fShare, BagItem? item)
        {
            var vReach = scanner.ScreenArea.Size * fShare / 2;
            return new Target(Rect.Between(vPos - vReach, vPos + vReach), () => scanner.CheckTouch(vPos, item));
        }
    }
}
