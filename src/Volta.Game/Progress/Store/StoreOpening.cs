using Microsoft.Data.Sqlite;

namespace Volta.Game.Progress.Store;

/// <summary>What opening the file gave: the values to start with and, when it can be written, its connection.</summary>
internal sealed record StoreOpening(Dictionary<string, StoredValue> Values, SqliteConnection? Connection, string? Notice);
