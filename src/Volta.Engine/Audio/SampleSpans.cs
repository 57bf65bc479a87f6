using System.Numerics;

namespace Volta.Engine.Audio;

/// <summary>Sums of sample blocks, a vector at a time; each sum is the same as one taken a sample at a time.</summary>
internal static class SampleSpans
{
    /// <summary>into[i] += from[i] * gain (a gain of 1 adds the samples as they are: x * 1 is x exactly).</summary>
    public static void AddScaled(Span<float> into, ReadOnlySpan<float> from, float gain)
    {
        int i = 0;
        if (Vector.IsHardwareAccelerated)
        {
            int width = Vector<float>.Count;
            var g = new Vector<float>(gain);
            for (; i <= into.Length - width; i += width)
                (new Vector<float>(into.Slice(i)) + new Vector<float>(from.Slice(i)) * g).CopyTo(into.Slice(i));
        }
        for (; i < into.Length; i++) into[i] += from[i] * gain;
    }
}
