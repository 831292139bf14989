/*
 * Fills the panels of the upgrade carousel from an item, for its name and level, and from its
 * power-up, for the description and model.
 */
namespace ClearToBoard.Game;

/// <summary>The lasting upgrades of the scanner's power-ups.</summary>
public sealed class UpgradeMenu() : CarouselMenu(eCollectionType.UPGRADE_BUFF)
{
    public override void SetupStrings() => SetUpper("Header/Title", "UPGRADE_MENU_TITLE");

    protected override void Illustrate(Collection item, SceneObject panel)
    {
        var (info, powerUp) = (panel.Find("Product Info/Contents"), item.GetPowerUp());
        panel.Name = $"Upgrade_{item.m_iId}";
        // Hides only the texts of an item neither owned nor visible to the player; its model is
        // still cloned below.
        info.Active = Player.Owns(item) || Player.CanSee(item);
        info.Find<Label>("Name").Text = Str.ToUpper(item.GetUpgradeName());
        info.Find<Label>("Description").Text = powerUp.m_sDescription;
        powerUp.CloneUpgradeModel(panel.Find("Powerup Holder/Powerup"), item.m_iLevel);
    }
}
