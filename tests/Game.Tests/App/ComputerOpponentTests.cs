/*
 * Sends forty missions to a running server, lets its computer opponent answer, and checks that the
 * game can read the answers. Send files one mission for a new smuggler, and the closing sync
 * fetches both mission lists. AssertInsideTheBag then rebuilds each cover item from its model and
 * measures where it lies.
 */
using ClearToBoard.Dev;

namespace ClearToBoard.Game.Tests;

/// <summary>The server shares no code with the game, so here its idea of a mission and a bag meets the real ones.</summary>
public sealed class ComputerOpponentTests
{
    private const int Computer = -1;
    private const int Missions = 40;

    /// <summary>
    /// The furthest an item may extend from the bag's origin on each axis; x, for example, runs
    /// from -0.5 to 0.5.
    /// </summary>
    private static readonly Vector3 s_BagReach = new(0.5f, 0.4f, 0.3f);

    [Fact]
    public void TheGameCanReadWhatTheComputerSendsBackAndItsCoverItemsLieInsideTheBag()
    {
        // Without a delay the computer's missions are ready by the closing sync.
        using var server = new RealServer(settings => settings.ComputerDelay = TimeSpan.Zero);
        using var game = new GameDriver(new GameSetup { Server = server });
        game.App.Sync();
        game.Step();
        // The skill climbs from 0 / 39 = 0 to 39 / 39 = 1, so both extremes are packed.
        for (var i = 0; i < Missions; i++)
            Send(game, packingSkill: i / (Missions - 1f));

        game.App.Sync();
        game.Step();

        Assert.Equal(Missions, game.App.m_lOutgoingSmugglingMissions.Count);
        Assert.Equal(Missions, game.App.m_lIncomingSmugglingMissions.Count);
        var cover = game.App.m_lIncomingSmugglingMissions.SelectMany(mission => mission.m_aItems.Items);
        Assert.All(cover, AssertInsideTheBag);
    }

    private static void Send(GameDriver game, float packingSkill)
    {
        var smuggler = new Smuggler(new Json { ["sName"] = "Todd", ["fPackingSkill"] = packingSkill }, null);
        var collectable = Collectable.GetCollectable(1);
        game.Player.AddSmuggler(smuggler);
        game.App.Sync();
        game.App.DoServerCommand(eServerApiCommand.NEW_SMUGGLING_MISSION, args: new Json
        {
            ["smuggler"] = smuggler.ToJSON(),
            ["missionParams"] = new Json
            {
                ["iAirportId"] = game.Player.m_CurrentAirport.m_iId,
                ["iOpponentId"] = Computer,
                ["bOpponentIsFriend"] = false,
                ["iCollectableId"] = collectable.m_iCollectableId,
                ["iPowerUpId"] = 0,
            },
            ["aItems"] = Json.Array(new Json { ["id"] = collectable.m_iId, ["aRB"] = Json.Array() }),
        });
    }

    private static void AssertInsideTheBag(Json packed)
    {
        var pose = packed["aRB"][0];
        var model = Item.GetItem(packed["id"].AsInt()).GetPreFab()!.Clone(Scene.Current.Root);
        model.Position = new Vector3(pose["x"].AsFloat(), pose["y"].AsFloat(), pose["z"].AsFloat());
        model.Rotation = Quaternion.Identity;
        var bounds = model.Find<MeshRenderer>("model").Bounds;
        // Takes the larger extent of the two sides: x from -0.2 to 0.45 gives 0.45. The bottom is
        // checked separately, because this value alone would accept an item sunk 0.4 below the
        // floor.
        var reach = Vector3.Max(-bounds.Min, bounds.Max);
        Assert.True(bounds.Min.Y >= 0 && Vector3.Min(reach, s_BagReach) == reach, $"{model.Name} lies at {bounds}");
    }
}
