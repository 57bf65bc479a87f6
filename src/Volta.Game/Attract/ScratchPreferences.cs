/*
 * Lays a memory store over the real one: each setter records its key and writes to memory, and
 * each getter picks the store by that record, so the demo sees its own changes while Real is left
 * for AttractMode to put back.
 */
using Volta.Engine.Prefs;

namespace Volta.Game.Attract;

/// <summary>Reads through to the real store and keeps every write to itself, so a demo run saves nothing.</summary>
public sealed class ScratchPreferences(IPreferences real) : IPreferences
{
    private readonly MemoryPreferences _writes = new();
    /// <summary>
    /// Shared by the three value types: after SetInt on a key, GetFloat on it also asks memory, not
    /// Real.
    /// </summary>
    private readonly HashSet<string> _written = new(StringComparer.Ordinal);

    public IPreferences Real { get; } = real;

    public int GetInt(string key, int defaultValue = 0) =>
        _written.Contains(key) ? _writes.GetInt(key, defaultValue) : Real.GetInt(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) =>
        _written.Contains(key) ? _writes.GetFloat(key, defaultValue) : Real.GetFloat(key, defaultValue);

    public string GetString(string key, string defaultValue = "") =>
        _written.Contains(key) ? _writes.GetString(key, defaultValue) : Real.GetString(key, defaultValue);

    public void SetInt(string key, int value) { _written.Add(key); _writes.SetInt(key, value); }

    public void SetFloat(string key, float value) { _written.Add(key); _writes.SetFloat(key, value); }

    public void SetString(string key, string value) { _written.Add(key); _writes.SetString(key, value); }
}
