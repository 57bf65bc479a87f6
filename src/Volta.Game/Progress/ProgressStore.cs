using System.Globalization;
using Microsoft.Data.Sqlite;
using Volta.Engine.Device;
using Volta.Engine.Logging;
using Volta.Engine.Prefs;

namespace Volta.Game.Progress;

/// <summary>
/// The saved progress: an in-memory map that serves every read, with a SQLite file behind it
/// that receives every write at once. A file that cannot be read is moved aside, never deleted,
/// and the game starts from defaults.
/// </summary>
public sealed class ProgressStore : IPreferences, IDisposable
{
    internal const string TableName = "progress";

    // Stored kind codes. Fixed numbers, so reordering PreferenceKind can never reinterpret a saved file.
    private const long IntCode = 0;
    private const long FloatCode = 1;
    private const long TextCode = 2;

    private static readonly (string Name, string Type, bool PrimaryKey)[] ExpectedColumns =
    {
        ("key", "TEXT", true),
        ("kind", "INTEGER", false),
        ("value", "TEXT", false),
    };

    private readonly Dictionary<string, Slot> _values;
    private readonly Log _log;
    private readonly string _path;
    private SqliteConnection? _connection;
    private SqliteCommand? _upsert;
    private bool _saveFailing;
    private bool _disposed;

    private ProgressStore(string path, Log log, Dictionary<string, Slot> values, SqliteConnection? connection)
    {
        _path = path;
        _log = log;
        _values = values;
        _connection = connection;
        if (connection is not null)
        {
            _upsert = connection.CreateCommand();
            _upsert.CommandText =
                $"INSERT INTO {TableName} (key, kind, value) VALUES ($key, $kind, $value) " +
                "ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, value = excluded.value";
            _upsert.Parameters.Add("$key", SqliteType.Text);
            _upsert.Parameters.Add("$kind", SqliteType.Integer);
            _upsert.Parameters.Add("$value", SqliteType.Text);
            _upsert.Prepare();
        }
    }

    /// <summary>The file behind the store.</summary>
    public string Path => _path;

    /// <summary>False when the file could not be opened for writing; the store then keeps values for this session only.</summary>
    public bool IsPersistent => _connection is not null;

