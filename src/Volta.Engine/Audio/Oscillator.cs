using Volta.Engine.Random;

namespace Volta.Engine.Audio;

/// <summary>A waveform read by phase, in cycles, so the frequency can change from one sample to the next without clicks.</summary>
internal struct Oscillator
{
    private readonly Waveform _wave;
    private readonly IRandomSource? _random;
    private double _phase;
    private long _noiseStep;
    private float _noiseLevel;

    public Oscillator(Waveform wave, IRandomSource? random)
    {
        _wave = wave;
        _random = random;
        _phase = 0;
        _noiseStep = -1;
        _noiseLevel = 0f;
    }

    /// <summary>The current sample, then moves on by <paramref name="cyclesPerSample"/>.</summary>
    public float Next(double cyclesPerSample)
    {
        double whole = Math.Floor(_phase);
        float p = (float)(_phase - whole);
        float value = _wave switch
        {
            Waveform.Sine => MathF.Sin(2f * MathF.PI * p),
            Waveform.Square => p < 0.5f ? 1f : -1f,
            Waveform.Saw => 2f * p - 1f,
            Waveform.Triangle => p < 0.25f ? 4f * p : p < 0.75f ? 2f - 4f * p : 4f * p - 4f,
            _ => Noise((long)whole * 2 + (p < 0.5f ? 0 : 1)),
        };
        _phase += cyclesPerSample;
        return value;
    }

    private float Noise(long halfCycle)
    {
        if (halfCycle != _noiseStep)
        {
            _noiseStep = halfCycle;
            _noiseLevel = (float)(_random!.NextDouble() * 2.0 - 1.0);
        }
        return _noiseLevel;
    }
}
