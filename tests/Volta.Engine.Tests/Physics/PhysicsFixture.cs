/*
 * Builds box-shaped physics objects for tests and records the contact callbacks that reach them.
 * Box makes an object with a collider, and Mover puts a gravity-free body on such a box so that
 * the test decides where it goes. Log attaches a ContactLog, whose overrides append a text entry
 * per callback, so Events holds them in the order heard.
 */
using System.Numerics;
using Volta.Engine.Core;
using Volta.Engine.Physics;

namespace Volta.Engine.Tests.Physics;

/// <summary>Builds box objects and records the contact callbacks they hear.</summary>
internal static class PhysicsFixture
{
    public const double Step = 0.02;

    public static BoxCollider Box(GameHost host, string name, Vector3 position, Vector3? size = null, bool trigger = false, int layer = 0)
    {
        var obj = host.CreateObject(name);
        obj.Layer = layer;
        obj.Transform.Position = position;
        var box = obj.AddComponent<BoxCollider>();
        // A size left out gives a unit cube, so a box at x = 3 spans 2.5 to 3.5.
        box.Size = size ?? Vector3.One;
        box.IsTrigger = trigger;
        return box;
    }

    /// <summary>A box moved by a body without gravity, so a test places it step by step.</summary>
    public static Rigidbody Mover(GameHost host, string name, Vector3 position, bool kinematic = true, bool trigger = false)
    {
        var box = Box(host, name, position, trigger: trigger);
        var body = box.GameObject.AddComponent<Rigidbody>();
        body.IsKinematic = kinematic;
        body.UseGravity = false;
        return body;
    }

    /// <summary>
    /// Looks for an existing log first, so repeated calls on one object return the same record
    /// instead of splitting it.
    /// </summary>
    public static ContactLog Log(this Component c) => c.GameObject.GetComponent<ContactLog>() ?? c.GameObject.AddComponent<ContactLog>();
}

internal sealed class ContactLog : Behaviour
{
    public readonly List<string> Events = new();
    public readonly List<(Vector3 Normal, Vector3 Point)> Contacts = new();
    /// <summary>
    /// Runs after the entry is added to Events, so a handler already finds its own contact
    /// recorded.
    /// </summary>
    public Action<ContactLog, Collider>? OnEnter;
    public bool RecordStart;

    protected internal override void Start()
    {
        if (RecordStart) Events.Add("Start");
    }

    protected internal override void OnTriggerEnter(Collider other)
    {
        Events.Add("TriggerEnter:" + other.Name);
        OnEnter?.Invoke(this, other);
    }

    protected internal override void OnTriggerExit(Collider other) => Events.Add("TriggerExit:" + other.Name);

    protected internal override void OnCollisionEnter(Collision collision)
    {
        Events.Add("CollisionEnter:" + collision.GameObject.Name);
        Contacts.Add((collision.Normal, collision.Point));
        OnEnter?.Invoke(this, collision.Collider);
    }

    protected internal override void OnCollisionExit(Collision collision) => Events.Add("CollisionExit:" + collision.GameObject.Name);
}
