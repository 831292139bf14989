/*
 * Plays sounds through the PlayAudio of a cloned agent and checks its audio source against the
 * sound option and against waking the figure.
 */
using ClearToBoard.Dev;

namespace ClearToBoard.Game.Tests;

public sealed class PlayAudioTests
{
    [Fact]
    public void AnEventsSoundObeysTheOptionAndIsNotReplayedOnWaking()
    {
        using var game = new GameDriver();
        var figure = App.GetTemplateAgent().Clone(game.Scene.Root);
        var (audio, source) = (figure.First<PlayAudio>(), figure.First<AudioSource>());

        Settings.s_bSound = false;
        audio.PlaySfxId(eSounds.GUARD_KNOCK);
        Assert.False(source.IsPlaying);

        Settings.s_bSound = true;
        audio.PlayPassengerSfx();
        Assert.False(source.IsPlaying);
        audio.PlaySfxId(eSounds.GUARD_KNOCK);
        Assert.True(source.IsPlaying);

        // Switching a figure off and on wakes its components again, and a source that played on
        // waking would repeat the last knock here.
        figure.Active = false;
        figure.Active = true;
        Assert.False(source.IsPlaying);
    }
}
