using Volta.Engine.Core;

namespace Volta.Engine.Physics;

public abstract class Collider : Component
{
}

public sealed class Collision
{
    public required Collider Collider { get; init; }
    public GameObject GameObject => Collider.GameObject;
}
