/*
 * Lists, reads and changes the saved progress from the command line. Run separates the options
 * from the positional words and picks the action: list and get go through Read, which opens the
 * store for reading only, while set goes through Set, which checks its words before it touches the
 * folder, then takes the folder's lock, opens the store, writes and flushes. Values go to output
 * and refusals to error, so a script can capture one without the other. The number returned is the
 * exit code.
 */
using System.Globalization;
using Volta.Engine.Logging;
using Volta.Engine.Prefs;
using Volta.Game.Progress;

namespace Volta.App.Cli;

/// <summary>
/// `prefs list`, `prefs get KEY`, `prefs set KEY int|float|text VALUE [--new]` on the saved progress. Exit codes:
/// 0 done, 1 not set or not saved (the reason is printed), 2 a bad command line or an unusable data folder.
/// </summary>
public static class PrefsCommand
{
    private static readonly TimeSpan SaveWait = TimeSpan.FromSeconds(10);

    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        string? dataDir = null;
        bool allowNew = false;
        var rest = new List<string>();
        // Expects the arguments after the word prefs. Options may stand anywhere among the
        // positional words, and a later --data-dir replaces an earlier one. Other words starting
        // with a dash stay positional, so "set KEY int -5" works.
        for (int i = 0; i < args.Count; i++)
        {
            if (args[i] == "--data-dir")
            {
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                { error.WriteLine("--data-dir needs a folder name."); return 2; }
                dataDir = args[++i];
            }
            else if (args[i] == "--new") allowNew = true;
            else rest.Add(args[i]);
        }
        if (rest.Count == 0) { error.WriteLine(GameOptions.Usage); return 2; }

