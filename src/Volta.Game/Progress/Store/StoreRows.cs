using Volta.Engine.Prefs;

namespace Volta.Game.Progress.Store;

/// <summary>
/// Sorts the rows of a file into values to keep, values to convert to their key's kind and rows to set aside,
/// so one bad row never costs the others.
/// </summary>
internal sealed class StoreRows
{
    public Dictionary<string, StoredValue> Values { get; } = new(StringComparer.Ordinal);

    /// <summary>Rows to move to the side table, by rowid, with the reason.</summary>
    public List<(long RowId, string Key, string Reason)> SetAside { get; } = new();

    /// <summary>Values read as another kind than the key table's and converted without loss.</summary>
    public List<(string Key, PreferenceKind From, StoredValue Value)> Converted { get; } = new();

    public void Add(long rowId, object? key, object? kind, object? raw)
    {
        if (key is not string name)
        {
            SetAside.Add((rowId, Describe(key), "the row has no text key"));
            return;
        }
        if (!StoredValue.TryRead(kind, raw, out var value))
        {
            SetAside.Add((rowId, name, $"its value is unreadable (kind {Describe(kind)}, value {Describe(raw)})"));
            return;
        }
        if (ProgressKeyTable.Find(name) is { } known && known.Kind != value.Kind)
        {
            if (!value.TryConvert(known.Kind, out var converted))
            {
                SetAside.Add((rowId, name,
                    $"it holds the {Name(value.Kind)} {value.Render()} where the game keeps a {Name(known.Kind)}"));
                return;
            }
            Converted.Add((name, value.Kind, converted));
            value = converted;
        }
        Values[name] = value;
    }

    public static string Name(PreferenceKind kind) => kind switch
    {
        PreferenceKind.Int => "int",
        PreferenceKind.Float => "float",
        _ => "text",
    };

    private static string Describe(object? raw) => raw switch
    {
        null or DBNull => "missing",
        string s => $"'{s}'",
        byte[] bytes => $"{bytes.Length} bytes",
        _ => Convert.ToString(raw, System.Globalization.CultureInfo.InvariantCulture) ?? "?",
    };
}
