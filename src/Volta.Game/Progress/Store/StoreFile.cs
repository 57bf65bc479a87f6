using System.Globalization;
using Microsoft.Data.Sqlite;
using Volta.Engine.Device;
using Volta.Engine.Logging;

namespace Volta.Game.Progress.Store;

/// <summary>
/// Opens the file behind the store. Only damage (not a database, a failed integrity check, a schema that is not
/// ours) moves a file aside; any other failure (no permission, a full disk, a lock held elsewhere) changes no file
/// and comes back as a notice for the player.
/// </summary>
internal static class StoreFile
{
    public const string TableName = "progress";
    public const string AsideTableName = "progress_aside";

    // SQLite result codes that mean the file itself is damaged.
    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    private static readonly string[] SideFiles = { "-wal", "-shm", "-journal" };

    private static readonly (string Name, string Type, bool PrimaryKey)[] ExpectedColumns =
    {
        ("key", "TEXT", true),
        ("kind", "INTEGER", false),
        ("value", "TEXT", false),
    };

    public static StoreOpening OpenForWriting(string path, Log log, IDeviceClock clock) =>
        OpenForWriting(path, log, clock, afterMoveAside: false);

    /// <summary>Reads the file without changing it or anything beside it; for `prefs get` and `prefs list`.</summary>
    public static StoreOpening OpenForReading(string path, Log log)
    {
        var empty = new Dictionary<string, StoredValue>(StringComparer.Ordinal);
        if (Directory.Exists(path)) return new StoreOpening(empty, null, $"Progress store at {path} is a folder, not a file.");
        try
        {
            using var connection = Connect(path, SqliteOpenMode.ReadOnly);
            if (Validate(connection) is { } damage)
                return new StoreOpening(empty, null, $"Progress store at {path} is damaged ({damage}); the game will set it aside.");
            var rows = LoadRows(connection);
            foreach (var (_, key, reason) in rows.SetAside)
                log.Info($"Progress store at {path}: \"{key}\" is unreadable ({reason}); the game will set it aside.");
            return new StoreOpening(rows.Values, null, null);
        }
        catch (Exception ex) when (IsFileError(ex))
        {
            var what = ex is SqliteException s && IsDamage(s) ? "is damaged" : "cannot be read";
            return new StoreOpening(empty, null, $"Progress store at {path} {what} ({Describe(ex)}).");
        }
    }

    private static StoreOpening OpenForWriting(string path, Log log, IDeviceClock clock, bool afterMoveAside)
    {
        if (Directory.Exists(path)) return MoveAsideAndStartOver(path, "it is a folder, not a file", log, clock);

        try
        {
            var dir = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        }
        catch (Exception ex) when (IsFileError(ex))
        {
            return Unavailable(path, log, new StoreRows(), $"its folder cannot be made: {Describe(ex)}");
        }

        var sideFilesBefore = SideFiles.Where(suffix => File.Exists(path + suffix)).ToArray();
        SqliteConnection? connection = null;
        var rows = new StoreRows();
        try
        {
            connection = Connect(path, SqliteOpenMode.ReadWriteCreate);
            if (Validate(connection) is { } damage)
            {
                connection.Dispose();
                return afterMoveAside
                    ? Unavailable(path, log, rows, damage)
                    : MoveAsideAndStartOver(path, damage, log, clock);
            }
            rows = LoadRows(connection);
            Prepare(connection, rows, clock);
        }
        catch (SqliteException ex) when (IsDamage(ex) && !afterMoveAside && rows.Values.Count == 0)
        {
            connection?.Dispose();
            return MoveAsideAndStartOver(path, Describe(ex), log, clock);
        }
        catch (Exception ex) when (IsFileError(ex))
        {
            connection?.Dispose();
            RemoveNewEmptySideFiles(path, sideFilesBefore);
            return Unavailable(path, log, rows, Describe(ex));
        }

        foreach (var (_, key, reason) in rows.SetAside)
            log.Info($"Progress store at {path}: set \"{key}\" aside ({reason}); it is kept in the {AsideTableName} table " +
                     "and the other values are loaded.");
        foreach (var (key, from, value) in rows.Converted)
            log.Info($"Progress store at {path}: \"{key}\" held a {StoreRows.Name(from)}; converted it to the " +
                     $"{StoreRows.Name(value.Kind)} {value.Render()} without loss.");
        return new StoreOpening(rows.Values, connection, null);
    }

