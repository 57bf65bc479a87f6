using System.Numerics;

namespace Volta.Engine.Animation;

/// <summary>
/// Keys of a three-component value, interpolated component by component. Rotations are kept as Euler degrees
/// here, so a key at 0° and one at 360° make a full turn instead of standing still.
/// </summary>
public sealed class Vector3Curve
{
    private readonly Keyframe[] _keys;

    public Vector3Curve(CurveInterpolation interpolation, params Keyframe[] keys)
    {
        if (keys is null || keys.Length == 0) throw new ArgumentException("A curve needs at least one key.", nameof(keys));
        _keys = (Keyframe[])keys.Clone();
        // Insertion sort is stable, so keys given at the same time keep their order (a jump at that instant).
        for (int i = 1; i < _keys.Length; i++)
        {
            var key = _keys[i];
            int j = i - 1;
            for (; j >= 0 && _keys[j].Time > key.Time; j--) _keys[j + 1] = _keys[j];
            _keys[j + 1] = key;
        }
        Interpolation = interpolation;
    }

    public CurveInterpolation Interpolation { get; }
    public IReadOnlyList<Keyframe> Keys => _keys;
    public float StartTime => _keys[0].Time;
    public float EndTime => _keys[^1].Time;

    /// <summary>The value at <paramref name="time"/>; before the first key and after the last one the end keys hold.</summary>
    public Vector3 Evaluate(float time)
    {
        var keys = _keys;
        if (time <= keys[0].Time) return keys[0].Value;
        int last = keys.Length - 1;
        if (time >= keys[last].Time) return keys[last].Value;

        int hi = 1;
        while (keys[hi].Time < time) hi++;
        var a = keys[hi - 1];
        var b = keys[hi];
        float span = b.Time - a.Time;
        float u = span <= 0f ? 1f : (time - a.Time) / span;
        if (Interpolation == CurveInterpolation.Smooth) u = u * u * (3f - 2f * u);
        return a.Value + (b.Value - a.Value) * u;
    }
}
