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
        _keys = CurveKeys.Sorted(keys);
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
        if (!CurveKeys.Locate(keys, time, Interpolation, out int low, out float u, out int hold)) return keys[hold].Value;
        var a = keys[low].Value;
        return a + (keys[low + 1].Value - a) * u;
    }
}
