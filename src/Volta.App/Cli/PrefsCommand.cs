using System.Globalization;
using Volta.Engine.Logging;
using Volta.Engine.Prefs;
using Volta.Game.Progress;

namespace Volta.App.Cli;

/// <summary>`prefs list`, `prefs get KEY`, `prefs set KEY int|float|text VALUE` on the saved progress.</summary>
public static class PrefsCommand
{
    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        string? dataDir = null;
        var rest = new List<string>();
        for (int i = 0; i < args.Count; i++)
        {
            if (args[i] == "--data-dir")
            {
                if (i + 1 >= args.Count) { error.WriteLine("--data-dir needs a value."); return 2; }
                dataDir = args[++i];
            }
            else rest.Add(args[i]);
        }
        if (rest.Count == 0) { error.WriteLine(GameOptions.Usage); return 2; }

        var log = new Log();
        log.Attach(new TextWriterSink(error));
        string folder = DataFolder.Resolve(dataDir);
        using var store = ProgressStore.Open(Path.Combine(folder, DataFolder.StoreFileName), log);

        switch (rest[0])
        {
            case "list" when rest.Count == 1:
                foreach (var e in store.Entries())
                    output.WriteLine($"{e.Key}\t{KindName(e.Kind)}\t{e.Text}");
                return 0;
            case "get" when rest.Count == 2:
                if (!store.TryGetEntry(rest[1], out var entry))
                {
                    error.WriteLine($"'{rest[1]}' is not set; readers see their default.");
                    return 1;
                }
                output.WriteLine(entry.Text);
                return 0;
            case "set" when rest.Count == 4:
                return Set(store, rest[1], rest[2], rest[3], output, error);
            default:
                error.WriteLine(GameOptions.Usage);
                return 2;
        }
    }

    private static int Set(IPreferences store, string key, string kind, string value, TextWriter output, TextWriter error)
    {
        switch (kind)
        {
            case "int":
                if (!int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int i))
                { error.WriteLine($"'{value}' is not a 32-bit whole number; nothing was changed."); return 2; }
                store.SetInt(key, i);
                break;
            case "float":
                if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out float f) || !float.IsFinite(f))
                { error.WriteLine($"'{value}' is not a number; nothing was changed."); return 2; }
                store.SetFloat(key, f);
                break;
            case "text":
                store.SetString(key, value);
                break;
            default:
                error.WriteLine($"Kind must be int, float or text, not '{kind}'; nothing was changed.");
                return 2;
        }
        output.WriteLine($"{key} = {value}");
        return 0;
    }

    private static string KindName(PreferenceKind kind) => kind switch
    {
        PreferenceKind.Int => "int",
        PreferenceKind.Float => "float",
        _ => "text",
    };

    private sealed class TextWriterSink(TextWriter writer) : ILogSink
    {
        public void Write(string line) => writer.WriteLine(line);
    }
}