        // The guards send a surplus word, or --new with list or get, to the usage text instead of
        // ignoring it.
        switch (rest[0])
        {
            case "list" when rest.Count == 1 && !allowNew:
                return Read(dataDir, error, folder => $"No progress is saved in {folder}: there is no {DataFolder.StoreFileName} there.", store =>
                {
                    // Escaping turns tabs and line breaks inside a key or value into visible text,
                    // so each entry stays one line of three tab-separated columns.
                    foreach (var e in store.Entries())
                        output.WriteLine($"{PrintableText.Escape(e.Key)}\t{KindName(e.Kind)}\t{PrintableText.Escape(e.Text)}");
                    return 0;
                });
            case "get" when rest.Count == 2 && !allowNew:
                return Read(dataDir, error,
                    folder => $"'{PrintableText.Escape(rest[1])}' is not set: no progress is saved in {folder} (there is no {DataFolder.StoreFileName} there).",
                    store =>
                {
                    if (!store.TryGetEntry(rest[1], out var entry))
                    {
                        error.WriteLine($"'{PrintableText.Escape(rest[1])}' is not set; readers see their default.");
                        return 1;
                    }
                    output.WriteLine(PrintableText.Escape(entry.Text));
                    return 0;
                });
            case "set" when rest.Count == 4:
                return Set(dataDir, rest[1], rest[2], rest[3], allowNew, output, error);
            default:
                error.WriteLine(GameOptions.Usage);
                return 2;
        }
    }

    /// <summary>Reads without creating or changing anything, so a mistyped folder stays as it was: absent.</summary>
    private static int Read(string? dataDir, TextWriter error, Func<string, string> noStore, Func<ProgressStore, int> use)
    {
        var folder = DataFolderChoice.Resolve(dataDir, error, create: false);
        if (folder is null) return DataFolderChoice.UnusableExitCode;
        // A directory with the store's name counts as present below, so that case goes on to the
        // store instead of being reported as no saved progress.
        var path = Path.Combine(folder, DataFolder.StoreFileName);
        if (!File.Exists(path) && !Directory.Exists(path))
        {
            error.WriteLine(noStore(folder));
            return 1;
        }

        using var store = ProgressStore.OpenForReading(path, ErrorLog(error));
        // A notice ends the command with code 1 before any entry is read, so list and get print no
        // values beside it.
        if (store.Notice is { } notice)
        {
            error.WriteLine(notice);
            return 1;
        }
        return use(store);
    }

    /// <summary>
    /// The words are checked before the folder is resolved, because resolving may create it: a
    /// mistyped key, kind or value returns 2 and leaves the disk as it was.
    /// </summary>
    private static int Set(string? dataDir, string key, string kind, string value, bool allowNew, TextWriter output, TextWriter error)
    {
        if (key.Length == 0 || PrintableText.HasControl(key))
        { error.WriteLine("A key must be a non-empty text without tabs, line breaks or other control characters; nothing was changed."); return 2; }
        if (!TryParseKind(kind, out var parsedKind))
        { error.WriteLine($"Kind must be int, float or text, not '{PrintableText.Escape(kind, 40)}'; nothing was changed."); return 2; }

        // --new only lifts the refusal of unknown keys. A key in the table keeps its kind, so
        // storing text under an int key is refused even with --new.
        var known = ProgressKeyTable.Find(key);
        if (known is null && !allowNew)
        {
            error.WriteLine($"'{PrintableText.Escape(key, 80)}' is not a key the game saves (keys are matched exactly); " +
                            "check the spelling, or give --new to store it anyway; nothing was changed.");
            return 2;
        }
        if (known is not null && known.Kind != parsedKind)
        {
            error.WriteLine($"'{key}' holds {Article(known.Kind)}, not {Article(parsedKind)}: use prefs set {key} {KindName(known.Kind)} VALUE; " +
                            "nothing was changed.");
            return 2;
        }
        if (!TryParseValue(parsedKind, value, out var stored, out var why))
        { error.WriteLine($"{why}; nothing was changed."); return 2; }

        var folder = DataFolderChoice.Resolve(dataDir, error);
        if (folder is null) return DataFolderChoice.UnusableExitCode;
        // Variables declared with using are disposed in reverse order, so the store is closed
        // before the lock is let go. Declaring the store first would free the folder while the
        // store is still open.
        using var hold = DataFolderLock.TryTake(folder, out var lockError);
        if (hold is null)
        {
            error.WriteLine($"{lockError} Nothing was changed.");
            return 1;
        }

        using var store = ProgressStore.Open(Path.Combine(folder, DataFolder.StoreFileName), ErrorLog(error));
        if (!store.IsPersistent)
        {
            error.WriteLine("Nothing was saved.");
            return 1;
        }
        // The boxed type made by TryParseValue picks the setter: "5" for a float key arrives as a
        // float and goes to SetFloat, not SetInt.
        switch (stored)
        {
            case int i: store.SetInt(key, i); break;
            case float f: store.SetFloat(key, f); break;
            default: store.SetString(key, (string)stored); break;
        }
        // Success is reported only after this flush confirms it; setting the value alone does not
        // decide the exit code.
        var (saved, reason) = store.Flush(SaveWait);
        if (!saved)
        {
            error.WriteLine($"Could not save '{key}' in {store.Path}: {reason}. Nothing was saved.");
            return 1;
        }
        // Reads the entry back, so the user sees the store's text for the value and not the
        // argument as typed.
        output.WriteLine($"{key} = {store.TryGetEntryText(key)}");
        return 0;
    }

    private static string? TryGetEntryText(this ProgressStore store, string key) =>
        store.TryGetEntry(key, out var entry) ? PrintableText.Escape(entry.Text) : null;

    /// <summary>
    /// On success stored holds an int, a float or a string to match the kind. On failure it still
    /// holds the raw text and must not be used; why then gives the reason, without a full stop
    /// because Set adds the ending.
    /// </summary>
    private static bool TryParseValue(PreferenceKind kind, string value, out object stored, out string why)
    {
        stored = value;
        why = "";
        switch (kind)
        {
            case PreferenceKind.Int:
                if (int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int i))
                {
                    stored = i;
                    return true;
                }
                why = $"'{PrintableText.Escape(value, 40)}' is not a 32-bit whole number";
                return false;
            case PreferenceKind.Float:
                // Parsing can succeed with infinity for a number that is too large, such as 1e39,
                // so the finite check is needed; it also refuses a typed NaN.
                if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out float f) || !float.IsFinite(f))
                {
                    why = $"'{PrintableText.Escape(value, 40)}' is not a number within the 32-bit float range";
                    return false;
                }
                // A 32-bit float holds nothing below about 1.4e-45: such a number would quietly be saved as 0.
                if (f == 0 && double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out double d) && d != 0)
                {
                    // "1e-50" is 0 as a float but not as a double, so it ends here; "0.0" is 0 in
                    // both and is stored.
                    why = $"'{value}' is too small for a 32-bit float and would be saved as 0";
                    return false;
                }
                stored = f;
                return true;
            default:
                if (PrintableText.HasControl(value))
                {
                    why = "A text value must not hold tabs, line breaks or other control characters";
                    return false;
                }
                return true;
        }
    }

    private static bool TryParseKind(string kind, out PreferenceKind parsed)
    {
        // An unknown word also parses as Text, so only the returned bool tells it from a real
        // "text".
        parsed = kind switch { "int" => PreferenceKind.Int, "float" => PreferenceKind.Float, _ => PreferenceKind.Text };
        return kind is "int" or "float" or "text";
    }

    private static string Article(PreferenceKind kind) => kind == PreferenceKind.Int ? "an int" : $"a {KindName(kind)}";

    /// <summary>
    /// Gives the same words that TryParseKind accepts, so the command suggested by Set can be typed
    /// as shown.
    /// </summary>
    private static string KindName(PreferenceKind kind) => kind switch
    {
        PreferenceKind.Int => "int",
        PreferenceKind.Float => "float",
        _ => "text",
    };

    /// <summary>
    /// Routes the store's log lines to the error writer, so its own explanations reach the user.
    /// </summary>
    private static Log ErrorLog(TextWriter error)
    {
        var log = new Log();
        log.Attach(new TextWriterSink(error));
        return log;
    }

    private sealed class TextWriterSink(TextWriter writer) : ILogSink
    {
        public void Write(string line) => writer.WriteLine(line);
    }
}
