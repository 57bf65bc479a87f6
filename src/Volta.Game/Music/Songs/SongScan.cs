using Volta.Engine.Core;
using Volta.Engine.Logging;

namespace Volta.Game.Music.Songs;

/// <summary>
/// A scan of the songs folder away from the frame loop, since the first one also composes the game's own songs and
/// that takes a moment. The log is safe from any thread; the list is taken on the main thread once it is done.
/// </summary>
public sealed class SongScan(SongFolder folder, Log log)
{
    private readonly Task<SongLibrary> _task = LongWork.Start(() => SongLibrary.Scan(folder, log));

    public bool IsDone => _task.IsCompleted;

    /// <summary>The list once <see cref="IsDone"/>; a scan that failed outright gives an empty list and a log line.</summary>
    public SongLibrary TakeResult()
    {
        if (_task.IsCompletedSuccessfully) return _task.Result;
        log.Info($"The songs could not be listed: {_task.Exception?.GetBaseException().Message}");
        return new SongLibrary(Array.Empty<SongEntry>());
    }
}
