/*
 * Makes a smuggling mission twice, each time in a new game with a prepared server.
 * AgainstAStranger spins, packs the bag by hand and chooses a power-up, up to the message that the
 * mission was not sent. AgainstAFriend takes the other button after the spin and shows the friend
 * list first empty, then filled. Every step needs the page that the step before it opened.
 */
using static ClearToBoard.Dev.MissionMaking;

namespace ClearToBoard.Dev;

/// <summary>A mission from the spin to the sending, the choice of a friend, and what goes wrong on the way.</summary>
public sealed class SendingLeg : ITourLeg
{
    public string Name => "sending";

    public void Run(Tour tour)
    {
        AgainstAStranger(tour);
        AgainstAFriend(tour);
    }

    private static void AgainstAStranger(Tour tour)
    {
        var game = tour.Boot(SmugglingStart.WithCrew(5) with { Server = ServerOffering(Rival(3)) });
        // Index 3 is the fourth smuggler, so the crew made above must have at least four. He is
        // chosen before the mission maker opens.
        game.Player.m_CurrentSmuggler = game.Player.m_lSmugglers[3];
        game.OpenMissionMaker();
        tour.Visit(eMenuPages.SMUGGLING);
        game.Tap(SpinButton);
        tour.Visit(eMenuPages.SMUGGLING, "spinning", settleSeconds: 1);
        // The spin has no fixed length here; its end is recognised by the random button becoming
        // active.
        game.RunUntil(() => game.Find(RandomButton).ActiveInHierarchy);
        tour.Visit(eMenuPages.SMUGGLING, "found", settleSeconds: 0.38f);
        game.Tap(RandomButton);
        tour.Visit(eMenuPages.PACK_THE_BAG);

        // Spreads the decoys in a zigzag, so that they do not lie on one another: (-0.33, -0.1),
        // (-0.11, 0.1), (0.11, -0.1) and so on. The loop relies on each packed decoy lowering
        // m_nItems, and it leaves the collectable out for the next picture.
        for (var i = 0; game.Page<PackTheBagMenu>().m_nItems > 0; i++)
            game.PackDecoy(new Vector2(0.22f * i - 0.33f, i % 2 * 0.2f - 0.1f));
        tour.Visit(eMenuPages.PACK_THE_BAG, "collectable-missing", settleSeconds: 1.5f);
        game.PackCollectable(Vector2.Zero);
        game.WaitForClosedBag();
        tour.Visit(eMenuPages.PACK_THE_BAG, "closed");
        game.Tap("Continue Button");
        tour.Visit(eMenuPages.SMUGGLER_POWERUP);
        game.Tap("Body/Contents/Power Up 5/Button");
        tour.Visit(eMenuPages.MESSAGE_BOX, "not-sent");
        game.Acknowledge();

        // With no current smuggler, the mission maker is opened again for its empty state.
        game.Player.m_CurrentSmuggler = null;
        game.OpenMissionMaker();
        tour.Visit(eMenuPages.SMUGGLING, "nobody");
    }

    private static void AgainstAFriend(Tour tour)
    {
        // Kept in a variable because its count changes while the game runs: 0 for the invitation,
        // then 8 for the list.
        var friends = new FakeFriends { Count = 0 };
        var server = ServerOffering(Rival(0)).Answer(eServerApiCommand.GET_FB_OPPONENTS, new Json
        {
            ["aOpponents"] = Json.Array(Enumerable.Range(1, 8), id => Rival(id, friend: true, build: 0)),
        });
        var game = tour.Boot(friends.Connect(SmugglingStart.WithCrew(1) with { Server = server }));
        game.OpenMissionMaker();
        game.Spin();
        game.Tap(FriendButton);
        game.Tap("Body/FB Button");
        tour.Visit(eMenuPages.FRIEND_SELECT, "invited");
        game.Tap("Header/Close Button");

        // The connected game uses this same object, so reopening the friend page is enough to show
        // the eight friends, and no new boot is needed.
        friends.Count = 8;
        game.Tap(FriendButton);
        tour.Visit(eMenuPages.FRIEND_SELECT);
        game.ChooseFirstFriend();
        tour.Visit(eMenuPages.SMUGGLING, "friend");
        game.PackFor(StartButton);
        tour.Visit(eMenuPages.SMUGGLER_POWERUP, "old-opponent");
    }
}
