namespace Volta.Engine.Animation;

/// <summary>A number that follows keys over a number, straight or eased between them; the end keys hold beyond the ends.</summary>
public sealed class FloatCurve
{
    private readonly FloatKey[] _keys;

    public FloatCurve(CurveInterpolation interpolation, params FloatKey[] keys)
    {
        _keys = CurveKeys.Sorted(keys);
        Interpolation = interpolation;
    }

    /// <summary>A straight line from (0, <paramref name="start"/>) to (1, <paramref name="end"/>).</summary>
    public static FloatCurve Line(float start, float end) => new(CurveInterpolation.Linear, new FloatKey(0f, start), new FloatKey(1f, end));

    public CurveInterpolation Interpolation { get; }
    public IReadOnlyList<FloatKey> Keys => _keys;

    public float Evaluate(float time)
    {
        var keys = _keys;
        if (!CurveKeys.Locate(keys, time, Interpolation, out int low, out float u, out int hold)) return keys[hold].Value;
        float a = keys[low].Value;
        return a + (keys[low + 1].Value - a) * u;
    }
}
