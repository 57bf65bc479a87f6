namespace Volta.Engine.Animation;

/// <summary>What every curve does with its keys: keeps them in time order and finds where a time falls between them.</summary>
internal static class CurveKeys
{
    /// <summary>A sorted copy; the sort is stable, so keys given at the same time keep their order (a jump at that instant).</summary>
    public static T[] Sorted<T>(T[] keys) where T : struct, ITimedKey
    {
        if (keys is null || keys.Length == 0) throw new ArgumentException("A curve needs at least one key.", nameof(keys));
        var sorted = (T[])keys.Clone();
        for (int i = 1; i < sorted.Length; i++)
        {
            var key = sorted[i];
            int j = i - 1;
            for (; j >= 0 && sorted[j].Time > key.Time; j--) sorted[j + 1] = sorted[j];
            sorted[j + 1] = key;
        }
        return sorted;
    }

    /// <summary>
    /// Where <paramref name="time"/> falls: the key below it and the share of the way to the next one, eased when the
    /// curve is smooth. False, with <paramref name="hold"/> the key to hold, before the first key and after the last.
    /// </summary>
    public static bool Locate<T>(T[] keys, float time, CurveInterpolation interpolation, out int low, out float share, out int hold)
        where T : struct, ITimedKey
    {
        low = 0;
        share = 0f;
        hold = 0;
        if (!(time > keys[0].Time)) return false;
        int last = keys.Length - 1;
        if (time >= keys[last].Time)
        {
            hold = last;
            return false;
        }
        int hi = 1;
        while (keys[hi].Time < time) hi++;
        low = hi - 1;
        float span = keys[hi].Time - keys[low].Time;
        float u = span <= 0f ? 1f : (time - keys[low].Time) / span;
        if (interpolation == CurveInterpolation.Smooth) u = u * u * (3f - 2f * u);
        share = u;
        return true;
    }
}
