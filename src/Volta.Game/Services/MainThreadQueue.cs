using System.Collections.Concurrent;
using Volta.Engine;
using Volta.Engine.Core;

namespace Volta.Game.Services;

/// <summary>
/// Hands results of the services (ad events, remote-settings fetches, messages) to the game's own thread: any thread
/// may post, and the host runs what was posted at the start of each frame's updates, in the order it came.
/// </summary>
public sealed class MainThreadQueue : IHostSystem
{
    private readonly ConcurrentQueue<Action> _actions = new();
    private readonly GameHost _host;

    private MainThreadQueue(GameHost host) => _host = host;

    /// <summary>The host's queue, made and joined to its frame on first use.</summary>
    public static MainThreadQueue Of(GameHost host)
    {
        var found = host.Services.Find<MainThreadQueue>();
        if (found is not null) return found;
        var made = new MainThreadQueue(host);
        host.Services.Set(made);
        host.AddSystem(made);
        return made;
    }

    public int Pending => _actions.Count;

    public void Post(Action action) => _actions.Enqueue(action);

    /// <summary>Runs what was posted before this call; what those actions post waits for the next frame.</summary>
    public void Drain()
    {
        int count = _actions.Count;
        for (int i = 0; i < count && _actions.TryDequeue(out var action); i++)
        {
            try { action(); }
            catch (Exception e)
            {
                // One faulty handler must not cost the frame, nor the actions queued behind it.
                _host.Log.Info($"A service event failed on the game thread: {e.GetType().Name}: {e.Message}");
            }
        }
    }

    void IHostSystem.OnBeforeUpdate() => Drain();
}
