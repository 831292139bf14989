/*
 * Checks the rules of the player's profile in a running game: ranks, airports and their rewards,
 * and smuggling missions read from JSON. A GameDriver is made for each test and disposed after it,
 * and the tests act on the player it holds. Mission records go through SmugglingMission.TryRead,
 * which gives null and a warning for an unknown id in the mission itself, but brings the details
 * of the other player into range.
 */
using System.Reflection;
using ClearToBoard.Dev;

namespace ClearToBoard.Game.Tests;

public sealed class ProfileTests : IDisposable
{
    private readonly GameDriver _game = new();

    private Player Player => _game.Player;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Ranks_begin_at_their_thresholds_and_restart_the_grade()
    {
        (int XP, ePlayerRank Rank, bool IsPromotion)[] steps =
        [
            (199, ePlayerRank.TRAINEE, false), (200, ePlayerRank.ROOKIE, true), (4999, ePlayerRank.ROOKIE, false),
            (50150, ePlayerRank.EXPERT, true), (200000, ePlayerRank.ELITE, true),
        ];
        // The steps share one player and must stay in rising order, as each adds the difference to
        // the XP reached so far: from 199 to 200 is a single point. Grade 3 and a cleared flag are
        // put back first, so that a promotion shows as grade 1 with the flag set, and a step
        // without one leaves both alone.
        foreach (var (xp, rank, isPromotion) in steps)
        {
            (Player.m_iGrade, Player.m_bNewRank) = (3, false);
            Player.AddXP(xp - Player.m_iXP);
            Assert.Equal((rank, isPromotion, isPromotion ? 1 : 3), (Player.GetRank(), Player.m_bNewRank, Player.m_iGrade));
        }
    }

    [Fact]
    public void Completing_an_airport_discovers_its_connections_and_pays_once()
    {
        var london = Airport.GetAirport(23);
        Player.AddConnectingAirports(0);
        Player.UnlockAirport(london);
        var status = Player.GetAirportStatus(london.m_iId)!;

        // UpdateMissionStatus returns true for a first completion and false for a repeat. The
        // repeat of mission 1 brings a better rating and a lower score, and the best of each is
        // kept on its own: rating 2 and score 500. With the 3 stars of mission 0 that makes 5.
        Assert.True(status.UpdateMissionStatus(0, eMissionStatus.COMPLETED, 3, 1000));
        Assert.Equal((eMissionStatus.AVAILABLE, false), (status.GetMissionStatus(1), status.m_bCompleted));
        Assert.True(status.UpdateMissionStatus(1, eMissionStatus.COMPLETED, 1, 500));
        Assert.False(status.UpdateMissionStatus(1, eMissionStatus.COMPLETED, 2, 400));

        Assert.Equal((2, 500, 5), (status.GetMissionRating(1), status.GetMissionBestScore(1), Player.GetNumMissionStars()));
        Assert.All(london.m_aConnectionIds, id => Assert.NotNull(Player.GetAirportStatus(id)));
        Assert.True(Player.Owns(london.m_CompletionReward!));
        // The repeated completion above would double this sum if the reward were paid again.
        Assert.Equal(london.m_iCompletionRewardCoins, Player.m_iCoins);
    }

    [Fact]
    public void Only_free_airports_unlock_by_themselves()
    {
        // With XP at its maximum and the connections of all airports added, as many airports as
        // possible are candidates, so one with a price or a mission lock would show up if it were
        // let through.
        Player.m_iXP = int.MaxValue;
        foreach (var airport in Airport.s_Airports)
            Player.AddConnectingAirports(airport.m_iId);

        var unlocked = Player.TryUnlockAirports();

        // Assert.All passes on an empty list, so the list must be shown to hold something first.
        Assert.NotEmpty(unlocked);
        Assert.All(unlocked, airport =>
            Assert.Equal((0, 0, false), (airport.m_BucksCost, airport.m_CoinsCost, airport.isMissionLocked())));
    }

    [Theory]
    [InlineData("iAirportId")]
    [InlineData("iCollectableId")]
    [InlineData("iPowerUpId")]
    public void A_mission_that_names_something_unknown_is_skipped(string key)
    {
        var record = new Json { ["bIncoming"] = true, ["iAirportId"] = 10, ["iCollectableId"] = 12, ["iPowerUpId"] = 4 };
        // The record must read well before it is spoiled, so that the null further down can be put
        // down to the one key that changed.
        Assert.True(SmugglingMission.TryRead(record)?.m_bEscape);

        record[key] = 9999;

        Assert.Null(SmugglingMission.TryRead(record));
        Assert.Contains(_game.Warnings, warning => warning.StartsWith("Skipped smuggling mission"));
    }

