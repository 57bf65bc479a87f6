using Volta.Engine;
using Volta.Game.Progress;
using Volta.Game.Scenes;

namespace Volta.Game;

/// <summary>Makes a host ready for the game: every scene registered.</summary>
public static class GameSetup
{
    /// <summary>A host with every scene but those in <paramref name="leaveOut"/>.</summary>
    public static GameHost CreateHost(HostOptions options, IReadOnlyCollection<string>? leaveOut = null)
    {
        var host = new GameHost(options);
        SceneCatalog.RegisterAll(host, leaveOut);
        return host;
    }
}
