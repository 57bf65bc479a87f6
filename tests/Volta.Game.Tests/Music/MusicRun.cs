/*
 * Builds the music scene for one song and hands the tests its main parts. The constructor fills
 * preferences, creates the host, selects the song and loads the scene, in that order; only then
 * can the generator, analyser and hero be found. After that, tests drive everything through Step.
 */
using Volta.Engine;
using Volta.Engine.Audio;
using Volta.Engine.Prefs;
using Volta.Game.Music.Analysis;
using Volta.Game.Music.Mode;
using Volta.Game.Music.Songs;
using Volta.Game.Run;
using Volta.Game.Scenes.Music;
using Volta.Game.Shared;

namespace Volta.Game.Tests.Music;

/// <summary>The music run on a headless host, playing <paramref name="song"/>, stepped in 1/60 s frames.</summary>
internal sealed class MusicRun
{
    public const double Frame = 1.0 / 60.0;

    public MusicRun(SongEntry song, Action<MemoryPreferences>? prepare = null)
    {
        Prefs = new MemoryPreferences();
        // Runs before the host and scene exist, so settings made here are already stored when they
        // load.
        prepare?.Invoke(Prefs);
        Host = TestSongs.Host(Prefs, song);
        MusicSelection.For(Host).CurrentSong = song;
        Host.Scenes.LoadNow(SceneNames.ModeMusic);
        Generator = Host.Find(MusicRunSceneBuilder.GeneratorName)!.GetComponent<NoteGenerator>()!;
        Analyzer = Host.Find(AnalyzerBuilder.AnalyzerName)!.GetComponent<AudioBandAnalyzer>()!;
        Hero = Host.FindWithTag(Tags.Player)!.GetComponent<Hero>()!;
    }

    public GameHost Host { get; }
    public MemoryPreferences Prefs { get; }
    public NoteGenerator Generator { get; }
    public AudioBandAnalyzer Analyzer { get; }
    public Hero Hero { get; }
    public AudioSource Song => Generator.Song!;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Host.Step(Frame);
    }
}
