/*
 * Checks what a player owns: which gains count as new, choosing an avatar, selling a collectable
 * and equipping an award. The inherited fixture supplies a collector at the hub, a fake server
 * with an emptied request list, and Saved(), which reads the stored player back. Tests act through
 * shelves and tiles, then compare the stored player or the hub's shining buttons.
 */
using ClearToBoard.Dev;
using static ClearToBoard.Game.eMenuPages;

namespace ClearToBoard.Game.Tests;

public sealed class BelongingsTests : CollectionsFixture
{
    [Fact]
    public void Only_a_first_gain_is_news_and_each_kind_stays_new_until_it_is_opened()
    {
        var hub = Game.Page<CollectionMenu>();
        // The collector already owns this collectable and the scanner in use, so gaining them
        // again must not count as news. Collectable 0 and collection 103 below are first gains.
        Game.Player.AddCollectable(Collectable.GetCollectable(1));
        Game.Player.AddCollection(Game.Player.m_CurrentScanner);
        Assert.False(hub.GetIsAnythingNew());

        Game.Player.AddCollectable(Collectable.GetCollectable(0));
        Game.Player.AddCollection(Collection.GetCollection(103));
        Game.OpenHub();
        Assert.Equal(["Button1", "Button5"], Shining());
        Game.OpenShelf(SCANNER_MENU);
        Close();
        Assert.Equal(["Button5"], Shining());
        Assert.True(hub.GetIsAnythingNew());
        // Opening the shelf is enough to clear its news; it need not be closed first.
        Game.OpenShelf(COLLECTABLES);
        Assert.False(hub.GetIsAnythingNew());

        // Children without a "Shine" object give null, which is not equal to true, so they drop
        // out.
        IEnumerable<string> Shining() => hub.Owner.Find("Body/Contents").Children
            .Where(button => button.TryFind("Shine")?.Get<Animator>().GetBool("ShineInLoop") == true)
            .Select(button => button.Name);
    }

    [Fact]
    public void An_avatar_changes_only_when_it_is_chosen()
    {
        Game.OpenShelf(AVATAR_MENU);
        Game.Tap(Game.Tile("Avatar_2"));
        Close();
        Assert.Equal(Collection.DefaultAvatarId, Game.Player.m_CurrentAvatar.m_iId);

        Game.OpenShelf(AVATAR_MENU);
        Game.Tap(Game.Tile("Avatar_2"));
        Game.TurnPages(1);
        Game.Tap(Game.Tile("Avatar_11"));
        // The search spans all pages of the row, so the border on Avatar_2 must have gone when
        // Avatar_11, a page further on, was tapped.
        Assert.Single(Game.Find("Body/Scroll View").Descendants(), node => node is { Name: "Border", Active: true });
        Game.Tap("Body/Ok Button");
        Assert.Equal(11, Saved().m_CurrentAvatar.m_iAvatarId);
    }

    [Fact]
    public void Selling_the_last_piece_pays_its_value_and_keeps_its_place_in_the_album()
    {
        Game.OpenShelf(COLLECTABLES);
        Assert.Equal("it is disabled", Game.Obstacle(Game.Tile("Collectable_0").Owner));
        var tile = Game.Tile("Collectable_10");
        Game.Tap(tile);
        Game.Tap("Body/Sell Button");
        Game.WaitFor(COLLECTABLES);

        Assert.Equal(CollectionVisits.CollectorBucks + Collectable.GetCollectable(10).m_iValue, Saved().m_iBucks);
        // The fixture cleared the requests at the hub, so this one sync belongs to the sale.
        Assert.Single(Server.RequestsOf(eServerApiCommand.SYNC_V2));
        Assert.Equal("0", tile.Owner.Find("ImageTag").First<Label>().Text);
        Game.Tap(tile);
        Game.WaitFor(COLLECTABLE_INFO);
        Assert.Equal("it is disabled", Game.Obstacle(Game.Find("Body/Sell Button")));
    }

    [Fact]
    public void An_award_is_put_to_use_by_Equip_and_not_by_Ok()
    {
        // The first visit ends while the prize is still wrapped, which must not spoil the fitting of the agent.
        foreach (var (id, button) in new[] { (111, "Ok"), (207, "Equip"), (111, "Equip"), (1022, "Equip") })
        {
            var reward = Collection.GetCollection(id);
            Game.Page<AwardMenu>().SetReward(reward, 1);
            Game.Open(AWARD_MENU);
            Game.Tap($"Body/Message Buttons/{button} Button");
            Game.WaitFor(COLLECTION_MENU);
            Assert.Equal(button == "Equip", Saved().isEquipped(reward));
        }
    }
}
