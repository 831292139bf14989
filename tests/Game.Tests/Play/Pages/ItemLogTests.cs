/*
 * Checks the item log: the order of its rows, the badge for new items, the X-ray look and which
 * scanned items get in. Entries come from the player's log book, from a day's rule or from a day
 * played by the bot. The rows are then read from the scroll view of a tab.
 */
using ClearToBoard.Dev;

namespace ClearToBoard.Game.Tests;

public sealed class ItemLogTests : IDisposable
{
    private readonly GameDriver _game = new(new GameSetup { Profile = DayStart.KnowAllTips });

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheNewestItemStandsFirstAndIsNewOnlyOnceWhileTheXRayLookLasts()
    {
        var items = Item.GetItemList(false, 0).Take(10).ToList();
        items.ForEach(item => _game.Player.AddLogBookEntry(item.m_iId, true));
        _game.Open(eMenuPages.ITEM_LOG);
        var rows = Rows("Prohibited");
        Assert.False(_game.Find("Header/Tabs/Special").Active);
        // Items were logged in list order, so the last one is the newest and must come first.
        Assert.Equal(($"Item_{items[^1].m_iId}", true), (rows[0].Name, rows[0].Find("New Badge").Active));
        // Rows outside the visible part are inactive, so scrolling down swaps the first and the
        // last.
        Assert.Equal((true, false), (rows[0].Active, rows[^1].Active));

        _game.Wheel(_game.PositionOf(rows[1]), -30);
        _game.Run(1);
        Assert.Equal((false, true), (rows[0].Active, rows[^1].Active));

        _game.Tap("Header/Button");
        _game.Tap("Header/Close Button");
        _game.WaitFor(eMenuPages.FRONT_END);
        _game.Open(eMenuPages.ITEM_LOG);
        // Reopening must fill the list again without doubling it, and the badge is gone after one
        // visit.
        rows = Rows("Prohibited");
        Assert.Equal((items.Count, true, false), (rows.Count, rows[0].Active, rows[0].Find("New Badge").Active));
        Assert.All(rows, row => Assert.Equal(Shading.XRay, row.First<MeshRenderer>().Materials[0].Shading));
    }

    [Fact]
    public void ADayWithARuleOpensOnItWithTheProhibitedItemsAboveTheAllowed()
    {
        _game.StartDay("""{ "aAllowedItemIds": [25], "aProhibitedItemIds": [11] }""");
        _game.Open(eMenuPages.ITEM_LOG);

        Assert.Equal(
            ["Rule Template", "Item_11", "Item_25"], Rows("Special").Where(row => row.ActiveInHierarchy).Select(row => row.Name));
    }

    [Fact]
    public void TheLogHoldsEveryItemThatWasScannedExceptTheFillers()
    {
        _game.StartDay("""{ "aAircrafts": [4], "afPassengerDifficultyWeights": [1, 0, 0, 0], "fPassengerTime": 30 }""");
        List<BagItem> scanned = [];
        new DayBot(_game).Play(until: () =>
        {
            // The stop condition serves as an observer: it collects each bag once, known by its
            // first item, and returns false so that the bot plays on.
            if (_game.GameMaster.m_Scanner.ScannedBag is { } bag && !scanned.Contains(bag.m_lBagItems[0]))
                scanned.AddRange(bag.m_lBagItems);
            return false;
        });

        var met = scanned.Select(item => item.m_Item).Distinct().ToList();
        // Makes sure that fillers were met, or their absence from the log would prove nothing.
        Assert.Contains(met, item => item.m_eCategory == eItemCategory.FILLER);
        Assert.Equal(
            met.Where(item => item.m_eCategory == eItemCategory.NORMAL).Select(item => item.m_iId).Order(),
            _game.Player.m_lLogBookItems.Select(item => item.m_iId).Order());
    }

    private List<SceneObject> Rows(string tab) => [.. _game.Find($"BodyBehind/{tab} Scroll View/Content").Children];
}
