namespace Volta.Game.Tests.Services;

/// <summary>The pool's load, for the message of a test that timed out waiting on work sent to it.</summary>
internal static class ThreadPoolStatus
{
    public static string Describe() =>
        $"(thread pool: {ThreadPool.ThreadCount} threads, {ThreadPool.PendingWorkItemCount} items waiting)";
}
