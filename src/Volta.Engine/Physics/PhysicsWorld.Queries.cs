using System.Numerics;

namespace Volta.Engine.Physics;

/// <summary>
/// Ray, line and box queries. They test every enabled volume of an active object at its current placement, so they
/// see moves made since the last physics step. Triggers are included unless <c>includeTriggers</c> is false.
/// </summary>
public sealed partial class PhysicsWorld
{
    // A stored delegate: sorting through an IComparer would make a new delegate on every call.
    private static readonly Comparison<RaycastHit> ByDistance = static (x, y) => x.Distance.CompareTo(y.Distance);

    /// <summary>The nearest volume on the ray within <paramref name="maxDistance"/>; a ray that starts inside a volume hits it at distance 0.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out RaycastHit hit, bool includeTriggers = true)
    {
        hit = default;
        if (!TryUnit(direction, out var dir) || !(maxDistance >= 0f)) return false;
        bool found = false;
        float best = maxDistance;
        for (int pass = 0; pass < 2; pass++)
        {
            var list = pass == 0 ? _colliders : _joining;
            for (int i = 0; i < list.Count; i++)
            {
                var c = list[i];
                if (!Queryable(c, layerMask, includeTriggers)) continue;
                if (!c.ComputeBounds().IntersectRay(origin, dir, best, out float d, out var normal)) continue;
                if (found && d >= best) continue;
                found = true;
                best = d;
                hit = new RaycastHit(c, origin + dir * d, d, normal);
            }
        }
        return found;
    }

    /// <summary>Fills <paramref name="results"/> with every volume on the ray, nearest first; returns how many.</summary>
    public int RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, List<RaycastHit> results, bool includeTriggers = true)
    {
        results.Clear();
        if (!TryUnit(direction, out var dir) || !(maxDistance >= 0f)) return 0;
        for (int pass = 0; pass < 2; pass++)
        {
            var list = pass == 0 ? _colliders : _joining;
            for (int i = 0; i < list.Count; i++)
            {
                var c = list[i];
                if (!Queryable(c, layerMask, includeTriggers)) continue;
                if (c.ComputeBounds().IntersectRay(origin, dir, maxDistance, out float d, out var normal))
                    results.Add(new RaycastHit(c, origin + dir * d, d, normal));
            }
        }
        if (results.Count > 1) results.Sort(ByDistance);
        return results.Count;
    }

    /// <summary>The volume nearest to <paramref name="from"/> on the segment to <paramref name="to"/>.</summary>
    public bool Linecast(Vector3 from, Vector3 to, int layerMask, out RaycastHit hit, bool includeTriggers = true)
    {
        var delta = to - from;
        float length = delta.Length();
        if (length < 1e-9f)
        {
            hit = default;
            return false;
        }
        return Raycast(from, delta / length, length, layerMask, out hit, includeTriggers);
    }

    /// <summary>Fills <paramref name="results"/> with the volumes whose boxes overlap the given box; returns how many.</summary>
    public int OverlapBox(Vector3 center, Vector3 halfExtents, int layerMask, List<Collider> results, bool includeTriggers = true)
    {
        results.Clear();
        var query = new Bounds(center, halfExtents * 2f);
        for (int pass = 0; pass < 2; pass++)
        {
            var list = pass == 0 ? _colliders : _joining;
            for (int i = 0; i < list.Count; i++)
            {
                var c = list[i];
                if (Queryable(c, layerMask, includeTriggers) && c.ComputeBounds().Intersects(query)) results.Add(c);
            }
        }
        return results.Count;
    }

    private static bool Queryable(Collider c, int layerMask, bool includeTriggers) =>
        c.Enabled &&
        (includeTriggers || !c.IsTrigger) &&
        (layerMask & (1 << c.GameObject.Layer)) != 0 &&
        Liveness.IsLiveAndActive(c.GameObject);

    private static bool TryUnit(Vector3 direction, out Vector3 unit)
    {
        float length = direction.Length();
        unit = length > 1e-12f ? direction / length : default;
        return length > 1e-12f;
    }
}
