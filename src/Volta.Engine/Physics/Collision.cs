using System.Numerics;
using Volta.Engine.Core;

namespace Volta.Engine.Physics;

/// <summary>
/// A solid contact as one side sees it: the other volume, where they met and which way this side was pushed.
/// The engine reuses these records; read them inside the callback and keep only the values.
/// </summary>
public sealed class Collision
{
    internal Collision() { }

    /// <summary>The other volume.</summary>
    public Collider Collider { get; internal set; } = null!;

    public GameObject GameObject => Collider.GameObject;
    public Transform Transform => Collider.Transform;
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    /// <summary>Centre of the overlap when the contact began.</summary>
    public Vector3 Point { get; internal set; }

    /// <summary>Unit axis pointing from the other volume toward this side, along the shallowest overlap.</summary>
    public Vector3 Normal { get; internal set; }
}
