using ClearToBoard.Dev;

namespace ClearToBoard.Game.Tests;

/// <summary>A game without tips, and days whose passengers bring nothing that would disturb a test of the HUD.</summary>
public abstract class HudFixture : IDisposable
{
    protected GameDriver Game { get; } = new(new GameSetup { Profile = DayStart.KnowAllTips });

    protected GameMaster Director => Game.GameMaster;
    protected IngameMenu Hud => Game.Page<IngameMenu>();

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <param name="settings">Further members of the day's JSON, each followed by a comma.</param>
    protected void StartQuietDay(string settings = "", Action? beforeStart = null) =>
        Game.StartDay($$"""{ {{settings}} "fProhibitedItemProbability": 0, "fPassengerTime": 60 }""", beforeStart: beforeStart);

    protected void Equip(int slot, eScannerPowerUp powerUp, int bucks = 0) =>
        Hud.EquipPowerUp(slot, ScannerPowerUp.GetPowerUp(powerUp), new XRayShopPurchasePrice(iBucks: bucks));

    protected void WearSkin(int id) => Game.Player.m_CurrentScanner =
        Collection.GetCollectionsOfType(eCollectionType.SCANNER_SKIN).First(scanner => scanner.m_iScannerSkinId == id);

    protected static string Slot(int slot) => $"Scanner/ScannerButtons/powerupslot{slot + 1}";
}
