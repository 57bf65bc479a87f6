/*
 * Checks what happens when the hero touches a barrier or a note during a music run. Each test
 * steps a MusicRun until it is under way, places an instance of the generator's own template on
 * the hero, and steps again so that the contact is handled.
 */
using Volta.Game.Shared;

namespace Volta.Game.Tests.Music;

public sealed class MusicContactTests
{
    [Fact]
    public void Running_into_a_barrier_ends_the_run_and_stops_the_song()
    {
        var run = new MusicRun(TestSongs.Entry("Tone", TestSongs.Wav(20, hz: 220)));
        run.Step(10);
        Assert.True(run.Song.IsPlaying);
        var barrier = run.Host.Instantiate(run.Generator.ObstacleTemplate!, run.Generator.Transform);
        barrier.Transform.Position = run.Hero.Transform.Position;
        run.Step(3);

        Assert.False(run.Host.Run().IsLive);
        Assert.False(run.Song.IsPlaying);
    }

    [Fact]
    public void A_collected_note_counts_and_rings_the_chime()
    {
        var run = new MusicRun(TestSongs.Entry("Tone", TestSongs.Wav(20, hz: 220)));
        run.Step(10);
        // Read just before the note is added, because the ten frames already played may have
        // collected some.
        int before = run.Host.Run().CoinsCollected;
        var note = run.Host.Instantiate(run.Generator.ObjectNote!, run.Generator.Transform);
        note.Transform.Position = run.Hero.Transform.Position;
        run.Step(2);

        Assert.Equal(before + 1, run.Host.Run().CoinsCollected);
        var chime = run.Host.Find(Volta.Game.Scenes.Music.MusicRunSceneBuilder.SoundManagerName)!
            .GetComponent<Volta.Game.Music.Mode.NoteSoundPlayer>()!.TriggerNoteAudio!;
        Assert.True(chime.IsPlaying);
    }
}
