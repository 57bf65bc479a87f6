namespace Volta.Engine.Core;

/// <summary>Hands each service type a fixed slot number, the same for every host of the process.</summary>
internal static class ServiceSlot
{
    private static int _next = -1;

    internal static int Next() => Interlocked.Increment(ref _next);
}

/// <summary>The slot of <typeparamref name="T"/>; given once, on first use of the type.</summary>
internal static class ServiceSlot<T>
{
    internal static readonly int Index = ServiceSlot.Next();
}
