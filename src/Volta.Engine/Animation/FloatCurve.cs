namespace Volta.Engine.Animation;

/// <summary>A number that follows keys over a number, straight or eased between them; the end keys hold beyond the ends.</summary>
public sealed class FloatCurve
{
    private readonly FloatKey[] _keys;

    public FloatCurve(CurveInterpolation interpolation, params FloatKey[] keys)
    {
        if (keys is null || keys.Length == 0) throw new ArgumentException("A curve needs at least one key.", nameof(keys));
        _keys = (FloatKey[])keys.Clone();
        // Stable, so two keys at one place keep their order (a step there).
        for (int i = 1; i < _keys.Length; i++)
        {
            var key = _keys[i];
            int j = i - 1;
            for (; j >= 0 && _keys[j].Time > key.Time; j--) _keys[j + 1] = _keys[j];
            _keys[j + 1] = key;
        }
        Interpolation = interpolation;
    }

    /// <summary>A straight line from (0, <paramref name="start"/>) to (1, <paramref name="end"/>).</summary>
    public static FloatCurve Line(float start, float end) => new(CurveInterpolation.Linear, new FloatKey(0f, start), new FloatKey(1f, end));

    public CurveInterpolation Interpolation { get; }
    public IReadOnlyList<FloatKey> Keys => _keys;

    public float Evaluate(float time)
    {
        var keys = _keys;
        if (!(time > keys[0].Time)) return keys[0].Value;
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
