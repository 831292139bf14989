/*
 * Plays one short day to its end and starts another, checking that the backdrop and the aircraft's
 * shadow fade to night and return to daylight on the same renderers, which are looked up once
 * before the first day.
 */
using ClearToBoard.Dev;

namespace ClearToBoard.Game.Tests;

public sealed class SceneryTests
{
    private const string Backdrop = "airport/exterior/airport_00:exterior_background";

    [Fact]
    public void The_view_and_the_aircraft_go_dark_as_the_day_ends_and_the_next_day_starts_in_daylight()
    {
        using var game = new GameDriver(new GameSetup { Profile = DayStart.KnowAllTips });
        const string day = """{ "afPassengerDifficultyWeights": [1, 0, 0, 0], "fPassengerTime": 30, "aAircrafts": [9] }""";
        var hall = game.GameMaster.m_GameSceneRoot;
        MeshRenderer[] outside =
            [hall.Find<MeshRenderer>(Backdrop), hall.FindAnywhere("airport_00:exterior_airliner_shadow").Get<MeshRenderer>()];

        game.StartDay(day);
        new DayBot(game).Play();
        Assert.All(outside, renderer => Assert.Equal((0, 1), DayAndNight(renderer)));

        game.StartDay(day);
        game.Run(3);
        Assert.All(outside, renderer => Assert.Equal((1, 0), DayAndNight(renderer)));
        Assert.All(outside, renderer => Assert.Equal(renderer.Materials.Length, renderer.Mesh!.Parts.Length));
        // The shadow's first material must stay opaque while the others fade.
        Assert.Equal(1, outside[1].Materials[0].Color.A);
    }

    /// <summary>
    /// Relies on material order: second to last is day, last is night, so (0, 1) means fully dark.
    /// </summary>
    private static (float Day, float Night) DayAndNight(MeshRenderer renderer) =>
        (renderer.Materials[^2].Color.A, renderer.Materials[^1].Color.A);
}
