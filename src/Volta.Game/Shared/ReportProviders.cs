using Volta.Engine;

namespace Volta.Game.Shared;

/// <summary>
/// The parts of the game that add run values to a report. Each adds its entries (name, value: number, bool, text or
/// number array) for the current scene when the scene is theirs.
/// </summary>
public sealed class ReportProviders
{
    private readonly List<Action<GameHost, List<KeyValuePair<string, object?>>>> _providers = new();

    /// <summary>Adds <paramref name="provider"/> once, however often it is asked.</summary>
    public void Add(Action<GameHost, List<KeyValuePair<string, object?>>> provider)
    {
        if (!_providers.Contains(provider)) _providers.Add(provider);
    }

    public List<KeyValuePair<string, object?>> Collect(GameHost host)
    {
        var entries = new List<KeyValuePair<string, object?>>();
        foreach (var provide in _providers) provide(host, entries);
        return entries;
    }
}
