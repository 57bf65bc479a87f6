using Volta.Engine;

namespace Volta.Game.Shared;

/// <summary>The game's per-host state, reached from anything that has the host.</summary>
public static class HostState
{
    /// <summary>The current (or last) run's shared values; a host that has loaded no run scene gets a fresh set.</summary>
    public static RunState Run(this GameHost host) => host.Services.GetOrAdd(static () => new RunState());

    /// <summary>Starts a fresh run's values, as a run scene does when it loads.</summary>
    public static RunState BeginRun(this GameHost host)
    {
        var run = new RunState();
        host.Services.Set(run);
        return run;
    }

    /// <summary>The values that live as long as the host.</summary>
    public static SessionState Session(this GameHost host) => host.Services.GetOrAdd(static () => new SessionState());
}
