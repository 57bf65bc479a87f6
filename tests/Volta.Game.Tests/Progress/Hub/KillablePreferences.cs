using Volta.Engine.Prefs;

namespace Volta.Game.Tests.Progress.Hub;

/// <summary>
/// Preferences that behave like a store saving each batch as one transaction, and that can be "killed" at the write
/// of a chosen key: from then on nothing more reaches <see cref="Saved"/>, as when the process dies mid-purchase.
/// </summary>
internal sealed class KillablePreferences : IPreferences
{
    private readonly MemoryPreferences _pending = new();
    private readonly List<Action<IPreferences>> _batch = new();
    private int _depth;

    /// <summary>What a fresh start would read back.</summary>
    public MemoryPreferences Saved { get; } = new();

    public string? KillAtWriteOf { get; set; }
    public bool Killed { get; private set; }

    public int GetInt(string key, int defaultValue = 0) => _depth > 0 && Has(key) ? _pending.GetInt(key, defaultValue) : Saved.GetInt(key, defaultValue);
    public float GetFloat(string key, float defaultValue = 0f) => _depth > 0 && Has(key) ? _pending.GetFloat(key, defaultValue) : Saved.GetFloat(key, defaultValue);
    public string GetString(string key, string defaultValue = "") => _depth > 0 && Has(key) ? _pending.GetString(key, defaultValue) : Saved.GetString(key, defaultValue);

    public void SetInt(string key, int value) => Write(key, p => p.SetInt(key, value));
    public void SetFloat(string key, float value) => Write(key, p => p.SetFloat(key, value));
    public void SetString(string key, string value) => Write(key, p => p.SetString(key, value));

    public IDisposable BeginBatch()
    {
        _depth++;
        return new End(this);
    }

    private readonly HashSet<string> _pendingKeys = new(StringComparer.Ordinal);

    private bool Has(string key) => _pendingKeys.Contains(key);

    private void Write(string key, Action<IPreferences> write)
    {
        if (Killed) return;
        if (key == KillAtWriteOf)
        {
            Killed = true;
            throw new ProcessKilledException();
        }
        if (_depth == 0)
        {
            write(Saved);
            return;
        }
        write(_pending);
        _pendingKeys.Add(key);
        _batch.Add(write);
    }

    private sealed class End(KillablePreferences owner) : IDisposable
    {
        public void Dispose()
        {
            if (--owner._depth > 0) return;
            if (!owner.Killed) foreach (var write in owner._batch) write(owner.Saved);
            owner._batch.Clear();
            owner._pendingKeys.Clear();
        }
    }
}

internal sealed class ProcessKilledException : Exception;
