using ClearToBoard.Dev;

namespace ClearToBoard.Game.Tests;

public sealed class HallFigureTests
{
    /// <summary>Seen from behind, a cut-out still shows its face, but it walks backwards and is thrown the wrong way.</summary>
    [Fact]
    public void EveryPuppetInTheHallIsSeenFromItsFront()
    {
        using var game = new GameDriver(new GameSetup { Profile = DayStart.KnowAllTips });
        game.StartDay("{}");
        game.WaitForBag();

        var rigs = game.GameMaster.m_GameSceneRoot.All<PlayAudio>().Select(audio => audio.Owner).ToList();

        Assert.Contains(rigs, rig => rig.Name == "passenger_anims");
        Assert.All(rigs, rig => Assert.True(Vector3.Dot(rig.Forward, Camera.Main.Owner.Forward) > 0.99f, rig.Path));
    }
}
