namespace Volta.Game.Scenes.Art.Sound;

internal enum Wave { Sine, Triangle, Saw, Square }

/// <summary>
/// A band-limited oscillator read by phase, so its frequency may change every sample without clicks. The saw and square
/// are smoothed at their jumps (poly-BLEP), which keeps high notes from sounding harsh.
/// </summary>
internal struct Osc
{
    private double _phase;

    public Osc(double phase) => _phase = phase;

    public float Next(Wave wave, double frequency, float pulseWidth = 0.5f)
    {
        double dt = frequency / SignalBuffer.Rate;
        double p = _phase;
        float value = wave switch
        {
            Wave.Sine => (float)Math.Sin(2.0 * Math.PI * p),
            Wave.Triangle => (float)(p < 0.5 ? 4.0 * p - 1.0 : 3.0 - 4.0 * p),
            Wave.Saw => (float)(2.0 * p - 1.0 - Blep(p, dt)),
            _ => (float)((p < pulseWidth ? 1.0 : -1.0) + Blep(p, dt) - Blep(Frac(p - pulseWidth + 1.0), dt)),
        };
        _phase = Frac(_phase + dt);
        return value;
    }

    private static double Frac(double x) => x - Math.Floor(x);

    private static double Blep(double t, double dt)
    {
        if (dt <= 0) return 0;
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1.0;
        }
        if (t > 1.0 - dt)
        {
            t = (t - 1.0) / dt;
            return t * t + t + t + 1.0;
        }
        return 0;
    }
}

/// <summary>A resonant filter (state-variable, trapezoidal) whose cutoff may sweep per sample and stays stable.</summary>
internal struct Svf
{
    private float _ic1, _ic2;
    private float _cutoff, _q, _k, _a1, _a2, _a3;

    public float Low, Band, High;

    public void Process(float x, float cutoff, float q)
    {
        if (cutoff != _cutoff || q != _q) Tune(cutoff, q);
        float a1 = _a1, a2 = _a2, a3 = _a3, k = _k;
        float v3 = x - _ic2;
        float v1 = a1 * _ic1 + a2 * v3;
        float v2 = _ic2 + a2 * _ic1 + a3 * v3;
        _ic1 = 2f * v1 - _ic1;
        _ic2 = 2f * v2 - _ic2;
        Low = v2;
        Band = v1;
        High = x - k * v1 - v2;
    }

    private void Tune(float cutoff, float q)
    {
        _cutoff = cutoff;
        _q = q;
        float fc = Math.Clamp(cutoff, 10f, 0.45f * SignalBuffer.Rate);
        float g = MathF.Tan(MathF.PI * fc / SignalBuffer.Rate);
        _k = 1f / MathF.Max(q, 0.05f);
        _a1 = 1f / (1f + g * (g + _k));
        _a2 = g * _a1;
        _a3 = g * _a2;
    }
}

/// <summary>White noise from a fixed seed, so every build of a sound gives the same samples.</summary>
internal sealed class NoiseSource
{
    private readonly Volta.Engine.Random.SeededRandom _random;

    public NoiseSource(long seed) => _random = new Volta.Engine.Random.SeededRandom(seed);

    public float Next() => (float)(_random.NextDouble() * 2.0 - 1.0);
}

/// <summary>Envelope shapes over time in seconds.</summary>
internal static class Env
{
    /// <summary>A linear rise over <paramref name="attack"/>, then an exponential fall with time constant <paramref name="decay"/>.</summary>
    public static float Perc(double t, double attack, double decay)
    {
        if (t < 0) return 0f;
        if (t < attack) return (float)(t / attack);
        return (float)Math.Exp(-(t - attack) / decay);
    }

    /// <summary>Rise, hold at 1, then a linear release to 0 at <paramref name="length"/>.</summary>
    public static float Gate(double t, double length, double attack, double release)
    {
        if (t < 0 || t >= length) return 0f;
        float rise = attack > 0 ? (float)Math.Min(1.0, t / attack) : 1f;
        float fall = release > 0 ? (float)Math.Min(1.0, (length - t) / release) : 1f;
        return rise * fall;
    }

    public static double MidiToHz(double midi) => 440.0 * Math.Pow(2.0, (midi - 69.0) / 12.0);
}
