namespace Volta.Engine.Physics;

/// <summary>
/// Finds the overlapping pairs among the volumes of one step by sort and sweep along the axis on which their
/// centres spread most (in a climbing shaft that is the height, not the width). Buffers are kept between steps.
/// </summary>
internal sealed class BroadPhase
{
    // Room for a crowded run from the start; they still grow if ever needed.
    private Collider[] _items = new Collider[512];
    private float[] _keys = new float[512];
    private int _count;
    private ColliderPair[] _pairs = new ColliderPair[256];
    private int _pairCount;

    public int PairCount => _pairCount;
    public ref readonly ColliderPair Pair(int index) => ref _pairs[index];

    public void Clear()
    {
        Array.Clear(_items, 0, _count);
        _count = 0;
        Array.Clear(_pairs, 0, _pairCount);
        _pairCount = 0;
    }

    /// <summary>Adds a volume whose <see cref="Collider.StepBounds"/> and <see cref="Collider.StepBody"/> are set.</summary>
    public void Add(Collider collider)
    {
        if (_count == _items.Length)
        {
            Array.Resize(ref _items, _count * 2);
            Array.Resize(ref _keys, _count * 2);
        }
        _items[_count++] = collider;
    }

    /// <summary>Collects the pairs whose boxes overlap and that can interact: at least one body, and not the same body.</summary>
    public void FindPairs()
    {
        _pairCount = 0;
        int axis = WidestAxis();
        for (int i = 0; i < _count; i++) _keys[i] = Low(_items[i].StepBounds, axis);
        Array.Sort(_keys, _items, 0, _count);

        for (int i = 0; i < _count; i++)
        {
            var a = _items[i];
            float high = High(a.StepBounds, axis);
            for (int j = i + 1; j < _count && _keys[j] <= high; j++)
            {
                var b = _items[j];
                var bodyA = a.StepBody;
                var bodyB = b.StepBody;
                if (bodyA is null ? bodyB is null : ReferenceEquals(bodyA, bodyB)) continue;
                if (!a.StepBounds.Intersects(b.StepBounds)) continue;
                if (_pairCount == _pairs.Length) Array.Resize(ref _pairs, _pairCount * 2);
                _pairs[_pairCount++] = new ColliderPair(a, b);
            }
        }
    }

    private int WidestAxis()
    {
        if (_count < 2) return 0;
        double sx = 0, sy = 0, sz = 0, qx = 0, qy = 0, qz = 0;
        for (int i = 0; i < _count; i++)
        {
            var c = _items[i].StepBounds.Center;
            sx += c.X; sy += c.Y; sz += c.Z;
            qx += (double)c.X * c.X; qy += (double)c.Y * c.Y; qz += (double)c.Z * c.Z;
        }
        double n = _count;
        double vx = qx - sx * sx / n, vy = qy - sy * sy / n, vz = qz - sz * sz / n;
        if (vy >= vx && vy >= vz) return 1;
        return vx >= vz ? 0 : 2;
    }

    private static float Low(in Bounds b, int axis) => axis switch { 0 => b.Min.X, 1 => b.Min.Y, _ => b.Min.Z };
    private static float High(in Bounds b, int axis) => axis switch { 0 => b.Max.X, 1 => b.Max.Y, _ => b.Max.Z };
}

internal readonly struct ColliderPair
{
    public ColliderPair(Collider a, Collider b)
    {
        A = a;
        B = b;
    }

    public Collider A { get; }
    public Collider B { get; }
}