    /// <summary>A failed open may leave an empty journal or log behind; a file we could not use must look untouched.</summary>
    private static void RemoveNewEmptySideFiles(string path, string[] before)
    {
        foreach (var suffix in SideFiles.Except(before))
        {
            try
            {
                var file = new FileInfo(path + suffix);
                if (file.Exists && file.Length == 0) file.Delete();
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                // Left as it is: an empty side file does no harm.
            }
        }
    }

    /// <summary>Our file from here on: write-ahead log, the tables, and the fixes of the rows just read, all in one go.</summary>
    private static void Prepare(SqliteConnection connection, StoreRows rows, IDeviceClock clock)
    {
        // WAL with NORMAL sync: a committed write is in the OS's hands before the save returns, so it survives the
        // process being killed; closing the store checkpoints and syncs the file.
        Execute(connection, "PRAGMA journal_mode = WAL");
        Execute(connection, "PRAGMA synchronous = NORMAL");

        // An immediate transaction takes the write lock, so a file we may only read fails here rather than later.
        using var transaction = connection.BeginTransaction(deferred: false);
        Execute(connection,
            $"CREATE TABLE IF NOT EXISTS {TableName} (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value TEXT NOT NULL)");
        // No declared types: a row set aside keeps its value exactly as it was stored.
        Execute(connection,
            $"CREATE TABLE IF NOT EXISTS {AsideTableName} (key, kind, value, reason TEXT NOT NULL, set_aside_at TEXT NOT NULL)");

        if (rows.SetAside.Count > 0)
        {
            using var move = connection.CreateCommand();
            move.CommandText =
                $"INSERT INTO {AsideTableName} (key, kind, value, reason, set_aside_at) " +
                $"SELECT key, kind, value, $reason, $at FROM {TableName} WHERE rowid = $rowid; " +
                $"DELETE FROM {TableName} WHERE rowid = $rowid";
            var at = clock.Now.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
            foreach (var (rowId, _, reason) in rows.SetAside)
            {
                move.Parameters.Clear();
                move.Parameters.AddWithValue("$reason", reason);
                move.Parameters.AddWithValue("$at", at);
                move.Parameters.AddWithValue("$rowid", rowId);
                move.ExecuteNonQuery();
            }
        }

        if (rows.Converted.Count > 0)
        {
            using var upsert = Upsert(connection);
            foreach (var (key, _, value) in rows.Converted) Bind(upsert, key, value).ExecuteNonQuery();
        }
        transaction.Commit();
    }

    public static SqliteCommand Upsert(SqliteConnection connection)
    {
        var upsert = connection.CreateCommand();
        upsert.CommandText =
            $"INSERT INTO {TableName} (key, kind, value) VALUES ($key, $kind, $value) " +
            "ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, value = excluded.value";
        upsert.Parameters.Add("$key", SqliteType.Text);
        upsert.Parameters.Add("$kind", SqliteType.Integer);
        upsert.Parameters.Add("$value", SqliteType.Text);
        return upsert;
    }

    public static SqliteCommand Bind(SqliteCommand upsert, string key, StoredValue value)
    {
        upsert.Parameters["$key"].Value = key;
        upsert.Parameters["$kind"].Value = value.Code;
        upsert.Parameters["$value"].Value = value.Render();
        return upsert;
    }

