namespace Volta.Engine.Prefs;

/// <summary>
/// The persistent key-value preferences behind the game's saved progress.
/// Each key holds one kind of value; every read names the default returned when the key was never written.
/// A write is visible to the very next read and must survive a restart of the process.
/// </summary>
public interface IPreferences
{
    int GetInt(string key, int defaultValue = 0);
    float GetFloat(string key, float defaultValue = 0f);
    string GetString(string key, string defaultValue = "");
    void SetInt(string key, int value);
    void SetFloat(string key, float value);
    void SetString(string key, string value);

    /// <summary>
    /// Groups the writes made until the returned scope is disposed, so they are saved together or not at all
    /// (a payout, a purchase). Reads inside see the writes at once. Scopes may nest; the outermost one saves.
    /// </summary>
    IDisposable BeginBatch() => NoBatch.Instance;
}

/// <summary>A stored value with its kind, for listing the store.</summary>
public readonly record struct PreferenceEntry(string Key, PreferenceKind Kind, string Text);

public enum PreferenceKind { Int, Float, Text }

/// <summary>In-memory preferences for tests and throwaway hosts.</summary>
public sealed class MemoryPreferences : IPreferences
{
    // Each kind in its own slot, so writing a number boxes nothing.
    private readonly Dictionary<string, (PreferenceKind Kind, int Int, float Float, string? Text)> _values = new(StringComparer.Ordinal);

    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Int ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        _values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Float ? v.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Text ? v.Text! : defaultValue;

    public void SetInt(string key, int value) => _values[key] = (PreferenceKind.Int, value, 0f, null);
    public void SetFloat(string key, float value) => _values[key] = (PreferenceKind.Float, 0, value, null);
    public void SetString(string key, string value) => _values[key] = (PreferenceKind.Text, 0, 0f, value);
}
