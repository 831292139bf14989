/*
 * Checks which clicks reach the barriers in the hall, and that a pause freezes a bag in flight.
 * The constructor starts a day whose first passenger carries a prohibited item and waits for that
 * bag, so both tests begin with it in play. They share the driver, the bag and the barrier bounds,
 * and mark the bag through a DayBot.
 */
using ClearToBoard.Dev;

namespace ClearToBoard.Game.Tests;

public sealed class HallTests : IDisposable
{
    private readonly GameDriver _game = new(new GameSetup { Profile = DayStart.KnowAllTips });
    private readonly Bag _bag;

    public HallTests()
    {
        _game.StartDay("""{ "aAircrafts": [8], "fPassengerTime": 30, "aPassengerList": ["V1"] }""");
        _bag = _game.WaitForBag();
    }

    private GameMaster Day => _game.GameMaster;
    private Bounds Barriers => Day.m_Queue.BarrierBox.Bounds;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_click_that_is_meant_for_the_bag_or_the_talk_bubble_leaves_the_barriers_alone()
    {
        var (hud, queue) = (Day.m_IngameMenu, Day.m_Queue);
        var middle = Camera.Main.WorldToScreen(Barriers.Center).AsVector2();
        // Projects the front of the box to the screen and shifts it by a few pixels, to hit the
        // barriers near their edge.
        var frontEdge = Camera.Main.WorldToScreen(Barriers.Center with { Y = Barriers.Min.Y }).AsVector2() + new Vector2(-40, 6);
        // The first tap turns the barriers to VERTICAL. Later clicks must leave both values alone,
        // so a second switch would show as another orientation or a queue in motion.
        void AssertSwitchedOnce() => Assert.Equal(
            (ePassengerQueueState.IDLE, ePassengerQueueGridOrientation.VERTICAL), (queue.m_eState, queue.m_eGridOrientation));

        _game.TapAt(frontEdge);
        AssertSwitchedOnce();

        // Starts on the bag and ends over the barriers: a drag belongs to where it was pressed.
        _game.Press(Day.m_Scanner.ScreenArea.Center);
        _game.Run(0.6f);
        _game.Move(middle);
        _game.Release(middle);
        AssertSwitchedOnce();

        _game.Tap(hud.GetExplodedViewButton()!);
        _game.RunUntil(() => hud.m_eExplodedViewState == eExplodedViewState.PRESENT);
        _game.TapAt(middle);
        AssertSwitchedOnce();

        new DayBot(_game).Tap(_bag.m_lBagItems.Single(item => !item.m_Item.m_bAllowed));
        _game.RunUntil(hud.isItemPresentation, 30);
        _game.Run(0.5f);
        _game.TapAt(frontEdge);
        AssertSwitchedOnce();
    }

    [Fact]
    public void A_pause_stops_a_bag_that_is_flying_after_its_owner()
    {
        new DayBot(_game).Tap(_bag.m_lBagItems.Single(item => !item.m_Item.m_bAllowed));
        // Picked while its owner is still inactive, before the flight begins; the reference is
        // kept to follow the animation afterwards.
        var flight = Day.m_GameSceneRoot.All<Animator>().Single(each => each.Owner.Name == "Conveyor Bag" && !each.Owner.Active);
        _game.RunUntil(() => flight.State.Name == "rejected", 30);

        Day.Pause(true);
        var paused = flight.State.Time;
        _game.Run(0.5f);
        Assert.Equal(paused, flight.State.Time);

        Day.Pause(false);
        _game.Run(0.1f);
        Assert.True(flight.State.Time > paused);
    }
}
