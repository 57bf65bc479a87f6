using System.Diagnostics.Tracing;
using Volta.Engine;
using Volta.Engine.Input;
using Volta.Engine.Prefs;
using Volta.Game;
using Volta.Game.Run;
using Volta.Game.Run.Autoplay;
using Volta.Game.Shared;

namespace Volta.Bench;

/// <summary>
/// Where a run's allocations come from: plays a run (the normal run or a PVP match with a tap a second and hearts
/// enough never to end) and counts the runtime's allocation samples by type, one sample per ~100 KB allocated, after a
/// minute's warm-up. A music run lasts its song (about a minute): the self-player plays it, so no barrier ends it
/// early, and it is counted after ten seconds' warm-up up to the song's end.
/// <code>dotnet run -c Release --project bench/Volta.Bench -- alloc-census [frames] [scene]</code>
/// </summary>
public static class AllocationCensus
{
    public static void Run(int frames, string scene)
    {
        var host = GameSetup.CreateHost(new HostOptions { Prefs = new MemoryPreferences(), Seed = 3, Mute = true });
        bool music = scene == SceneNames.ModeMusic;
        host.Input.Source = music ? new AutoPlayer(host, null, AutoPlayer.DefaultReactionSeconds) : new TapEverySecond();
        host.Scenes.LoadNow(scene);
        foreach (var tag in new[] { Tags.Player, Tags.AI })
            if (host.FindWithTag(tag)?.GetComponent<Hero>() is { } hero) hero.NumberHeartPlayer = int.MaxValue / 2;
        host.StepFrames(music ? 600 : 3600, 1.0 / 60.0);

        using var listener = new AllocationListener();
        // Summed over the frames themselves: the listener's own work between them is not the game's.
        long total = 0;
        int allocatingFrames = 0;
        int played = 0;
        var run = host.Run();
        for (; played < frames && run.IsLive; played++)
        {
            long start = GC.GetAllocatedBytesForCurrentThread();
            host.Step(1.0 / 60.0);
            long allocated = GC.GetAllocatedBytesForCurrentThread() - start;
            total += allocated;
            if (allocated != 0) allocatingFrames++;
        }
        if (played < frames) Console.WriteLine($"The {scene} run ended after {played} of the {frames} frames.");
        Console.WriteLine($"{scene}, {played} frames: {total / (double)Math.Max(played, 1):F1} B/frame, {allocatingFrames} frames allocated");
        foreach (var (type, count) in listener.Counts.OrderByDescending(p => p.Value))
            Console.WriteLine($"{count,6}  {type}");
    }

    private sealed class TapEverySecond : IInputSource
    {
        private int _frame;

        public void Poll(InputState input)
        {
            if (++_frame % 60 != 0) return;
            input.FeedPointerPosition(new System.Numerics.Vector2(270, 480));
            input.FeedPointerButton(0, true);
            input.FeedPointerButton(0, false);
        }
    }

    private sealed class AllocationListener : EventListener
    {
        public readonly Dictionary<string, int> Counts = new();

        protected override void OnEventSourceCreated(EventSource source)
        {
            if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1);
        }

        protected override void OnEventWritten(EventWrittenEventArgs e)
        {
            if (e.EventName is not { } name || !name.StartsWith("GCAllocationTick") || e.Payload is null) return;
            int at = e.PayloadNames!.IndexOf("TypeName");
            string type = at >= 0 ? e.Payload[at] as string ?? "?" : "?";
            lock (Counts) Counts[type] = Counts.GetValueOrDefault(type) + 1;
        }
    }
}
