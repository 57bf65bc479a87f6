using Volta.Engine;

namespace Volta.Game.Shared;

/// <summary>
/// The run values a report shows. Each run scene's parts add their own entries through <see cref="Providers"/>;
/// with no run scene loaded the state is empty.
/// </summary>
public static class ReportState
{
    /// <summary>Adds entries (name, value: number, bool, text or number array) for the current scene, if it is theirs.</summary>
    public static readonly List<Action<GameHost, List<KeyValuePair<string, object?>>>> Providers = new();

    /// <summary>Adds <paramref name="provider"/> once, however many hosts are made.</summary>
    public static void Register(Action<GameHost, List<KeyValuePair<string, object?>>> provider)
    {
        if (!Providers.Contains(provider)) Providers.Add(provider);
    }

    public static List<KeyValuePair<string, object?>> Collect(GameHost host)
    {
        var entries = new List<KeyValuePair<string, object?>>();
        foreach (var provide in Providers) provide(host, entries);
        return entries;
    }
}