    /// <summary>Null when the file is ours or empty; otherwise what is wrong with it.</summary>
    private static string? Validate(SqliteConnection connection)
    {
        var integrity = QueryFirstColumn(connection, "PRAGMA integrity_check");
        if (integrity.Count != 1 || integrity[0] != "ok")
            return $"integrity check failed: {integrity.FirstOrDefault() ?? "no answer"}";

        var tables = QueryFirstColumn(connection, "SELECT name FROM sqlite_master WHERE type = 'table'");
        if (tables.Count == 0) return null; // an empty database: ours to fill
        if (!tables.Contains(TableName))
            return $"not a progress file: it holds the tables {string.Join(", ", tables)}";
        return CheckColumns(connection);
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

    private static StoreRows LoadRows(SqliteConnection connection)
    {
        var rows = new StoreRows();
        var tables = QueryFirstColumn(connection, "SELECT name FROM sqlite_master WHERE type = 'table'");
        if (!tables.Contains(TableName)) return rows;

        using var command = connection.CreateCommand();
        command.CommandText = $"SELECT rowid, key, kind, value FROM {TableName}";
        using var reader = command.ExecuteReader();
        while (reader.Read())
            rows.Add(reader.GetInt64(0), reader.GetValue(1), reader.GetValue(2), reader.GetValue(3));
        return rows;
    }

    private static StoreOpening MoveAsideAndStartOver(string path, string reason, Log log, IDeviceClock clock)
    {
        if (!TryMoveAside(path, clock, out var aside, out var moveError))
        {
            var notice = $"Progress store at {path} could not be read ({reason}) and could not be moved aside ({moveError}); " +
                         "the game starts from defaults and saves nothing this session.";
            log.Info(notice);
            return new StoreOpening(new Dictionary<string, StoredValue>(StringComparer.Ordinal), null, notice);
        }
        log.Info($"Progress store at {path} could not be read ({reason}); moved it to {aside} and started from defaults.");
        return OpenForWriting(path, log, clock, afterMoveAside: true);
    }

    private static StoreOpening Unavailable(string path, Log log, StoreRows rows, string reason)
    {
        if (rows.Values.Count == 0 && File.Exists(path)) rows = ReadUntouched(path);
        var notice = rows.Values.Count > 0
            ? $"Progress store at {path} cannot be written ({reason}). Saved progress is shown, but nothing is saved " +
              "this session; no file was changed."
            : $"Progress store at {path} cannot be opened ({reason}). The game starts from defaults and saves nothing " +
              "this session; no file was changed.";
        log.Info(notice);
        return new StoreOpening(rows.Values, null, notice);
    }

    /// <summary>
    /// The rows of a file we may not change, read as an unchanging file: no lock, no shared memory, no journal. A
    /// write-ahead log left by a killed game is not seen this way, so this is only the fallback for showing progress.
    /// </summary>
    private static StoreRows ReadUntouched(string path)
    {
        try
        {
            var uri = new Uri(path).AbsoluteUri + "?immutable=1";
            using var connection = new SqliteConnection($"Data Source={uri};Mode=ReadOnly;Pooling=False");
            connection.Open();
            return Validate(connection) is null ? LoadRows(connection) : new StoreRows();
        }
        catch (Exception ex) when (IsFileError(ex) || ex is UriFormatException)
        {
            return new StoreRows();
        }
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
        foreach (var suffix in SideFiles)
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

    private static SqliteConnection Connect(string path, SqliteOpenMode mode)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = mode,
            // The store owns its one connection for its whole life; a pooled handle would keep the file
            // open after Dispose.
            Pooling = false,
            // Opening waits at most this long (seconds) for a lock held elsewhere; saves never wait (see StoreWriter).
            DefaultTimeout = 1,
        }.ToString());
        try
        {
            connection.Open();
            Execute(connection, "PRAGMA busy_timeout = 0");
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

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

    private static bool IsDamage(SqliteException ex) => ex.SqliteErrorCode is SqliteCorrupt or SqliteNotADatabase;

    private static bool IsFileError(Exception ex) => ex is SqliteException or IOException or UnauthorizedAccessException;

    public static string Describe(Exception ex) => ex.Message.TrimEnd('.', ' ');
}
