/*
 * Plays random scripts of shop visits and days, and after every move compares the game's balances
 * and slots with a model kept by Shopper. The model holds a ledger of earnings less what was used,
 * and a copy of the slots; the expected balance is the ledger less the price of what the slots
 * hold. Equipping therefore leaves the ledger alone, and only firing a power-up makes its cost
 * final. All scripts run in one game, which the Shopper constructor resets.
 */
using ClearToBoard.Dev;
using CsCheck;

namespace ClearToBoard.Game.Tests;

/// <summary>Plays generated visits and days against a ledger of its own.</summary>
public sealed class MoneyTests
{
    private const string Day = """{ "recommendedBundleId": 0, "aRequiredPowerUpIds": [7] }""";

    private enum Move { Buy, UnEquip, UnEquipAll, Close, ResetStack, LoseFocus, CloseWindow, PlayDay, CloseWindowInDay }

    [Fact]
    public void EachBalanceIsEarningsLessWhatWasUsedOrIsStillEquipped()
    {
        using var game = new GameDriver(new GameSetup { Profile = DayStart.KnowAllTips });
        // Buying carries more than half of the weight, so that the other moves often meet filled
        // slots. The last entry gives every move a chance, including those without an entry of
        // their own.
        var moves = Gen.Frequency(
            (12, Gen.Const(Move.Buy)), (3, Gen.Const(Move.UnEquip)), (2, Gen.Const(Move.PlayDay)), (5, Gen.Enum<Move>()));
        // The number paired with a move serves as panel index, slot index, set of fired slots or
        // bucks earned, depending on the move. A single thread is required because the samples
        // share the game.
        Gen.Select(Gen.Int[0, 6000], Gen.Int[0, 4], Gen.Select(moves, Gen.Int[0, 1023]).Array[8, 20]).Sample(
            (bucks, coins, script) =>
            {
                var shopper = new Shopper(game, bucks, coins);
                foreach (var (move, choice) in script)
                    shopper.Make(move, choice);
            },
            iter: 25, threads: 1);
    }

    private sealed class Shopper
    {
        private readonly GameDriver _game;
        /// <summary>
        /// A product with several power-ups fills several slots with the same object.
        /// </summary>
        private readonly XRayShopProduct?[] _slots = new XRayShopProduct?[XRayShopMenu.Slots];

        /// <summary>Earnings less what was used. What is in the slots still counts.</summary>
        private int _bucks, _coins;

        public Shopper(GameDriver game, int bucks, int coins)
        {
            game.Menus.ClearStack();
            (_game, _bucks, _coins, game.Player.m_iBucks, game.Player.m_iCoins) = (game, bucks, coins, bucks, coins);
            game.Player.Save();
            Enter();
        }

        private XRayShopMenu Shop => _game.Page<XRayShopMenu>();

        /// <summary>
        /// Compares by object, so a product counts once however many slots it fills: one with three
        /// power-ups for 900 bucks lowers the purse by 900, not 2700.
        /// </summary>
        private List<XRayShopProduct> Held =>
            [.. _slots.OfType<XRayShopProduct>().Distinct<XRayShopProduct>(ReferenceEqualityComparer.Instance)];

        private (int Bucks, int Coins) Purse => (_bucks - Held.Sum(each => each.Bucks), _coins - Held.Sum(each => each.Coins));

        public void Make(Move move, int choice)
        {
            switch (move)
            {
                case Move.Buy:
                    Buy(Shop.Panels[choice % Shop.Panels.Count]);
                    break;
                case Move.UnEquip:
                    var returned = _slots[choice % _slots.Length];
                    Shop.UnEquipSlot(choice % _slots.Length);
                    // Returning one slot returns the whole product, so every slot that holds it is
                    // emptied. If the chosen slot was empty, nothing changes.
                    _slots.Select(slot => ReferenceEquals(slot, returned) ? null : slot).ToArray().CopyTo(_slots, 0);
                    break;
                case Move.UnEquipAll:
                    Shop.OnUnEquipAll();
                    Array.Clear(_slots);
                    break;
                // The model stays as it is, since losing focus must neither refund nor charge
                // anything.
                case Move.LoseFocus:
                    _game.LoseFocus();
                    _game.RegainFocus();
                    break;
                // The remaining moves leave the shop and come back. Enter empties the model's
                // slots without touching the ledger, so whatever was not fired counts as refunded.
                default:
                    Leave(move, choice);
                    Enter();
                    break;
            }

            Assert.Equal(Purse, (_game.Player.m_iBucks, _game.Player.m_iCoins));
            Assert.True(Purse is { Bucks: >= 0, Coins: >= 0 });
            Assert.Equal(_slots.Select(slot => slot != null), Shop.Equipped.Select(slot => slot != null));
        }

        private void Enter()
        {
            Array.Clear(_slots);
            _game.OpenShop(Day);
        }

        private void Buy(XRayShopPanel panel)
        {
            if (!panel.m_BuyButton.Enabled)
                return;
            var product = panel.m_Product;
            // The model accepts a purchase only if all its power-ups fit and both prices are
            // covered. The button is clicked either way, so refusals are tested too, and a page
            // that opens over the shop is closed again.
            if (product.PowerUps.Length <= _slots.Count(slot => slot == null) && product.Bucks <= Purse.Bucks
                && product.Coins <= Purse.Coins)
                Array.ForEach(product.PowerUps, _ => _slots[Array.IndexOf(_slots, null)] = product);
            panel.m_BuyButton.Click();
            if (_game.Top != eMenuPages.XRAY_SHOP)
                _game.Menus.TopPage!.Hide(true);
        }

        private void Leave(Move move, int choice)
        {
            if (move is Move.PlayDay or Move.CloseWindowInDay)
                StartDayAndUse(choice);
            if (move == Move.Close)
                Shop.OnClose();
            if (move == Move.PlayDay)
            {
                // Set before the day is won and ended, so that it is paid out with the day. A day
                // cut short by closing the window earns nothing.
                _game.GameMaster.m_iEarnedBucks = choice;
                _bucks += choice;
                _game.WinDay();
                _game.GameMaster.EndDay();
            }

            if (move is Move.CloseWindow or Move.CloseWindowInDay)
                _game.Restart();
            else
                _game.Menus.ClearStack();
        }

        /// <param name="slotBits">Which slots are fired.</param>
        private void StartDayAndUse(int slotBits)
        {
            Shop.OnStartScanning();
            _game.StartChosenDay();
            // Bit n stands for slot n, so 5 fires slots 0 and 2. Empty slots may be fired too,
            // which costs nothing.
            var fired = Enumerable.Range(0, _slots.Length).Where(slot => (slotBits >> slot & 1) == 1).ToList();
            // One fired slot uses up the whole product at its full price, and firing several of
            // its slots doesn't charge it again.
            foreach (var product in Held.Where(product => fired.Any(slot => ReferenceEquals(_slots[slot], product))))
                (_bucks, _coins) = (_bucks - product.Bucks, _coins - product.Coins);
            fired.ForEach(_game.Page<IngameMenu>().OnPowerUp);
            _game.Step();
        }
    }
}
