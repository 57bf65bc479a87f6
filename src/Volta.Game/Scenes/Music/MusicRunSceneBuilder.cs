/*
 * Turns the ordinary run scene into the music run. Build lets GamePlaySceneBuilder fill the scene
 * first, then looks up the director, the hero and the run canvas in it and adapts or extends them.
 * One audio source carries the chosen song: the band analyser listens to it and feeds the reactive
 * shaft, and the note generator receives both the source and the analyser. The generator also gets
 * the note and barrier templates, the hero's game-over panel and the fill image of the progress
 * bar. Without a song the scene is still built, but the player is left unopened and the title is
 * empty.
 */
using System.Numerics;
using Volta.Engine;
using Volta.Engine.Audio;
using Volta.Engine.Core;
using Volta.Engine.Physics;
using Volta.Engine.Rendering;
using Volta.Engine.Scenes;
using Volta.Engine.UI;
using Volta.Game.Hazards.Director;
using Volta.Game.Music.Mode;
using Volta.Game.Music.Songs;
using Volta.Game.Music.Visuals;
using Volta.Game.Progress;
using Volta.Game.Run;
using Volta.Game.Scenes.Art;
using Volta.Game.Scenes.GamePlay;
using Volta.Game.Shared;
using static Volta.Game.Scenes.GamePlay.PanelWidgets;

namespace Volta.Game.Scenes.Music;

/// <summary>
/// The music run: the normal run without coins or rush buttons, the chosen song instead of the run theme, the
/// analyser and the note generator, the song's progress bar at the foot of the screen and the pulsing shaft.
/// </summary>
public sealed class MusicRunSceneBuilder : ISceneBuilder
{
    public const string GeneratorName = "ControlMusic";
    public const string SongName = "SongAudio";
    public const string NoteName = "Note";
    public const string ObstacleName = "Obstacle";
    public const string SoundManagerName = "SoundManager";
    public static readonly Vector3 NoteBox = new(2.4f, 2.4f, 2.4f);
    public static readonly Vector3 BarrierBox = new(2.6f, 3.2f, 2.6f);

    public string Name => SceneNames.ModeMusic;

    public void Build(GameHost host)
    {
        // Set here so that the session says Music even when the run is opened on its own instead
        // of from the song list.
        host.Session().LoadingType = LoadingKind.Music;
        // Has to run before the lookups below, which search the scene it fills. Each lookup
        // accepts a missing object and skips its own adjustment.
        new GamePlaySceneBuilder().Build(host);
        var director = host.Find(DirectorBuilder.DirectorName)?.GetComponent<SpawnDirector>();
        if (director is not null) director.IsModeMusic = true;
        var hero = host.FindWithTag(Tags.Player)?.GetComponent<Hero>();
        // The song is this run's music.
        if (hero?.BackgroundMusicAudio is { } theme) theme.Volume = 0f;

        var (source, player) = AnalyzerBuilder.SongObject(host, SongName);
        var song = ChosenSong(host);
        if (song is not null) player.Open(song);
        // With music off the source is muted rather than left out, so the player, the analyser and
        // the generator are wired the same way in both cases.
        if (!RunSettings.MusicOn(host.Prefs)) source.Mute = true;
        var analyzer = AnalyzerBuilder.Build(host, source);
        ReactiveShaft.Build(host, analyzer, ReactiveCalm.IsOn(host.Prefs));

        var generator = host.CreateObject(GeneratorName).AddComponent<NoteGenerator>();
        generator.Song = source;
        generator.AudioData = analyzer;
        generator.ObjectNote = NoteTemplate(host);
        generator.ObstacleTemplate = BarrierTemplate(host);
        // A note a second and a barrier now and then, none kept past its removal: their trees are reused.
        host.PoolCopies(generator.ObjectNote, ready: 8);
        host.PoolCopies(generator.ObstacleTemplate, ready: 2);
        // Null when no hero was found, as is the progress bar on the next line when there is no
        // run canvas.
        generator.GameResultPanel = hero?.GameOverPanel;
        generator.SongProgressBar = ProgressBar(host, song);

        var sounds = host.CreateObject(SoundManagerName);
        var chime = sounds.AddComponent<AudioSource>();
        chime.Clip = NoteChime.Create();
        chime.Volume = 0.6f;
        sounds.AddComponent<NoteSoundPlayer>().TriggerNoteAudio = chime;
    }

    /// <summary>The song picked in the list, or, when the run is opened on its own, the saved one.</summary>
    private static SongEntry? ChosenSong(GameHost host)
    {
        // A song picked in this session wins over the saved index, which is read only when there
        // is no pick.
        var chosen = MusicSelection.For(host).CurrentSong;
        if (chosen is not null) return chosen;
        // The registered library is used if there is one; the songs are scanned for only when none
        // is found.
        var songs = (host.Services.Find<SongLibrary>() ?? SongLibrary.Scan(host)).Songs;
        if (songs.Count == 0) return null;
        int saved = host.Prefs.ReadInt(ProgressKeys.IndexCurrentSong);
        // The unsigned comparison covers both ends at once: -1 turns into a huge number and fails,
        // as does 3 in a list of three, and either falls back to the first song.
        return songs[(uint)saved < (uint)songs.Count ? saved : 0];
    }

    /// <summary>
    /// Makes a new material on each call, used by the barrier as well as the note. Because the
    /// colour is added to what lies behind, multiplying it by less than 1 gives a fainter glow.
    /// </summary>
    private static Material Glow(Color color) => new(color, "NoteGlow") { Unlit = true, Additive = true };

