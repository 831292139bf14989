/*
 * Adds to a server's replies what other players and newer content would bring. AddTo goes by the
 * keys a reply has and the command of the request, and changes the reply in place. The missions
 * are kept here between replies, so that one can appear, complete and vanish over several of them;
 * MoveMissionsOn does this, with Mission, Opponent and Packed building the records. The player is
 * read through App.s_Instance, so an app with a player has to exist by the time missions are
 * handled.
 */
namespace ClearToBoard.Dev;

/// <summary>
/// What a busy server has and a private one lacks: friends, missions in both directions, offers and newer content.
/// </summary>
internal sealed class OutsideWorld(Random random)
{
    /// <summary>Above the ids of the real server's missions.</summary>
    private int _lastMissionId = 1000;

    private readonly List<Json> _missions = [];
    /// <summary>
    /// Drawn once, so a world with 0 gets no new missions, offers or files for as long as it lives.
    /// </summary>
    private readonly int _percentNews = random.OneOf(0, 20, 60);

    private static Player Player => App.s_Instance.m_Player;

    public void AddTo(Json reply, Json request, bool hostile)
    {
        if (reply.Has("aSmugglingMissions"))
        {
            // Must come before the missions are added to the reply, so that those the game has
            // reported are not sent again.
            MoveMissionsOn(request["saveData"]["aSmugglingMissionsReported"].AsInts(), hostile);
            _missions.ForEach(reply["aSmugglingMissions"].Add);
            // Dividing by 8.0 keeps the fraction: 60 gives 7.5 percent and 20 gives 2.5.
            if (random.Percent(_percentNews / 8.0))
                reply["aDownloadableContentFiles"] = Json.Array(NewerFile());
        }

        if (reply.Has("aStoreSpecialOffers") && random.Percent(_percentNews))
        {
            // The offer lasts 4 seconds, a minute or about eleven and a half days, so a short one
            // can run out while its page is open.
            var end = Clock.UtcNow.AddSeconds(random.OneOf(4, 60, 1e6));
            reply["aStoreSpecialOffers"].Add(ShopVisits.SpecialOffer("Spring pack", App.TimeStamp(end)));
        }

        // The game asks who can be challenged only when the friends network lists somebody.
        if (reply["data"].IsArray)
            reply["data"].Add(new Json { ["id"] = "7", ["name"] = "Marguerite" });
        if (request.Command() == eServerApiCommand.GET_FB_OPPONENTS && reply.Succeeded())
            reply["aOpponents"] = Json.Array(Enumerable.Range(0, random.Next(12)), _ => Opponent(friend: true));
    }

    private void MoveMissionsOn(int[] reported, bool hostile)
    {
        // Besides the reported missions, each of the others has a 5 percent chance to vanish with
        // every such reply.
        _missions.RemoveAll(mission => reported.Contains(mission["iMissionId"].AsInt()) || random.Percent(5));
        foreach (var mission in _missions.Where(mission =>
            mission.IsObject && random.Percent(mission["bIncoming"].AsBool() ? 5 : 30)))
            mission["iStatus"] = (int)eSmugglingMissionStatus.COMPLETED;
        if (Player.m_nCaughtSmugglers == 0 || !random.Percent(_percentNews))
            return;
        var atHome = Player.m_lSmugglers.FindAll(smuggler => !smuggler.isOnMission());
        // One of the player's own smugglers is drawn only while at least two are at home, and then
        // in half of the cases. Otherwise the mission is made without one.
        var added = Mission(atHome.Count > 1 && random.Percent(50) ? random.OneOf(atHome) : null);
        // Spoiled once, when it is stored, so later replies repeat the same lie.
        _missions.Add(hostile ? Lies.Garble(random, added, percent: 8) : added);
    }

    private Json Mission(Smuggler? own)
    {
        var collectable = random.OneOf([.. Collectable.s_Collectables]);
        var powerUp = random.OneOf([SmugglerPowerUp.None, .. SmugglerPowerUp.s_PowerUps.Select(each => each.m_iId)]);
        var mission = SmugglingStart.Listing(++_lastMissionId, own, powerUp: powerUp);
        mission["iCollectableId"] = collectable.m_iCollectableId;
        mission["iCompletionStatus"] = (int)random.OneOf(Enum.GetValues<eSmugglingMissionCompletionStatus>());
        mission["iAirportId"] = KnownAirport();
        mission["opponent"] = Opponent(friend: random.Percent(30));
        // Packs 1 to 9 items. The first is the collectable that the mission names, so it is among
        // them in every case.
        mission["aItems"] = Json.Array(
            Enumerable.Range(0, random.Next(1, 10)), i => Packed(i == 0 ? collectable : random.OneOf([.. Item.s_Items])));
        return mission;
    }

    /// <summary>
    /// Counts on the player having at least one available airport to draw from.
    /// </summary>
    private int KnownAirport() =>
        random.OneOf([.. Player.m_KnownAirports.Values.Where(status => status.m_bAvailable)]).m_iAirportId;

    private Json Opponent(bool friend) => MissionMaking.Rival(random.Next(2, 9), friend, KnownAirport());

    private Json Packed(Item item) => new()
    {
        ["id"] = item.m_iId,
        ["aRB"] = Json.Array(new Json
        {
            ["x"] = random.Between(-0.3f, 0.3f),
            ["y"] = random.Between(0.05f, 0.3f),
            ["z"] = random.Between(-0.1f, 0.1f),
            ["rx"] = 0,
            ["ry"] = 0,
            ["rz"] = 0,
            ["rw"] = 1,
        }),
    };

    /// <summary>The content is the same, but every record in use is replaced under the pages that hold it.</summary>
    private Json NewerFile()
    {
        // The with expression makes a copy, so the entry in Settings keeps its own revision.
        var file = random.OneOf(Settings.s_aBundledFiles);
        var json = (file with { m_iRevision = 1 }).ToJSON(bFull: true);
        json["sData"] = Settings.ReadContentFile(file.m_sFileName);
        return json;
    }
}
