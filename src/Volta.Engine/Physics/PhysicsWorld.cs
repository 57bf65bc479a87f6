using System.Numerics;
using Volta.Engine.Core;

namespace Volta.Engine.Physics;

/// <summary>
/// Box volumes, bodies, contacts and ray tests.
/// <para>
/// Each physics step (after the behaviours' <c>FixedUpdate</c>): bodies move, every taking-part volume gets its world box,
/// overlapping pairs are found, solid overlaps push bodies out, and then the contact events are delivered.
/// </para>
/// <para>
/// Contact rule: a pair reports contacts only when at least one of the two volumes is moved by a <see cref="Rigidbody"/>
/// (kinematic or not) and they are not moved by the same body. If either volume is a trigger the pair reports
/// <c>OnTriggerEnter</c>/<c>OnTriggerExit</c>, otherwise <c>OnCollisionEnter</c>/<c>OnCollisionExit</c>, to every behaviour of
/// both objects, once when the overlap begins and once when it ends. It ends when the boxes part, when a volume is
/// disabled, its object deactivated or removed (a removed or inactive side hears nothing), or when a volume switches
/// between trigger and solid (which then begins the other kind). Behaviours that are switched off still hear contacts;
/// behaviours removed during a callback hear nothing more.
/// </para>
/// <para>
/// Solid response: a non-kinematic body overlapping a solid volume of something else is moved out along the axis of the
/// shallowest overlap (among the axes it may move on), and its velocity into that volume is stopped. Two such bodies
/// share the move. Triggers never push.
/// </para>
/// Volumes added during a physics step take part from the next frame, after their behaviours have started.
/// </summary>
public sealed partial class PhysicsWorld : IHostSystem
{
    private readonly GameHost _host;
    // Sized for a crowded run from the start, so a busy moment later on grows nothing.
    private readonly List<Collider> _colliders = new(512);
    private readonly List<Collider> _joining = new(64);
    private readonly List<Rigidbody> _bodies = new(256);
    private readonly BroadPhase _broadPhase = new();
    private readonly ContactTracker _contacts = new();
    private int _nextColliderId;

    internal PhysicsWorld(GameHost host) => _host = host;

    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Contacts that are going on now.</summary>
    public int ContactCount => _contacts.Count;

    public void OnComponentAttached(Component component)
    {
        switch (component)
        {
            case Collider collider: AddCollider(collider); break;
            case Rigidbody body:
                body.Slot = _bodies.Count;
                body.StepPush = default;
                _bodies.Add(body);
                break;
        }
    }

    public void OnComponentDetached(Component component)
    {
        switch (component)
        {
            case Collider collider: RemoveCollider(collider); break;
            case Rigidbody body when body.Slot >= 0 && body.Slot < _bodies.Count && ReferenceEquals(_bodies[body.Slot], body):
                SwapRemove(_bodies, body.Slot, static (b, slot) => b.Slot = slot);
                body.Slot = -1;
                break;
        }
    }

    public void OnBeforeUpdate()
    {
        if (_joining.Count == 0) return;
        for (int i = 0; i < _joining.Count; i++) Join(_joining[i]);
        _joining.Clear();
    }

    public void OnFixedStep(float dt)
    {
        Integrate(dt);
        Gather();
        _broadPhase.FindPairs();

        _contacts.BeginStep();
        int pairs = _broadPhase.PairCount;
        for (int i = 0; i < pairs; i++)
        {
            ref readonly var pair = ref _broadPhase.Pair(i);
            _contacts.Touch(pair.A, pair.B);
        }
        _contacts.EndUntouched();

        for (int i = 0; i < pairs; i++)
        {
            ref readonly var pair = ref _broadPhase.Pair(i);
            SolidResponse.Resolve(pair.A, pair.B);
        }
        _broadPhase.Clear();

        _contacts.Deliver();
    }

    private void Integrate(float dt)
    {
        var gravity = Gravity;
        for (int i = 0; i < _bodies.Count; i++)
        {
            var body = _bodies[i];
            body.StepPush = default;
            if (Liveness.IsLiveAndActive(body.GameObject)) body.Integrate(dt, gravity);
        }
    }

    /// <summary>Hands the volumes that take part in this step, with their boxes and bodies, to the broad phase.</summary>
    private void Gather()
    {
        for (int i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (!c.Enabled || !TryFindBody(c, out var body)) continue;
            c.StepBody = body;
            c.StepBounds = c.ComputeBounds();
            _broadPhase.Add(c);
        }
    }

    /// <summary>False when the volume's object is inactive or on its way out; otherwise finds the body that moves it.</summary>
    private static bool TryFindBody(Collider c, out Rigidbody? body)
    {
        body = null;
        for (var t = c.Transform; t is not null; t = t.Parent)
        {
            var o = t.GameObject;
            if (!o.ActiveSelf || o.IsRemovalPending || o.IsRemoved) return false;
            body ??= Rigidbody.On(o);
        }
        return true;
    }

    private void AddCollider(Collider c)
    {
        c.Id = ++_nextColliderId;
        c.Slot = -1;
        c.StepBody = null;
        c.StepBounds = default;
        if (_host.Clock.InFixedStep)
        {
            c.Joining = true;
            _joining.Add(c);
        }
        else
        {
            c.Joining = false;
            Join(c);
        }
    }

    private void Join(Collider c)
    {
        c.Joining = false;
        c.Slot = _colliders.Count;
        _colliders.Add(c);
    }

    private void RemoveCollider(Collider c)
    {
        if (c.Joining)
        {
            _joining.Remove(c);
            c.Joining = false;
            return;
        }
        if (c.Slot < 0 || c.Slot >= _colliders.Count || !ReferenceEquals(_colliders[c.Slot], c)) return;
        SwapRemove(_colliders, c.Slot, static (moved, slot) => moved.Slot = slot);
        c.Slot = -1;
        _contacts.EndAllOf(c);
        // Delivered at the next step, after its overlap pass, unless a step is delivering right now.
    }

    private static void SwapRemove<T>(List<T> list, int slot, Action<T, int> setSlot)
    {
        int last = list.Count - 1;
        if (slot != last)
        {
            list[slot] = list[last];
            setSlot(list[slot], slot);
        }
        list.RemoveAt(last);
    }
}
