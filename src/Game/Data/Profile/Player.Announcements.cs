/*
 * Finds pages through Page, which gives null while a save is being loaded, so gains read from a
 * save pass in silence.
 */
namespace ClearToBoard.Game;

// Tells the pages what the player has just gained.
public sealed partial class Player
{
    private const int ProhibitedItemsBeforeLogBookTip = 4;

    /// <summary>A save is read before the pages exist, and what it grants is no news.</summary>
    private bool _isLoading;

    private T? Page<T>() where T : MenuPage => _isLoading ? null : MenuManager.Page<T>();

    private void AnnounceCollection(eCollectionType type)
    {
        if (Page<CollectionMenu>() is not { } hub)
            return;
        Action announce = type switch
        {
            eCollectionType.UPGRADE_BUFF => hub.NewUpgradeBuff,
            eCollectionType.SCANNER_SKIN => hub.NewScanner,
            eCollectionType.AGENT_UNIFORM => hub.NewUniform,
            _ => hub.NewAvatar,
        };
        announce();
    }

    private void AnnounceCollectable() => Page<CollectionMenu>()?.NewCollectable();

    private void AnnounceAirportReward(Collection reward, int coins) =>
        Page<MissionCompleteMenu>()?.SetAirportCompletionReward(reward, coins);

    /// <summary>
    /// AddLogBookEntry has already added the entry, so the count includes it, and the tip is asked
    /// for at exactly 4 illegal items. That request doesn't go through Page; loading avoids it by
    /// adding its entries with bNew false.
    /// </summary>
    private void AnnounceLogBookEntry()
    {
        ShowNewItemMark(true);
        if (m_lLogBookIllegalItems.Count == ProhibitedItemsBeforeLogBookTip)
            TutorialsMenu.Show(eTutorials.LOG_BOOK);
    }

    private void ShowNewItemMark(bool isShown) => Page<IngameMenu>()?.SetNewItemNotification(isShown);
}
