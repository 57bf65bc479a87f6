using System.Diagnostics;
using Microsoft.Data.Sqlite;
using Volta.Engine.Logging;

namespace Volta.Game.Progress.Store;

/// <summary>
/// Saves the store's changes. A save is tried at once and never waits: when the file is locked elsewhere, or the
/// save fails, the changes stay queued and a background thread tries again, backing off, until they go through or
/// the store closes. Everything queued is saved in one transaction, so a group of writes is never split.
/// </summary>
internal sealed class StoreWriter : IDisposable
{
    private static readonly TimeSpan FirstRetry = TimeSpan.FromMilliseconds(50);
    private static readonly TimeSpan LongestRetry = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan CloseGrace = TimeSpan.FromSeconds(3);

    private readonly object _gate = new(); // the queue, the counters and the failure
    private readonly object _fileLock = new(); // the connection
    private readonly SqliteConnection _connection;
    private readonly RawUpsert _upsert;
    private readonly Log _log;
    private readonly string _path;
    private readonly Thread _retry;
    // Both sized for every key the game saves, so queueing a key never grows them either.
    private Dictionary<string, StoredValue> _queue = new(ProgressKeyTable.All.Count, StringComparer.Ordinal);
    // The queue a save has emptied, kept for the next one: the two take turns, so saving makes no new maps.
    private Dictionary<string, StoredValue> _spare = new(ProgressKeyTable.All.Count, StringComparer.Ordinal);
    private long _queued;
    private long _saved;
    private string? _failure;
    private bool _closing;
    private long _closeDeadline;

    public StoreWriter(SqliteConnection connection, Log log, string path)
    {
        _connection = connection;
        _log = log;
        _path = path;
        _upsert = new RawUpsert(connection.Handle!);
        _retry = new Thread(RetryLoop) { IsBackground = true, Name = "progress store saves" };
        _retry.Start();
    }

    /// <summary>Why the last save failed, or null while saving works.</summary>
    public string? Failure
    {
        get { lock (_gate) return _failure; }
    }

    /// <summary>Queues the changes as one group and tries to save at once, without waiting.</summary>
    public void Save(Dictionary<string, StoredValue> changes)
    {
        lock (_gate)
        {
            foreach (var (key, value) in changes) _queue[key] = value;
            _queued++;
        }
        TrySaveNow();
    }

    /// <summary>Queues one change and tries to save at once, without waiting.</summary>
    public void Save(string key, StoredValue value)
    {
        lock (_gate)
        {
            _queue[key] = value;
            _queued++;
        }
        TrySaveNow();
    }

    private void TrySaveNow()
    {
        if (Monitor.TryEnter(_fileLock))
        {
            try
            {
                if (SaveQueued()) return;
            }
            finally
            {
                Monitor.Exit(_fileLock);
            }
        }
        WakeRetry();
    }

    /// <summary>Waits until everything queued so far is saved; false with the reason when that did not happen in time.</summary>
    public (bool Saved, string? Reason) Flush(TimeSpan timeout)
    {
        long target;
        lock (_gate) target = _queued;
        WakeRetry();
        var clock = Stopwatch.StartNew();
        lock (_gate)
        {
            while (_saved < target)
            {
                var left = timeout - clock.Elapsed;
                if (left <= TimeSpan.Zero) return (false, _failure ?? "the save did not finish in time");
                Monitor.Wait(_gate, left);
            }
            return (true, null);
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            if (_closing) return;
            _closing = true;
            _closeDeadline = Stopwatch.GetTimestamp() + (long)(CloseGrace.TotalSeconds * Stopwatch.Frequency);
            Monitor.PulseAll(_gate);
        }
        _retry.Join(CloseGrace + TimeSpan.FromSeconds(1));
        lock (_fileLock)
        {
            SaveQueued();
            int left;
            string? failure;
            lock (_gate)
            {
                left = _queue.Count;
                failure = _failure;
            }
            if (left > 0)
                _log.Info($"Progress store at {_path} closed with {left} unsaved value(s) ({failure}).");
            _upsert.Dispose();
            _connection.Dispose();
        }
    }

    private void WakeRetry()
    {
        lock (_gate) Monitor.PulseAll(_gate);
    }

    private void RetryLoop()
    {
        var delay = FirstRetry;
        while (true)
        {
            lock (_gate)
            {
                while (_queue.Count == 0)
                {
                    if (_closing) return;
                    Monitor.Wait(_gate);
                }
                if (_closing && Stopwatch.GetTimestamp() > _closeDeadline) return;
            }

            bool saved;
            lock (_fileLock) saved = SaveQueued();
            if (saved)
            {
                delay = FirstRetry;
                continue;
            }
            // A new write or closing wakes this early; otherwise the next try comes after the back-off.
            lock (_gate) Monitor.Wait(_gate, delay);
            delay = TimeSpan.FromTicks(Math.Min(delay.Ticks * 2, LongestRetry.Ticks));
        }
    }

    /// <summary>Saves the whole queue in one transaction. The caller holds <see cref="_fileLock"/>.</summary>
    private bool SaveQueued()
    {
        Dictionary<string, StoredValue> taken;
        long upTo;
        lock (_gate)
        {
            if (_queue.Count == 0) return true;
            taken = _queue;
            upTo = _queued;
            _queue = _spare;
        }

        var error = _upsert.Write(taken);
        bool recovered = false, started = false;
        string? firstKey = null;
        lock (_gate)
        {
            if (error is null)
            {
                _saved = upTo;
                recovered = _failure is not null;
                _failure = null;
            }
            else
            {
                started = _failure is null;
                if (started) firstKey = taken.Keys.Order(StringComparer.Ordinal).First();
                // Later writes of the same keys are newer than these; keep them.
                foreach (var (key, value) in taken) _queue.TryAdd(key, value);
                _failure = error;
            }
            taken.Clear();
            _spare = taken;
            Monitor.PulseAll(_gate);
        }

        // One line when saving starts failing and one when it works again, not one per try.
        if (started)
            _log.Info($"Progress store at {_path} could not save \"{firstKey}\" ({error}); " +
                      "the values are kept and saving is retried in the background.");
        if (recovered) _log.Info($"Progress store at {_path} is saving again.");
        return error is null;
    }
}
