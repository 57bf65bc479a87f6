using System.Numerics;
using Volta.Engine.Core;

namespace Volta.Engine.Physics;

/// <summary>Where a ray met a volume.</summary>
public readonly struct RaycastHit
{
    internal RaycastHit(Collider collider, Vector3 point, float distance, Vector3 normal)
    {
        Collider = collider;
        Point = point;
        Distance = distance;
        Normal = normal;
    }

    public Collider Collider { get; }
    public GameObject GameObject => Collider.GameObject;
    public Transform Transform => Collider.Transform;
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;
    public Vector3 Point { get; }

    /// <summary>Distance from the ray's origin; 0 when the ray starts inside the volume.</summary>
    public float Distance { get; }

    /// <summary>Outward normal of the face that was hit (against the ray when it starts inside).</summary>
    public Vector3 Normal { get; }
}
