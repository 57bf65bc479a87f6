namespace Volta.Engine.Prefs;

/// <summary>The batch of a store whose writes cannot tear: nothing to group.</summary>
public sealed class NoBatch : IDisposable
{
    public static readonly NoBatch Instance = new();
    private NoBatch() { }
    public void Dispose() { }
}
