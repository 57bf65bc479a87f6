/*
 * Checks that the song list fills itself from a real folder while the host keeps stepping. One
 * good and one broken file are dropped in, the folder is registered as a service before the scene
 * loads, and frames then run until the control stops loading.
 */
using Volta.Engine.Prefs;
using Volta.Game.Music.Mode;
using Volta.Game.Music.Songs;
using Volta.Game.Scenes.Music;
using Volta.Game.Shared;

namespace Volta.Game.Tests.Music;

public sealed class SongFolderListTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("volta-list-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void The_list_reads_the_folder_away_from_the_frames_and_fills_when_it_is_done()
    {
        var folder = new SongFolder(_dir, ComposeShipped: false);
        Directory.CreateDirectory(folder.PlayerSongs);
        File.WriteAllBytes(Path.Combine(folder.PlayerSongs, "Mine_Dropped.wav"), TestSongs.Wav(1));
        File.WriteAllText(Path.Combine(folder.PlayerSongs, "Broken.ogg"), "nope");

        var host = GameSetup.CreateHost(new Volta.Engine.HostOptions { Prefs = new MemoryPreferences(), Seed = 1, Mute = true });
        host.Services.Set(folder);
        host.Scenes.LoadNow(SceneNames.MainMenuMusic);
        host.Step(1.0 / 60);
        var list = host.Find(SongListSceneBuilder.ControlName)!.GetComponent<SongListControl>()!;

        // The scan is timed by the wall clock because it runs apart from the frames. Each turn
        // yields to it and then steps the host so the control can take up the result; ten seconds
        // bound the wait.
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (list.IsLoading && waited.Elapsed < TimeSpan.FromSeconds(10))
        {
            Thread.Yield();
            host.Step(1.0 / 60);
        }

        Assert.False(list.IsLoading);
        Assert.Equal("Mine", list.CurrentSongText!.Value);
        // The broken file gets no row and is only named in the note about skipped files.
        Assert.Equal(1, list.SongList!.RowCount);
        Assert.Contains("Broken.ogg", list.SkippedText!.Value);
        Assert.True(list.PlayButton!.Interactable);
    }
}
