using Volta.Engine.Device;
using Volta.Engine.Logging;
using Volta.Engine.Prefs;
using Volta.Game.Progress.Store;

namespace Volta.Game.Progress;

/// <summary>
/// The saved progress: an in-memory map that serves every read, with a SQLite file behind it that receives every
/// write at once. Saves never hold the caller: a write that cannot go through at once is retried in the background
/// and kept in memory meanwhile. Only a damaged file is moved aside; a file that merely cannot be used now is left
/// as it is, and <see cref="Notice"/> says why progress is not being saved.
/// </summary>
public sealed class ProgressStore : IPreferences, IDisposable
{
    internal const string TableName = StoreFile.TableName;
    internal const string AsideTableName = StoreFile.AsideTableName;

    private readonly Dictionary<string, StoredValue> _values;
    private readonly Log _log;
    private readonly string _path;
    private readonly StoreWriter? _writer;
    private readonly Dictionary<string, StoredValue> _batch = new(ProgressKeyTable.All.Count, StringComparer.Ordinal);
    private readonly bool _readOnly;
    private int _batchDepth;
    private bool _disposed;

    private ProgressStore(string path, Log log, StoreOpening opening, bool readOnly = false)
    {
        _path = path;
        _readOnly = readOnly;
        _log = log;
        _values = opening.Values;
        // Room for every key the game saves: a key's first write, often mid-run, then never grows the map.
        _values.EnsureCapacity(ProgressKeyTable.All.Count);
        Notice = opening.Notice;
        if (opening.Connection is not null) _writer = new StoreWriter(opening.Connection, log, path);
    }

    /// <summary>The file behind the store.</summary>
    public string Path => _path;

    /// <summary>False when the file could not be opened for writing; the store then keeps values for this session only.</summary>
    public bool IsPersistent => _writer is not null;

    /// <summary>What the player should be told about the saved progress, or null when all is well.</summary>
    public string? Notice { get; }

    /// <summary>Why saving fails at the moment (the values are kept and saving is retried), or null.</summary>
    public string? SaveProblem => _writer?.Failure;

    /// <summary>
    /// Opens the store at <paramref name="path"/>, creating it when absent. A damaged file is moved to
    /// "&lt;path&gt;.corrupt-yyyyMMddHHmmss" (named by <paramref name="clock"/>'s local time) and the store starts empty;
    /// a row that cannot be read is moved to a side table and the others are kept.
    /// </summary>
    public static ProgressStore Open(string path, Log log, IDeviceClock? clock = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(log);
        path = System.IO.Path.GetFullPath(path);
        return new ProgressStore(path, log, StoreFile.OpenForWriting(path, log, clock ?? new SystemDeviceClock()));
    }

    /// <summary>
    /// Opens an existing store only to read it: nothing is created, moved or changed. Writes are refused.
    /// </summary>
    /// <exception cref="FileNotFoundException">No store at <paramref name="path"/>.</exception>
    public static ProgressStore OpenForReading(string path, Log log)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(log);
        path = System.IO.Path.GetFullPath(path);
        if (!File.Exists(path) && !Directory.Exists(path))
            throw new FileNotFoundException($"There is no progress store at {path}.", path);
        return new ProgressStore(path, log, StoreFile.OpenForReading(path, log), readOnly: true);
    }

    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Int ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        _values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Float ? v.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Text ? v.Text! : defaultValue;

    public void SetInt(string key, int value) => Put(key, StoredValue.Of(value));

    public void SetFloat(string key, float value) => Put(key, StoredValue.Of(value));

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Put(key, StoredValue.Of(value));
    }

    public IDisposable BeginBatch()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        _batchDepth++;
        return new Batch(this);
    }

    /// <summary>
    /// Waits up to <paramref name="timeout"/> for every write so far to reach the file. For tools that must report
    /// whether a change was saved; the game itself never waits.
    /// </summary>
    public (bool Saved, string? Reason) Flush(TimeSpan timeout)
    {
        if (_writer is null) return (false, Notice ?? "the store is open for reading only");
        return _writer.Flush(timeout);
    }

    /// <summary>Every stored value, sorted by key (ordinal), with its text in invariant form.</summary>
    public IReadOnlyList<PreferenceEntry> Entries()
    {
        var list = new List<PreferenceEntry>(_values.Count);
        foreach (var (key, value) in _values) list.Add(value.ToEntry(key));
        list.Sort((a, b) => string.CompareOrdinal(a.Key, b.Key));
        return list;
    }

    public bool TryGetEntry(string key, out PreferenceEntry entry)
    {
        if (_values.TryGetValue(key, out var value))
        {
            entry = value.ToEntry(key);
            return true;
        }
        entry = default;
        return false;
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        if (_batchDepth > 0) EndBatch(force: true);
        _writer?.Dispose();
    }

    private void Put(string key, StoredValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (_readOnly) throw new InvalidOperationException($"The progress store at {_path} is open for reading only.");

        // A key of the table holds one kind; a write of another kind is a bug that must not replace the saved value.
        if (ProgressKeyTable.Find(key) is { } known && known.Kind != value.Kind)
        {
            _log.Info($"Progress store at {_path}: refused to save the {StoreRows.Name(value.Kind)} {value.Render()} " +
                      $"under \"{key}\", which holds a {StoreRows.Name(known.Kind)}.");
            return;
        }

        // The map takes the value even if the file refuses it: the next read must see the write.
        _values[key] = value;
        if (_writer is null) return;
        if (_batchDepth > 0) _batch[key] = value;
        else _writer.Save(key, value);
    }

    private void EndBatch(bool force = false)
    {
        if (force) _batchDepth = 0;
        else if (--_batchDepth > 0) return;
        if (_batch.Count == 0) return;
        // The writer copies the batch into its queue before it returns: the map is the store's alone to refill.
        try { _writer?.Save(_batch); }
        finally { _batch.Clear(); }
    }

    private sealed class Batch(ProgressStore store) : IDisposable
    {
        private bool _ended;

        public void Dispose()
        {
            if (_ended || store._disposed) return;
            _ended = true;
            store.EndBatch();
        }
    }
}
