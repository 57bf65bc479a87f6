using Volta.Engine.Core;

namespace Volta.Engine.Physics;

/// <summary>Box volumes, bodies, contacts and ray tests. (Filled in by the physics work.)</summary>
public sealed class PhysicsWorld : IHostSystem
{
    private readonly GameHost _host;
    internal PhysicsWorld(GameHost host) => _host = host;
}