    /// <summary>A magenta note head on a stem in a soft glow; it rides the world scroll like a coin.</summary>
    private static GameObject NoteTemplate(GameHost host)
    {
        var note = host.CreateTemplate(NoteName);
        note.Tag = Tags.Note;
        var box = note.AddComponent<BoxCollider>();
        // A trigger reports the overlap without blocking the body that passes through it.
        box.IsTrigger = true;
        box.Size = NoteBox;
        note.AddComponent<ScrollingScenery>();
        var halo = note.AddComponent<MeshRenderer>();
        halo.Mesh = Primitives.Sphere(1.3f, 16, 10);
        halo.SharedMaterial = Glow(Palette.NeonMagenta * 0.35f);

        var head = host.CreateTemplate("NoteHead", note.Transform);
        // At z -1.4 the head and stem stand just outside the halo's sphere of radius 1.3. The
        // head, 0.5 stretched by 1.15, reaches x 0.375, which meets the stem's outer side at 0.37.
        head.Transform.LocalPosition = new Vector3(-0.2f, -0.45f, -1.4f);
        head.Transform.LocalScale = new Vector3(1.15f, 0.8f, 0.8f);
        var headRenderer = head.AddComponent<MeshRenderer>();
        headRenderer.Mesh = Primitives.Sphere(0.5f, 16, 10);
        headRenderer.SharedMaterial = new Material(Palette.NeonMagenta, "NoteHead") { Metallic = 0.4f, Smoothness = 0.7f };
        headRenderer.SharedMaterial.SetColor(Material.EmissionColorName, Palette.NeonMagenta * 0.5f);

        var stem = host.CreateTemplate("NoteStem", note.Transform);
        stem.Transform.LocalPosition = new Vector3(0.3f, 0.35f, -1.4f);
        var stemRenderer = stem.AddComponent<MeshRenderer>();
        stemRenderer.Mesh = Primitives.Box(new Vector3(0.14f, 1.5f, 0.14f));
        stemRenderer.SharedMaterial = Glow(Color.FromHex("#ffd1ea"));
        return note;
    }

    /// <summary>A red-violet barrier of light across the wall; it rides the world scroll.</summary>
    private static GameObject BarrierTemplate(GameHost host)
    {
        var barrier = host.CreateTemplate(ObstacleName);
        barrier.Tag = Tags.Obstacle;
        var box = barrier.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        // The trigger is taller than what is seen: it reaches 1.6 from the centre, while the edge
        // bars end at 1.1 + 0.09 = 1.19.
        box.Size = BarrierBox;
        barrier.AddComponent<ScrollingScenery>();
        var core = barrier.AddComponent<MeshRenderer>();
        core.Mesh = Primitives.Box(new Vector3(2.2f, 0.5f, 2.2f));
        core.SharedMaterial = Glow(Color.FromHex("#ff3b5c"));
        // Stepping by 2 skips 0, so i is -1 and then 1: one edge bar on each side of the core, at
        // y -1.1 and 1.1.
        for (int i = -1; i <= 1; i += 2)
        {
            var bar = host.CreateTemplate("BarrierEdge" + i, barrier.Transform);
            bar.Transform.LocalPosition = new Vector3(0f, i * 1.1f, 0f);
            var renderer = bar.AddComponent<MeshRenderer>();
            renderer.Mesh = Primitives.Box(new Vector3(2.6f, 0.18f, 2.6f));
            renderer.SharedMaterial = Glow(Color.FromHex("#ff9bb0") * 0.8f);
        }
        return barrier;
    }

    /// <summary>The song's progress along the foot of the screen, with its title above.</summary>
    private static Image? ProgressBar(GameHost host, SongEntry? song)
    {
        // Without the run canvas neither title nor bar is made, and the null goes on to the
        // generator.
        var canvas = host.Find("RunCanvas");
        if (canvas is null) return null;
        var root = canvas.Transform;
        // The anchor is the bottom centre and y grows downwards, so -64 puts the title above the
        // track at -34.
        Label(host, "SongTitle_Txt", root, new Vector2(0.5f, 1f), new Vector2(0, -64), new Vector2(460, 30), 22f, TextAlign.Center,
            song?.Title.Title ?? "", Palette.NeonCyan, outlined: true);
        var track = host.CreateObject("HPStatusSongTrack", root);
        track.AddComponent<UiRect>().Place(new Vector2(0.5f, 1f), new Vector2(0, -34), new Vector2(460, 16), Middle);
        var panel = track.AddComponent<Panel>();
        panel.Color = new Color(1f, 1f, 1f, 0.14f);
        panel.BorderColor = UiStyle.PanelBorder;
        panel.BorderWidth = 2f;
        panel.CornerRadius = 8f;
        // Neither the track nor its fill is a raycast target, so the bar does not catch presses at
        // the foot of the screen.
        panel.RaycastTarget = false;
        var fillObj = host.CreateObject("HPStatusSong", track.Transform);
        fillObj.AddComponent<UiRect>().Stretch(-3f, -3f, -3f, -3f);
        var fill = fillObj.AddComponent<Image>();
        fill.Color = Palette.NeonMagenta;
        fill.RaycastTarget = false;
        // Starts empty; this image is the one returned, and the generator holds it as its
        // SongProgressBar.
        fill.FillAmount = 0f;
        return fill;
    }
}
