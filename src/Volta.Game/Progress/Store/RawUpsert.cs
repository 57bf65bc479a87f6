using SQLitePCL;
using Volta.Engine.Prefs;

namespace Volta.Game.Progress.Store;

/// <summary>
/// The save's statements, prepared once on the writer's connection and run through SQLite's own interface: a save
/// happens on the frame that made the change, and binding text from spans and stepping prepared statements allocates
/// nothing, where the provider's commands allocate on every run; and on a busy file SQLite answers at once, where the
/// provider would retry and hold the caller for a second or more. Rows are written exactly as
/// <see cref="StoreFile.Bind"/> writes them: the key, the kind's code and the value's invariant text.
/// </summary>
internal sealed class RawUpsert : IDisposable
{
    private const int KeyParameter = 1, KindParameter = 2, ValueParameter = 3;

    private readonly sqlite3 _db;
    private readonly sqlite3_stmt _begin;
    private readonly sqlite3_stmt _upsert;
    private readonly sqlite3_stmt _commit;
    private readonly sqlite3_stmt _rollback;

    public RawUpsert(sqlite3 db)
    {
        _db = db;
        // Taking the write lock at the start means the upsert itself never waits on another writer.
        _begin = Prepare("BEGIN IMMEDIATE");
        _upsert = Prepare(
            $"INSERT INTO {StoreFile.TableName} (key, kind, value) VALUES ($key, $kind, $value) " +
            "ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, value = excluded.value");
        _commit = Prepare("COMMIT");
        _rollback = Prepare("ROLLBACK");
        // The provider's first call of each bind function on a thread allocates (40 B each): those calls are made here,
        // at the store's opening, not by its first save, which comes mid-run. Nothing is stepped: the file is untouched.
        raw.sqlite3_bind_text16(_upsert, KeyParameter, "-".AsSpan());
        raw.sqlite3_bind_int64(_upsert, KindParameter, 0);
        raw.sqlite3_clear_bindings(_upsert);
    }

    /// <summary>Saves every change in one transaction; null when saved, otherwise why not (and nothing was saved).</summary>
    public string? Write(Dictionary<string, StoredValue> changes)
    {
        int rc = Run(_begin);
        if (rc != raw.SQLITE_DONE) return ErrorText(rc);
        foreach (var (key, value) in changes)
        {
            rc = Upsert(key, value);
            if (rc != raw.SQLITE_DONE)
            {
                string error = ErrorText(rc);
                Run(_rollback);
                return error;
            }
        }
        rc = Run(_commit);
        if (rc == raw.SQLITE_DONE) return null;
        string failure = ErrorText(rc);
        Run(_rollback);
        return failure;
    }

    public void Dispose()
    {
        raw.sqlite3_finalize(_begin);
        raw.sqlite3_finalize(_upsert);
        raw.sqlite3_finalize(_commit);
        raw.sqlite3_finalize(_rollback);
    }

    private int Upsert(string key, StoredValue value)
    {
        raw.sqlite3_bind_text16(_upsert, KeyParameter, key.AsSpan());
        raw.sqlite3_bind_int64(_upsert, KindParameter, value.Code);
        Span<char> number = stackalloc char[StoredValue.MaxNumberLength];
        ReadOnlySpan<char> text = value.Kind == PreferenceKind.Text ? value.Text.AsSpan() : number[..value.RenderNumber(number)];
        raw.sqlite3_bind_text16(_upsert, ValueParameter, text);
        return Run(_upsert);
    }

    private static int Run(sqlite3_stmt statement)
    {
        int rc = raw.sqlite3_step(statement);
        raw.sqlite3_reset(statement);
        return rc;
    }

    private sqlite3_stmt Prepare(string sql)
    {
        int rc = raw.sqlite3_prepare_v2(_db, sql, out sqlite3_stmt statement);
        if (rc != raw.SQLITE_OK) throw new InvalidOperationException($"The progress store could not prepare \"{sql}\": {ErrorText(rc)}");
        return statement;
    }

    private string ErrorText(int rc) => $"SQLite Error {rc}: '{raw.sqlite3_errmsg(_db).utf8_to_string()}'";
}
