/*
 * Passes preference reads and writes through to an in-memory store, so that what is set reads back
 * as usual. Each setter first calls Note, which lists the key if Watching answers true at that
 * moment.
 */
using Volta.Engine.Prefs;

namespace Volta.Game.Tests.Attract;

/// <summary>A store that notes every key written to it while <see cref="Watching"/> is set.</summary>
internal sealed class WriteLog : IPreferences
{
    private readonly MemoryPreferences _inner = new();

    public Func<bool> Watching { get; set; } = () => false;

    public List<string> Written { get; } = new();

    public int GetInt(string key, int defaultValue = 0) => _inner.GetInt(key, defaultValue);
    public float GetFloat(string key, float defaultValue = 0f) => _inner.GetFloat(key, defaultValue);
    public string GetString(string key, string defaultValue = "") => _inner.GetString(key, defaultValue);

    public void SetInt(string key, int value) { Note(key); _inner.SetInt(key, value); }
    public void SetFloat(string key, float value) { Note(key); _inner.SetFloat(key, value); }
    public void SetString(string key, string value) { Note(key); _inner.SetString(key, value); }

    private void Note(string key)
    {
        // Watching is asked anew on each write, and a key written twice is listed twice, in order
        // of writing.
        if (Watching()) Written.Add(key);
    }
}
