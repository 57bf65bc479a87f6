using Volta.Engine.Core;

namespace Volta.Engine.Physics;

/// <summary>
/// Keeps the set of ongoing contacts, turns the overlaps of each step into begin and end events, and delivers them
/// once the step's overlap pass is done. Contacts and collision records are pooled.
/// </summary>
internal sealed class ContactTracker
{
    // Sized for a busy shaft from the start, so a crowded moment later on grows nothing.
    private const int ExpectedContacts = 128;
    /// <summary>Contact records made with the tracker: as many as a busy run has going at once.</summary>
    private const int ReadyContacts = 48;
    private readonly Dictionary<long, Contact> _byKey = new(ExpectedContacts);
    private readonly List<Contact> _active = new(ExpectedContacts);
    private readonly List<Contact> _ended = new(ExpectedContacts);
    private readonly Stack<Contact> _pool = new(ExpectedContacts);
    private readonly List<ContactEvent> _events = new(4 * ExpectedContacts);
    private int _step;
    private bool _delivering;

    public ContactTracker()
    {
        for (int i = 0; i < ReadyContacts; i++) _pool.Push(new Contact());
    }

    public int Count => _active.Count;

    public void BeginStep() => _step++;

    /// <summary>The pair overlaps in this step.</summary>
    public void Touch(Collider a, Collider b)
    {
        bool trigger = a.IsTrigger || b.IsTrigger;
        long key = KeyOf(a, b);
        if (_byKey.TryGetValue(key, out var contact))
        {
            contact.SeenStep = _step;
            if (contact.IsTrigger == trigger) return;
            QueueBoth(contact, contact.IsTrigger ? ContactEventKind.TriggerExit : ContactEventKind.CollisionExit);
            contact.IsTrigger = trigger;
            contact.Measure();
            QueueBoth(contact, trigger ? ContactEventKind.TriggerEnter : ContactEventKind.CollisionEnter);
            return;
        }

        contact = _pool.Count > 0 ? _pool.Pop() : new Contact();
        contact.Begin(a, b, key, trigger, _step);
        contact.Measure();
        contact.ListIndex = _active.Count;
        _active.Add(contact);
        _byKey.Add(key, contact);
        QueueBoth(contact, trigger ? ContactEventKind.TriggerEnter : ContactEventKind.CollisionEnter);
    }

    /// <summary>Ends the contacts that were not touched in this step.</summary>
    public void EndUntouched()
    {
        for (int i = _active.Count - 1; i >= 0; i--)
            if (_active[i].SeenStep != _step) End(_active[i]);
    }

    /// <summary>Ends every contact of a volume that leaves the world.</summary>
    public void EndAllOf(Collider collider)
    {
        for (int i = _active.Count - 1; i >= 0; i--)
        {
            var c = _active[i];
            if (ReferenceEquals(c.A, collider) || ReferenceEquals(c.B, collider)) End(c);
        }
    }

    /// <summary>Delivers the queued events in order; events queued by the callbacks themselves are delivered in the same pass.</summary>
    public void Deliver()
    {
        if (_delivering) return;
        _delivering = true;
        try
        {
            for (int i = 0; i < _events.Count; i++) DeliverOne(_events[i]);
        }
        finally
        {
            _events.Clear();
            for (int i = 0; i < _ended.Count; i++)
            {
                _ended[i].Clear();
                _pool.Push(_ended[i]);
            }
            _ended.Clear();
            _delivering = false;
        }
    }

    private void DeliverOne(in ContactEvent e)
    {
        var c = e.Contact;
        bool begins = e.Kind is ContactEventKind.TriggerEnter or ContactEventKind.CollisionEnter;
        ref bool told = ref e.ToA ? ref c.ToldA : ref c.ToldB;
        // A begin already queued is still told even if a callback ended the contact since: its end follows it.
        if (begins) told = true;
        else if (!told) return;
        else told = false;

        var self = e.ToA ? c.A : c.B;
        var other = e.ToA ? c.B : c.A;
        var collision = e.ToA ? c.ForA : c.ForB;
        var obj = self.GameObject;
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour b || b.Removed || !b.AwakeCalled) continue;
            // A callback may have removed or switched off this object; its other behaviours then hear nothing more.
            if (!Liveness.IsLiveAndActive(obj)) return;
            switch (e.Kind)
            {
                case ContactEventKind.TriggerEnter: b.OnTriggerEnter(other); break;
                case ContactEventKind.TriggerExit: b.OnTriggerExit(other); break;
                case ContactEventKind.CollisionEnter: b.OnCollisionEnter(collision); break;
                case ContactEventKind.CollisionExit: b.OnCollisionExit(collision); break;
            }
        }
    }

    private void End(Contact c)
    {
        QueueBoth(c, c.IsTrigger ? ContactEventKind.TriggerExit : ContactEventKind.CollisionExit);
        _byKey.Remove(c.Key);
        int last = _active.Count - 1;
        var moved = _active[last];
        _active[c.ListIndex] = moved;
        moved.ListIndex = c.ListIndex;
        _active.RemoveAt(last);
        // Pooled only after delivery: queued events still point at it.
        _ended.Add(c);
    }

    private void QueueBoth(Contact c, ContactEventKind kind)
    {
        _events.Add(new ContactEvent(c, kind, toA: true));
        _events.Add(new ContactEvent(c, kind, toA: false));
    }

    private static long KeyOf(Collider a, Collider b)
    {
        int lo = Math.Min(a.Id, b.Id), hi = Math.Max(a.Id, b.Id);
        return ((long)lo << 32) | (uint)hi;
    }
}
