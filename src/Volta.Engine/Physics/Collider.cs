using Volta.Engine.Core;

namespace Volta.Engine.Physics;

/// <summary>
/// A contact volume. It takes part in the physics world while it is enabled and its object is active and not being removed.
/// A trigger lets everything pass and reports trigger contacts; a solid one blocks bodies and reports collisions.
/// Both flags may change at any time; the next physics step sees the change.
/// </summary>
public abstract class Collider : Component
{
    public bool Enabled { get; set; } = true;

    public bool IsTrigger { get; set; }

    /// <summary>The world-space box around the volume, from the current placement.</summary>
    public Bounds Bounds => ComputeBounds();

    /// <summary>The body that moves this volume: the one on its object or on the nearest ancestor that has one.</summary>
    public Rigidbody? AttachedRigidbody
    {
        get
        {
            for (var t = Transform; t is not null; t = t.Parent)
            {
                var body = Rigidbody.On(t.GameObject);
                if (body is not null) return body;
            }
            return null;
        }
    }

    internal abstract Bounds ComputeBounds();

    // Bookkeeping of the physics world; reset whenever the collider registers.
    internal int Id;
    internal int Slot = -1;
    internal bool Joining;
    internal Bounds StepBounds;
    internal Rigidbody? StepBody;
}
