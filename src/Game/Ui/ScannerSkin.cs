namespace ClearToBoard.Game;

/// <summary>Dresses a picture of the scanner in one of the skins.</summary>
public static class ScannerSkin
{
    /// <summary>For the small scanner that pages use as a preview.</summary>
    public static void Apply(Collection skin, SceneObject preview) => Apply(
        skin, preview.Find("Base"), preview.Find("Frame"), preview.Find("Frame/Screen Edge"),
        Enumerable.Range(0, XRayShopMenu.Slots).Select(i => preview.Find($"Base/Powerup Slot {i}")));

    public static void Apply(
        Collection skin, SceneObject plate, SceneObject frame, SceneObject edge, IEnumerable<SceneObject> slots)
    {
        Dress(plate, "base");
        Dress(frame, "frame");
        Dress(edge, "screenedge");
        foreach (var slot in slots)
            Dress(slot, "powerupslot");

        void Dress(SceneObject part, string sPart) =>
            part.Get<Image>().Sprite = App.s_Instance.GetUISprite($"scanner_{skin.m_iScannerSkinId:D2}_{sPart}");
    }
}
