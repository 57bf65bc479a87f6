namespace Volta.Engine.Audio;

/// <summary>Leaves quiet samples untouched and bends loud ones smoothly toward ±1, never past it.</summary>
internal static class SoftClipper
{
    public const float Knee = 0.8f;

    public static float Apply(float x)
    {
        float a = MathF.Abs(x);
        if (a <= Knee) return x;
        if (float.IsNaN(a)) return 0f;
        // Slope 1 at the knee, so the bend is inaudible at its start; tanh keeps the rest below 1.
        float bent = Knee + (1f - Knee) * MathF.Tanh((a - Knee) / (1f - Knee));
        return MathF.CopySign(MathF.Min(bent, 1f), x);
    }
}
