namespace ClearToBoard.Server;

/// <summary>Finds a player someone to send a smuggler to.</summary>
internal sealed class Opponents(ServerSettings settings, Catalogue catalogue, Dice dice)
{
    /// <summary>The draw is among those who played last, since they are the likeliest to meet the smuggler in time.</summary>
    private const int Candidates = 50;

    public async Task<JsonObject> FindAsync(Call call)
    {
        var account = await call.AccountAsync();
        var (me, since) = (Profile.Of(account), call.Now - settings.ActiveWithin);
        var recent = await Profile.ListAsync(call.Db.Accounts
            .Where(other => other.Id != me.Id && other.LastActiveAt >= since && other.Build >= settings.MinimumBuild)
            .OrderByDescending(other => other.LastActiveAt).Take(Candidates));
        var eligible = recent.FindAll(other => SharedAirports(me, other).Count > 0);

        var opponent = eligible.Count > 0 ? dice.Pick(eligible) : ComputerOpponent.Profile;
        return new JsonObject { ["opponent"] = Offer(me, opponent, friend: false) };
    }

    public async Task<JsonObject> ListFriendsAsync(Call call)
    {
        var me = Profile.Of(await call.AccountAsync());
        var asked = call.Request["aFBFriends"].Items().Select(friend => friend["id"].Text()).ToHashSet();
        var friends = await FriendsNetwork.FriendsOfAsync(call.Db, me.FriendId);
        return new JsonObject
        {
            ["aOpponents"] = friends.Where(friend => asked.Contains(friend.FriendId!) && SharedAirports(me, friend).Count > 0)
                .Select(friend => Offer(me, friend, friend: true)).ToJsonArray(),
        };
    }

    public JsonObject Describe(Profile opponent, bool friend)
    {
        var record = new JsonObject
        {
            ["iId"] = opponent.Id,
            ["sName"] = opponent.Name,
            ["bFriend"] = friend,
            ["iAppVersion"] = opponent.Build,
            ["iAvatarId"] = catalogue.AvatarOrNone(opponent.AvatarId),
        };
        if (friend)
            record["sFBID"] = opponent.FriendId;
        return record;
    }

    /// <summary>The airports that a player has unlocked, less any that the save made up.</summary>
    public List<int> AirportsOf(Profile player) => [.. player.UnlockedAirports().Where(catalogue.AirportIds.Contains)];

    private JsonObject Offer(Profile me, Profile opponent, bool friend)
    {
        var shared = SharedAirports(me, opponent);
        var record = Describe(opponent, friend);
        record["iSelectedAirport"] = shared.Count > 0 ? dice.Pick(shared) : catalogue.StartAirportId;
        return record;
    }

    /// <summary>The receiver must be able to play there, and the sender to see it on the globe.</summary>
    private List<int> SharedAirports(Profile me, Profile other) =>
        other.Id == ComputerOpponent.Id ? AirportsOf(me) : [.. AirportsOf(me).Intersect(other.UnlockedAirports())];
}
