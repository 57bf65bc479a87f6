using Volta.Engine;
using Volta.Game.Progress;
using Volta.Game.Scenes;

namespace Volta.Game;

/// <summary>Makes a host ready for the game: every scene registered.</summary>
public static class GameSetup
{
    public const float MasterVolume = 0.75f;

    /// <summary>A host with every scene but those in <paramref name="leaveOut"/>.</summary>
    public static GameHost CreateHost(HostOptions options, IReadOnlyCollection<string>? leaveOut = null)
    {
        var host = new GameHost(options);
        // Headroom: a kill's three sounds over the music and a boss volley stay below the limiter's knee.
        host.Audio.Volume = MasterVolume;
        SceneCatalog.RegisterAll(host, leaveOut);
        return host;
    }
}
