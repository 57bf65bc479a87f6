using Volta.Engine;
using Volta.Game.Progress;
using Volta.Game.Scenes;

namespace Volta.Game;

/// <summary>Makes a host ready for the game: every scene registered.</summary>
public static class GameSetup
{
    public static GameHost CreateHost(HostOptions options)
    {
        var host = new GameHost(options);
        SceneCatalog.RegisterAll(host);
        return host;
    }
}