    /// <summary>
    /// Opens the store at <paramref name="path"/>, creating it when absent. An unreadable file is moved to
    /// "&lt;path&gt;.corrupt-yyyyMMddHHmmss" (named by <paramref name="clock"/>'s local time) and the store starts empty.
    /// </summary>
    public static ProgressStore Open(string path, Log log, IDeviceClock? clock = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(log);
        clock ??= new SystemDeviceClock();
        path = System.IO.Path.GetFullPath(path);

        var values = new Dictionary<string, Slot>(StringComparer.Ordinal);
        if (File.Exists(path) || Directory.Exists(path))
        {
            var problem = ReadExisting(path, values);
            if (problem is { InUse: true })
            {
                log.Info($"Progress store at {path} is in use by another process ({problem.Reason}); " +
                         "progress will not be saved this session.");
                return new ProgressStore(path, log, new Dictionary<string, Slot>(StringComparer.Ordinal), null);
            }
            if (problem is not null)
            {
                values.Clear();
                if (!TryMoveAside(path, clock, out var aside, out var moveError))
                {
                    log.Info($"Progress store at {path} could not be read ({problem.Reason}) and could not be moved aside " +
                             $"({moveError}); progress will not be saved this session.");
                    return new ProgressStore(path, log, values, null);
                }
                log.Info($"Progress store at {path} could not be read ({problem.Reason}); moved it to {aside} and started from defaults.");
            }
        }

        try
        {
            return new ProgressStore(path, log, values, OpenForWriting(path));
        }
        catch (Exception ex) when (ex is SqliteException or IOException or UnauthorizedAccessException)
        {
            log.Info($"Progress store at {path} could not be opened for writing ({Describe(ex)}); " +
                     "progress will not be saved this session.");
            return new ProgressStore(path, log, values, null);
        }
    }

    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(key, out var slot) && slot.Kind == PreferenceKind.Int ? slot.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        _values.TryGetValue(key, out var slot) && slot.Kind == PreferenceKind.Float ? slot.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out var slot) && slot.Kind == PreferenceKind.Text ? slot.Text! : defaultValue;

    public void SetInt(string key, int value) => Put(key, new Slot(PreferenceKind.Int, value, 0f, null));

    public void SetFloat(string key, float value) => Put(key, new Slot(PreferenceKind.Float, 0, value, null));

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Put(key, new Slot(PreferenceKind.Text, 0, 0f, value));
    }

    /// <summary>Every stored value, sorted by key (ordinal), with its text in invariant form.</summary>
    public IReadOnlyList<PreferenceEntry> Entries()
    {
        var list = new List<PreferenceEntry>(_values.Count);
        foreach (var (key, slot) in _values) list.Add(ToEntry(key, slot));
        list.Sort((a, b) => string.CompareOrdinal(a.Key, b.Key));
        return list;
    }

    public bool TryGetEntry(string key, out PreferenceEntry entry)
    {
        if (_values.TryGetValue(key, out var slot))
        {
            entry = ToEntry(key, slot);
            return true;
        }
        entry = default;
        return false;
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _upsert?.Dispose();
        _connection?.Dispose();
        _upsert = null;
        _connection = null;
    }

    private void Put(string key, Slot slot)
    {
        ArgumentNullException.ThrowIfNull(key);
        ObjectDisposedException.ThrowIf(_disposed, this);

        // The map takes the value even if the file refuses it: the next read must see the write,
        // and the game has no way to handle a failed save mid-frame.
        _values[key] = slot;
        if (_upsert is null) return;

        try
        {
            _upsert.Parameters["$key"].Value = key;
            _upsert.Parameters["$kind"].Value = KindCode(slot.Kind);
            _upsert.Parameters["$value"].Value = Render(slot);
            _upsert.ExecuteNonQuery();
            if (_saveFailing)
            {
                _saveFailing = false;
                _log.Info($"Progress store at {_path} is saving again.");
            }
        }
        catch (SqliteException ex)
        {
            // One line when saving starts failing, not one per write.
            if (!_saveFailing)
            {
                _saveFailing = true;
                _log.Info($"Progress store at {_path} could not save \"{key}\" ({Describe(ex)}); " +
                          "the value is kept for this session only until saving works again.");
            }
        }
    }

    private static SqliteConnection OpenForWriting(string path)
    {
        var dir = System.IO.Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);

        var connection = new SqliteConnection(ConnectionString(path, SqliteOpenMode.ReadWriteCreate));
        try
        {
            connection.Open();
            // WAL with NORMAL sync: a committed write is in the OS's hands before Set returns, so it
            // survives the process being killed; closing the store checkpoints and syncs the file.
            Execute(connection, "PRAGMA journal_mode = WAL");
            Execute(connection, "PRAGMA synchronous = NORMAL");
            Execute(connection,
                $"CREATE TABLE IF NOT EXISTS {TableName} (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value TEXT NOT NULL)");
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Validates an existing file through a read-only connection, so a file we do not recognise is never
    /// altered before it is moved aside, and loads its rows into <paramref name="values"/>.
    /// </summary>
    private static Problem? ReadExisting(string path, Dictionary<string, Slot> values)
    {
        if (Directory.Exists(path)) return new Problem("it is a folder, not a file", false);

        try
        {
            using var connection = new SqliteConnection(ConnectionString(path, SqliteOpenMode.ReadOnly));
            connection.Open();

            var integrity = QueryFirstColumn(connection, "PRAGMA integrity_check");
            if (integrity.Count != 1 || integrity[0] != "ok")
                return new Problem($"integrity check failed: {integrity.FirstOrDefault() ?? "no answer"}", false);

            var tables = QueryFirstColumn(connection, "SELECT name FROM sqlite_master WHERE type = 'table'");
            if (tables.Count == 0) return null; // an empty database: ours to fill
            if (!tables.Contains(TableName))
                return new Problem($"not a progress file: it holds the tables {string.Join(", ", tables)}", false);

            var schemaProblem = CheckColumns(connection);
            if (schemaProblem is not null) return new Problem(schemaProblem, false);

            return LoadRows(connection, values);
        }
        catch (SqliteException ex) when (ex.SqliteErrorCode is 5 or 6) // SQLITE_BUSY, SQLITE_LOCKED
        {
            return new Problem(Describe(ex), true);
        }
        catch (Exception ex) when (ex is SqliteException or IOException or UnauthorizedAccessException)
        {
            return new Problem(Describe(ex), false);
        }
    }

    private static string? CheckColumns(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = $"PRAGMA table_info({TableName})";
        using var reader = command.ExecuteReader();
        var columns = new List<(string Name, string Type, bool PrimaryKey)>();
        while (reader.Read())
            columns.Add((reader.GetString(1), reader.GetString(2), reader.GetInt64(5) != 0));

        var matches = columns.Count == ExpectedColumns.Length;
        for (var i = 0; matches && i < columns.Count; i++)
        {
            matches = string.Equals(columns[i].Name, ExpectedColumns[i].Name, StringComparison.OrdinalIgnoreCase)
                      && string.Equals(columns[i].Type, ExpectedColumns[i].Type, StringComparison.OrdinalIgnoreCase)
                      && columns[i].PrimaryKey == ExpectedColumns[i].PrimaryKey;
        }
        if (matches) return null;
        var found = string.Join(", ", columns.Select(c => $"{c.Name} {c.Type}{(c.PrimaryKey ? " key" : "")}"));
        return $"the {TableName} table has unexpected columns ({found})";
    }

    private static Problem? LoadRows(SqliteConnection connection, Dictionary<string, Slot> values)
    {
        using var command = connection.CreateCommand();
        command.CommandText = $"SELECT key, kind, value FROM {TableName}";
        using var reader = command.ExecuteReader();
        var row = 0;
        while (reader.Read())
        {
            row++;
            if (reader.GetValue(0) is not string key)
                return new Problem($"row {row} has no text key", false);
            var kind = reader.GetValue(1);
            var raw = reader.GetValue(2) as string;
            var slot = kind switch
            {
                IntCode when raw is not null && int.TryParse(raw, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var i)
                    => new Slot(PreferenceKind.Int, i, 0f, null),
                FloatCode when raw is not null && float.TryParse(raw, NumberStyles.Float, CultureInfo.InvariantCulture, out var f)
                    => new Slot(PreferenceKind.Float, 0, f, null),
                TextCode when raw is not null => new Slot(PreferenceKind.Text, 0, 0f, raw),
                _ => (Slot?)null,
            };
            if (slot is null)
                return new Problem($"the value of \"{key}\" is unreadable (kind {kind}, value {raw ?? "missing"})", false);
            values[key] = slot.Value;
        }
        return null;
    }

    private static bool TryMoveAside(string path, IDeviceClock clock, out string aside, out string error)
    {
        var stem = $"{path}.corrupt-{clock.Now.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture)}";
        aside = stem;
        // Two failures within the same second must not overwrite the first copy.
        for (var n = 1; File.Exists(aside) || Directory.Exists(aside); n++) aside = $"{stem}-{n}";

        try
        {
            if (Directory.Exists(path)) Directory.Move(path, aside);
            else File.Move(path, aside, overwrite: false);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            error = ex.Message;
            return false;
        }

        // SQLite's side files belong to the old file; left behind, a stale journal could be replayed into the new one.
        foreach (var suffix in new[] { "-wal", "-shm", "-journal" })
        {
            try
            {
                if (File.Exists(path + suffix)) File.Move(path + suffix, aside + suffix, overwrite: false);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                error = $"moved the file but not its {suffix} file: {ex.Message}";
                return false;
            }
        }
        error = "";
        return true;
    }

    private static string ConnectionString(string path, SqliteOpenMode mode) =>
        new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = mode,
            // The store owns its one connection for its whole life; a pooled handle would keep the file
            // open after Dispose.
            Pooling = false,
        }.ToString();

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private static List<string> QueryFirstColumn(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        using var reader = command.ExecuteReader();
        var result = new List<string>();
        while (reader.Read()) result.Add(reader.IsDBNull(0) ? "" : reader.GetString(0));
        return result;
    }

    private static string Describe(Exception ex) => ex.Message.TrimEnd('.', ' ');

    private static long KindCode(PreferenceKind kind) => kind switch
    {
        PreferenceKind.Int => IntCode,
        PreferenceKind.Float => FloatCode,
        PreferenceKind.Text => TextCode,
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "Unknown value kind."),
    };

    // "R" gives the shortest text that parses back to the same float, including -0, NaN and the infinities.
    private static string Render(Slot slot) => slot.Kind switch
    {
        PreferenceKind.Int => slot.Int.ToString(CultureInfo.InvariantCulture),
        PreferenceKind.Float => slot.Float.ToString("R", CultureInfo.InvariantCulture),
        _ => slot.Text!,
    };

    private static PreferenceEntry ToEntry(string key, Slot slot) => new(key, slot.Kind, Render(slot));

    private readonly record struct Slot(PreferenceKind Kind, int Int, float Float, string? Text);

    private sealed record Problem(string Reason, bool InUse);
}
