using System.Numerics;

namespace Volta.Engine.Physics;

/// <summary>One ongoing overlap of two volumes; pooled by the contact tracker.</summary>
internal sealed class Contact
{
    public Collider A = null!;
    public Collider B = null!;
    public long Key;
    public bool IsTrigger;
    public int SeenStep;
    public int ListIndex;

    /// <summary>Whether each side was told of the beginning, so it is told of the end exactly once.</summary>
    public bool ToldA, ToldB;

    public readonly Collision ForA = new();
    public readonly Collision ForB = new();

    public void Begin(Collider a, Collider b, long key, bool isTrigger, int step)
    {
        A = a;
        B = b;
        Key = key;
        IsTrigger = isTrigger;
        SeenStep = step;
        ToldA = ToldB = false;
        ForA.Collider = b;
        ForB.Collider = a;
    }

    /// <summary>Records where the boxes meet, for the collision records of both sides.</summary>
    public void Measure()
    {
        var a = A.StepBounds;
        var b = B.StepBounds;
        var point = (Vector3.Max(a.Min, b.Min) + Vector3.Min(a.Max, b.Max)) * 0.5f;
        var normal = Bounds.SmallestSeparation(a, b, 7, out var move) && move != Vector3.Zero
            ? Vector3.Normalize(move)
            : Vector3.Zero;
        ForA.Point = ForB.Point = point;
        ForA.Normal = normal;
        ForB.Normal = -normal;
    }

    public void Clear()
    {
        A = null!;
        B = null!;
        ForA.Collider = null!;
        ForB.Collider = null!;
    }
}

internal enum ContactEventKind : byte
{
    TriggerEnter,
    TriggerExit,
    CollisionEnter,
    CollisionExit,
}

internal readonly struct ContactEvent
{
    public ContactEvent(Contact contact, ContactEventKind kind, bool toA)
    {
        Contact = contact;
        Kind = kind;
        ToA = toA;
    }

    public Contact Contact { get; }
    public ContactEventKind Kind { get; }
    public bool ToA { get; }
}
