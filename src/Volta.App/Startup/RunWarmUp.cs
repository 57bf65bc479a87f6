using System.Diagnostics;
using Volta.Engine;
using Volta.Engine.Logging;
using Volta.Engine.Prefs;
using Volta.Game;
using Volta.Game.Run.Autoplay;
using Volta.Game.Shared;

namespace Volta.App.Startup;

/// <summary>
/// Plays a run by itself on a host of its own, silent and out of sight, so that the code a run needs is compiled (and
/// recompiled hot) and the shapes and sounds it shares are made before the player's run needs them: otherwise the first
/// kill, transformation or power-up of the session stutters while that happens. The host has its own memory-only
/// preferences and an empty log; nothing of it reaches the player's progress.
/// </summary>
public static class RunWarmUp
{
    /// <summary>25 seconds of play at 60 frames a second: kills, transformations, pick-ups and spawns of every kind.</summary>
    public const int Frames = 1500;

    /// <summary>The last stretch is played with slow reflexes, so hits, the lost hearts and the end of a run are warmed too.</summary>
    public const int CarelessFrames = 600;
    private const float CarelessReactionSeconds = 3f;
    private const double FrameSeconds = 1.0 / 60.0;
    private const int Seed = 1;

    /// <summary>The run-like scene a session starting in <paramref name="startScene"/> should warm.</summary>
    public static string SceneFor(string startScene) => startScene is SceneNames.Pvp or SceneNames.ModeMusic ? startScene : SceneNames.GamePlay;

    /// <summary>Plays <paramref name="scene"/> for <see cref="Frames"/> frames, or until cancelled; says how many it played and how long that took.</summary>
    public static (int Frames, TimeSpan Took) Play(string scene, CancellationToken cancel = default)
    {
        long started = Stopwatch.GetTimestamp();
        var host = GameSetup.CreateHost(new HostOptions { Log = new Log(), Prefs = new MemoryPreferences(), Seed = Seed, Mute = true });
        var hands = host.Input.Source;
        host.Input.Source = new AutoPlayer(host, hands, AutoPlayer.DefaultReactionSeconds);
        host.Scenes.LoadNow(scene);
        int played = 0;
        for (; played < Frames && !cancel.IsCancellationRequested; played++)
        {
            if (played == Frames - CarelessFrames) host.Input.Source = new AutoPlayer(host, hands, CarelessReactionSeconds);
            host.Step(FrameSeconds);
        }
        return (played, Stopwatch.GetElapsedTime(started));
    }
}
