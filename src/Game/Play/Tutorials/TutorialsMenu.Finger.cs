using static ClearToBoard.Game.eTutorials;

namespace ClearToBoard.Game;

// The finger lies over the thing that a tip explains, and hands its click on. A tip that is forced outside a day has no target.
public sealed partial class TutorialsMenu
{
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
        if (m_Target != null)
            anchor.LocalPosition = new Vector3(m_Target.ScreenPos - App.m_vScreenCenter.AsVector2() - App.m_ScreenSafeArea.Min, 0);
    }

    private Target? FindTarget(IngameMenu hud, Scanner scanner) => m_eTutorial switch
    {
        EXPLODED_VIEW => Target.Of(hud.GetExplodedViewButton()),
        SUPERSCANNER_TIP => Target.Of(hud.GetSuperScannerButton()),
        TURBOSCANNER_TIP => Target.Of(hud.GetTurboScannerButton()),
        TAP_COLLECTABLE when scanner.ScannedBag is { } bag && scanner.GetCollectableScreenPos() is { } vPos =>
            Target.InBag(scanner, vPos, bag.GetCollectableBagItem()),
        TAP_BAG_NO_BOOK when scanner.isScanning() => Target.InBag(scanner, scanner.GetBagScreenPos(), null),
        _ => null,
    };

    private sealed record Target(Vector2 ScreenPos, Action Click)
    {
        public static Target? Of(Button? button) => button is { Owner.ActiveInHierarchy: true }
            ? new Target(button.Owner.Rect.OnScreen(Camera.Main).Center, button.Click)
            : null;

        public static Target InBag(Scanner scanner, Vector2 vPos, BagItem? item) => new(vPos, () => scanner.CheckTouch(vPos, item));
    }
}
