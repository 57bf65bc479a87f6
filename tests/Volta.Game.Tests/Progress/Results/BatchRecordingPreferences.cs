/*
 * Wraps MemoryPreferences so that tests can check which writes were grouped: values go to the
 * inner store, while a depth counter raised by BeginBatch and lowered by the returned scope marks
 * each write as inside or outside a batch.
 */
using Volta.Engine.Prefs;

namespace Volta.Game.Tests.Progress.Results;

/// <summary>In-memory preferences that note, for every write, whether it fell inside a batch, and count the batches.</summary>
internal sealed class BatchRecordingPreferences : IPreferences
{
    private readonly MemoryPreferences _inner = new();
    /// <summary>
    /// Number of batches now open; batches may nest.
    /// </summary>
    private int _depth;

    public List<(string Key, bool InBatch)> Writes { get; } = new();
    public int BatchesSaved { get; private set; }

    public int GetInt(string key, int defaultValue = 0) => _inner.GetInt(key, defaultValue);
    public float GetFloat(string key, float defaultValue = 0f) => _inner.GetFloat(key, defaultValue);
    public string GetString(string key, string defaultValue = "") => _inner.GetString(key, defaultValue);

    public void SetInt(string key, int value) { Note(key); _inner.SetInt(key, value); }
    public void SetFloat(string key, float value) { Note(key); _inner.SetFloat(key, value); }
    public void SetString(string key, string value) { Note(key); _inner.SetString(key, value); }

    public IDisposable BeginBatch()
    {
        _depth++;
        return new End(this);
    }

    /// <summary>
    /// Called before the inner setter, so an attempted write is recorded even if that setter
    /// throws.
    /// </summary>
    private void Note(string key) => Writes.Add((key, _depth > 0));

    private sealed class End(BatchRecordingPreferences owner) : IDisposable
    {
        public void Dispose()
        {
            // Only the outermost end counts: with two nested batches the depth goes 2, 1, 0 and
            // BatchesSaved rises once. Dispose each scope exactly once, as each call lowers the
            // depth.
            if (--owner._depth == 0) owner.BatchesSaved++;
        }
    }
}
