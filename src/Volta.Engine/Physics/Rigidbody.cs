using System.Numerics;
using Volta.Engine.Core;

namespace Volta.Engine.Physics;

/// <summary>
/// A physics body. On each physics step a non-kinematic body takes gravity and the forces added since the last step,
/// loses speed to <see cref="Drag"/>, and moves its object by its velocity; solid volumes push it back out.
/// A kinematic body is moved only by the game (through its placement) but still counts as a body for contacts.
/// The volumes it moves are those on its object and on descendants that have no body of their own.
/// </summary>
public sealed class Rigidbody : Component
{
    private float _mass = 1f;
    private float _drag;
    private Vector3 _force;
    private Vector3 _acceleration;

    /// <summary>World velocity in units per second.</summary>
    public Vector3 Velocity { get; set; }

    /// <summary>World angular velocity in radians per second.</summary>
    public Vector3 AngularVelocity { get; set; }

    public bool UseGravity { get; set; } = true;

    public bool IsKinematic { get; set; }

    public float Mass
    {
        get => _mass;
        set => _mass = value > 1e-7f ? value : 1e-7f;
    }

    /// <summary>Linear damping per second: each step the velocity is divided by (1 + drag × step).</summary>
    public float Drag
    {
        get => _drag;
        set => _drag = value > 0f ? value : 0f;
    }

    public RigidbodyConstraints Constraints { get; set; }

    /// <summary>
    /// Pushes the body. <see cref="ForceMode.Force"/> and <see cref="ForceMode.Acceleration"/> act over the next
    /// physics step; <see cref="ForceMode.Impulse"/> and <see cref="ForceMode.VelocityChange"/> change
    /// <see cref="Velocity"/> at once. A kinematic body ignores pushes.
    /// </summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (IsKinematic) return;
        switch (mode)
        {
            case ForceMode.Force: _force += force; break;
            case ForceMode.Acceleration: _acceleration += force; break;
            case ForceMode.Impulse: Velocity += force / _mass; break;
            case ForceMode.VelocityChange: Velocity += force; break;
            default: throw new ArgumentOutOfRangeException(nameof(mode), mode, null);
        }
    }

    internal static Rigidbody? On(GameObject obj)
    {
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Rigidbody body) return body;
        return null;
    }

    // Bookkeeping of the physics world.
    internal int Slot = -1;

    /// <summary>How far the solid response moved the body during the current step.</summary>
    internal Vector3 StepPush;

    internal bool IsDynamic => !IsKinematic;

    internal void Integrate(float dt, Vector3 gravity)
    {
        var force = _force;
        var acceleration = _acceleration;
        _force = default;
        _acceleration = default;
        if (IsKinematic) return;

        var a = force / _mass + acceleration;
        if (UseGravity) a += gravity;
        var v = Velocity + a * dt;
        if (_drag > 0f) v /= 1f + _drag * dt;
        v = Freeze(v, (int)Constraints >> 1);
        Velocity = v;
        if (v != Vector3.Zero) Transform.Position += v * dt;

        var w = Freeze(AngularVelocity, (int)Constraints >> 4);
        AngularVelocity = w;
        float speed = w.Length();
        if (speed > 1e-9f)
        {
            var turn = Quaternion.CreateFromAxisAngle(w / speed, speed * dt);
            Transform.Rotation = Quaternion.Normalize(turn * Transform.Rotation);
        }
    }

    /// <summary>Bits 0, 1, 2 set for the world axes along which the body may be moved.</summary>
    internal int MovableAxes
    {
        get
        {
            int axes = 0;
            if ((Constraints & RigidbodyConstraints.FreezePositionX) == 0) axes |= 1;
            if ((Constraints & RigidbodyConstraints.FreezePositionY) == 0) axes |= 2;
            if ((Constraints & RigidbodyConstraints.FreezePositionZ) == 0) axes |= 4;
            return axes;
        }
    }

    /// <summary>Moves the body out of a solid by <paramref name="move"/> and stops the part of its velocity that went into it.</summary>
    internal void PushOut(Vector3 move)
    {
        Transform.Position += move;
        StepPush += move;
        var n = Vector3.Normalize(move);
        float into = Vector3.Dot(Velocity, n);
        if (into < 0f) Velocity -= n * into;
    }

    /// <summary>Zeroes the components whose bit (0, 1, 2 for x, y, z) is set.</summary>
    private static Vector3 Freeze(Vector3 v, int bits)
    {
        if ((bits & 1) != 0) v.X = 0f;
        if ((bits & 2) != 0) v.Y = 0f;
        if ((bits & 4) != 0) v.Z = 0f;
        return v;
    }
}
