namespace Volta.Engine.Core;

/// <summary>
/// Work of a second or more (composing music, warming a run) started away from the frame loop on a thread of its
/// own, so that it never holds one of the thread pool's threads: short waits on the pool, such as an answer from a
/// server and the step that hands it to the game, must not queue behind it.
/// </summary>
public static class LongWork
{
    public static Task<T> Start<T>(Func<T> work) =>
        Task.Factory.StartNew(work, CancellationToken.None, TaskCreationOptions.LongRunning | TaskCreationOptions.DenyChildAttach, TaskScheduler.Default);

    public static Task Start(Action work) =>
        Task.Factory.StartNew(work, CancellationToken.None, TaskCreationOptions.LongRunning | TaskCreationOptions.DenyChildAttach, TaskScheduler.Default);
}