    [Theory]
    [InlineData(9999)]
    [InlineData(PassengerDefinition.AnonymousId)]
    [InlineData(PassengerDefinition.FirstCrewId)]
    public void Another_players_record_is_brought_into_range(int look)
    {
        // Three dollar signs make three braces the mark of an inserted value, so the double brace
        // that ends the JSON stays plain text. The backslash escapes are left for the JSON parser
        // to turn into characters. Each value is out of range and has its own remedy: skills of 7
        // and -3 are clamped to 1 and 0, the control characters are dropped from the name, and the
        // avatar becomes -1.
        var mission = SmugglingMission.TryRead(Json.Parse($$$"""
            {"bIncoming":true, "iAirportId":10, "iCollectableId":12,
             "opponent":{"sName":"{{{new string('W', 500)}}}", "iAvatarId":9999},
             "smuggler":{"sName":"A\n\u202Eb", "iPassengerId":{{{look}}}, "fSearchSkill":7, "fSneakSkill":-3,
                         "iBagType":9, "iBagVariation":9}}
            """))!;

        var smuggler = mission.m_Smuggler;
        Assert.Equal(("Ab", 1f, 0f), (smuggler.m_sName, smuggler.m_fSearchSkill, smuggler.m_fSneakSkill));
        Assert.Equal((eBagType.CARRYON, 1), (smuggler.m_eBagType, smuggler.m_iBagVariation));
        // The smuggler names no collectable, so this one comes from the mission's own
        // iCollectableId.
        Assert.Equal(12, smuggler.m_Collectable?.m_iCollectableId);
        Assert.NotEqual(ePassengerType.SPECIAL, PassengerDefinition.GetPassengerDefinition(smuggler.m_iPassengerId).m_eType);
        Assert.Equal((ForeignText.LongestName, -1), (mission.m_Opponent.m_sName.Length, mission.m_Opponent.m_iAvatarId));
    }

    [Fact]
    public void A_friends_id_cannot_steer_the_request_for_their_picture()
    {
        // The proxy implements the interface at run time and hands its calls to Invoke, so the
        // path can be read without a network.
        var social = DispatchProxy.Create<ISocialNetwork, PathRecorder>();
        Services.Use(new HostServices(_game.Server, _game.Credentials, _game.Device) { Social = social });

        _ = new Opponent(new Json { ["bFriend"] = true, ["sFBID"] = "../me?x=" }, bLoadProfilePicture: true);

        // Dots are escaped as well as the slash, question mark and equals sign. Ordinary URL
        // escaping leaves dots alone, and the id would then not remain one plain segment of the
        // path.
        Assert.Equal("/%2E%2E%2Fme%3Fx%3D/picture?type=square&height=128&width=128", ((PathRecorder)social).Path);
    }

    [Fact]
    public void An_outgoing_mission_takes_the_players_own_smuggler_until_it_is_caught()
    {
        Smuggler first = new(0), second = new(1);
        Player.AddSmuggler(first);
        Player.AddSmuggler(second);

        // There is no bIncoming here, and the smuggler's iId of 0 is matched with the player's own
        // list, so the mission holds that very object and not a copy. The first smuggler is then
        // busy and the second becomes the current one.
        var mission = SmugglingMission.TryRead(Json.Parse("""{"iMissionId":5, "iAirportId":10, "smuggler":{"iId":0}}"""));

        Assert.Same(first, mission?.m_Smuggler);
        Assert.Same(second, Player.m_CurrentSmuggler);
        first.SmugglingFailed();
        Assert.Equal((true, false), (Player.isSmugglingMissionCompleted(5), Player.anySmugglerOnMission()));
    }

    /// <summary>
    /// Must stay unsealed with a parameterless constructor, because DispatchProxy derives the
    /// generated type from it. That is also why the proxy can be cast back to read Path.
    /// </summary>
    public class PathRecorder : DispatchProxy
    {
        public object? Path { get; private set; }

        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args) => Path = args?[0];
    }
}
