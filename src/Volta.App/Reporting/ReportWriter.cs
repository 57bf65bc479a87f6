/*
 * Writes a snapshot of the run as indented JSON, streamed straight to the file in a fixed order.
 * GameRunner calls Write for a scripted report, in the middle of a run, and after the loop for the
 * report option, so the figures stand as of that moment. Values come from the counters the loop
 * fills and from the live host; WriteValue gives the loosely typed state entries their JSON form.
 */
using System.Text.Json;
using Volta.Engine;
using Volta.Game.Shared;

namespace Volta.App.Reporting;

/// <summary>Writes the JSON report of a run: frame costs, what is in the scene, what the interface shows and the run state.</summary>
public static class ReportWriter
{
    public static void Write(string path, GameHost host, FrameStats stats, bool windowed, DrawCallStats? drawCalls = null,
        (int Picture, int Base)? backdropRedraws = null)
    {
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        using var stream = File.Create(full);
        // Disposed before the stream, in reverse order of declaration, so the buffered JSON is
        // flushed while the file is still open.
        using var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        w.WriteStartObject();
        w.WriteString("scene", host.Scenes.Active?.Name ?? "");
        w.WriteNumber("frames", stats.Frames);
        w.WriteNumber("simSeconds", Math.Round(host.Clock.RealTime, 4));
        var u = stats.Update;
        w.WriteStartObject("updateMs");
        w.WriteNumber("mean", Math.Round(u.Mean, 4));
        w.WriteNumber("p99", Math.Round(u.P99, 4));
        w.WriteNumber("max", Math.Round(u.Max, 4));
        w.WriteEndObject();
        // The loop takes scripted reports before it times their own frame, and starts timing with
        // the second frame, so a report in frame 1 or 2 shows fps 0.
        if (windowed && stats.HasDraw)
        {
            var d = stats.Draw;
            w.WriteStartObject("drawMs");
            w.WriteNumber("mean", Math.Round(d.Mean, 4));
            w.WriteNumber("p99", Math.Round(d.P99, 4));
            w.WriteEndObject();
            w.WriteNumber("fps", Math.Round(stats.Fps, 2));
            w.WriteNumber("cpuMsPerFrame", Math.Round(stats.CpuMsPerFrame(System.Diagnostics.Process.GetCurrentProcess().TotalProcessorTime), 2));
            // Also false for null, so a caller without draw-call figures leaves both keys out.
            if (drawCalls is { Frames: > 0 })
            {
                w.WriteNumber("drawCallsPerFrame", Math.Round(drawCalls.Mean, 1));
                w.WriteNumber("drawCallsMax", drawCalls.Max);
            }
            if (backdropRedraws is { } redraws)
            {
                w.WriteNumber("backdropRedraws", redraws.Picture);
                w.WriteNumber("backdropBaseRedraws", redraws.Base);
            }
        }
        // Stays 0 through frame 60: FrameStats counts allocation from frame 61 on.
        w.WriteNumber("allocBytesPerFrame", Math.Round(stats.AllocBytesPerFrame, 1));
        if (stats.HasDraw) w.WriteNumber("drawAllocBytesPerFrame", Math.Round(stats.DrawAllocBytesPerFrame, 1));
        // For soak runs: these stay flat when nothing grows without bound.
        w.WriteStartObject("memory");
        w.WriteNumber("managedHeapBytes", GC.GetTotalMemory(forceFullCollection: false));
        w.WriteNumber("gcHeapSizeBytes", GC.GetGCMemoryInfo().HeapSizeBytes);
        w.WriteNumber("workingSetBytes", Environment.WorkingSet);
        w.WriteEndObject();
        w.WriteNumber("objects", host.Objects.Count(o => !o.IsRemoved));

        w.WriteStartObject("objectsByTag");
        // Grouping makes each tag one key, and ordinal order keeps the listing independent of the
        // machine's culture.
        foreach (var g in host.Objects.Where(o => !o.IsRemoved).GroupBy(o => o.Tag).OrderBy(g => g.Key, StringComparer.Ordinal))
            w.WriteNumber(g.Key, g.Count());
        w.WriteEndObject();

        var shown = new List<(string Name, string? Text)>();
        host.Ui.CollectShown(shown);
        w.WriteStartArray("ui");
        foreach (var (name, text) in shown)
        {
            w.WriteStartObject();
            w.WriteString("name", name);
            // A missing key means no text; an empty string is still written.
            if (text is not null) w.WriteString("text", text);
            w.WriteEndObject();
        }
        w.WriteEndArray();

        w.WriteStartObject("state");
        foreach (var (key, value) in host.Session().Reports.Collect(host)) WriteValue(w, key, value);
        w.WriteEndObject();
        w.WriteEndObject();
    }

    private static void WriteValue(Utf8JsonWriter w, string key, object? value)
    {
        switch (value)
        {
            case null: w.WriteNull(key); break;
            case bool b: w.WriteBoolean(key, b); break;
            case int i: w.WriteNumber(key, i); break;
            case long l: w.WriteNumber(key, l); break;
            // Rounding after widening drops float noise: 0.1f becomes about 0.10000000149 as a
            // double and is written as 0.1.
            case float f: w.WriteNumber(key, Math.Round((double)f, 5)); break;
            case double d: w.WriteNumber(key, Math.Round(d, 5)); break;
            case string s: w.WriteString(key, s); break;
            case float[] arr:
                w.WriteStartArray(key);
                foreach (var f in arr) w.WriteNumberValue(Math.Round((double)f, 5));
                w.WriteEndArray();
                break;
            case IEnumerable<string> strings:
                w.WriteStartArray(key);
                foreach (var s in strings) w.WriteStringValue(s);
                w.WriteEndArray();
                break;
            // Other types become JSON strings in invariant format, so a decimal 1.5 is written as
            // "1.5", in quotes.
            default: w.WriteString(key, Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture)); break;
        }
    }
}
