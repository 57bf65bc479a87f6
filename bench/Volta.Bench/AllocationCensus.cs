using System.Diagnostics.Tracing;
using Volta.Engine;
using Volta.Engine.Input;
using Volta.Engine.Prefs;
using Volta.Game;
using Volta.Game.Run;
using Volta.Game.Shared;

namespace Volta.Bench;

/// <summary>
/// Where a run's allocations come from: plays a normal run (a tap a second, hearts enough never to end) and counts the
/// runtime's allocation samples by type, one sample per ~100 KB allocated, after a minute's warm-up.
/// <code>dotnet run -c Release --project bench/Volta.Bench -- alloc-census [frames]</code>
/// </summary>
public static class AllocationCensus
{
    public static void Run(int frames)
    {
        var host = GameSetup.CreateHost(new HostOptions { Prefs = new MemoryPreferences(), Seed = 3, Mute = true });
        var taps = new TapEverySecond();
        host.Input.Source = taps;
        host.Scenes.LoadNow(SceneNames.GamePlay);
        host.FindWithTag(Tags.Player)!.GetComponent<Hero>()!.NumberHeartPlayer = int.MaxValue / 2;
        host.StepFrames(3600, 1.0 / 60.0);

        using var listener = new AllocationListener();
        long before = GC.GetAllocatedBytesForCurrentThread();
        int allocatingFrames = 0;
        for (int i = 0; i < frames; i++)
        {
            long start = GC.GetAllocatedBytesForCurrentThread();
            host.Step(1.0 / 60.0);
            if (GC.GetAllocatedBytesForCurrentThread() != start) allocatingFrames++;
        }
        long total = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine($"{frames} frames: {total / (double)frames:F1} B/frame, {allocatingFrames} frames allocated");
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
