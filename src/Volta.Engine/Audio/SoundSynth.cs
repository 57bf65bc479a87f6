using Volta.Engine.Random;

namespace Volta.Engine.Audio;

/// <summary>
/// Builds the game's sounds from code. Every clip is mono unless it was combined from stereo ones, and every call gives
/// the same samples for the same arguments: noise comes from a fixed seed unless a random source is passed.
/// Envelopes rise linearly over <c>attack</c> seconds from the start and fall linearly to silence over the last
/// <c>decay</c> seconds, so clips start and end without a click.
/// </summary>
public static partial class SoundSynth
{
    public const int DefaultSampleRate = 44100;
    private const long NoiseSeed = 0x5EED_CAFE;

    /// <summary>A steady tone of <paramref name="frequency"/> Hz.</summary>
    public static AudioClip Tone(float frequency, float seconds, Waveform wave = Waveform.Sine, float attack = 0.005f,
        float decay = 0.05f, float volume = 0.5f, int sampleRate = DefaultSampleRate, string name = "tone") =>
        Sweep(frequency, frequency, seconds, wave, attack, decay, volume, sampleRate, name);

    /// <summary>
    /// A tone gliding from <paramref name="fromFrequency"/> to <paramref name="toFrequency"/>: evenly in pitch (a constant
    /// ratio per second) when both are above 0, else evenly in Hz.
    /// </summary>
    public static AudioClip Sweep(float fromFrequency, float toFrequency, float seconds, Waveform wave = Waveform.Sine,
        float attack = 0.005f, float decay = 0.05f, float volume = 0.5f, int sampleRate = DefaultSampleRate, string name = "sweep")
    {
        CheckRate(sampleRate);
        int frames = FramesFor(seconds, sampleRate);
        var data = new float[frames];
        var osc = new Oscillator(wave, wave == Waveform.Noise ? new SeededRandom(NoiseSeed) : null);
        bool geometric = fromFrequency > 0f && toFrequency > 0f && fromFrequency != toFrequency;
        double ratio = geometric ? Math.Log(toFrequency / (double)fromFrequency) : 0.0;
        for (int i = 0; i < frames; i++)
        {
            double u = frames > 1 ? (double)i / frames : 0.0;
            double f = geometric ? fromFrequency * Math.Exp(ratio * u) : fromFrequency + (toFrequency - fromFrequency) * u;
            data[i] = osc.Next(f / sampleRate) * Envelope(i, frames, sampleRate, attack, decay) * volume;
        }
        return new AudioClip(name, data, 1, sampleRate);
    }

    /// <summary>White noise; from <paramref name="random"/> when given, else from a fixed seed.</summary>
    public static AudioClip SeededNoise(float seconds, float attack = 0.005f, float decay = 0.05f, float volume = 0.5f,
        int sampleRate = DefaultSampleRate, IRandomSource? random = null, string name = "noise")
    {
        CheckRate(sampleRate);
        random ??= new SeededRandom(NoiseSeed);
        int frames = FramesFor(seconds, sampleRate);
        var data = new float[frames];
        for (int i = 0; i < frames; i++)
            data[i] = (float)(random.NextDouble() * 2.0 - 1.0) * Envelope(i, frames, sampleRate, attack, decay) * volume;
        return new AudioClip(name, data, 1, sampleRate);
    }

    public static AudioClip Silence(float seconds, int sampleRate = DefaultSampleRate, string name = "silence")
    {
        CheckRate(sampleRate);
        return new AudioClip(name, new float[FramesFor(seconds, sampleRate)], 1, sampleRate);
    }

    private static float Envelope(int i, int frames, int sampleRate, float attack, float decay)
    {
        float t = (float)i / sampleRate;
        float left = (float)(frames - i) / sampleRate;
        float rise = attack > 0f ? Math.Min(1f, t / attack) : 1f;
        float fall = decay > 0f ? Math.Min(1f, left / decay) : 1f;
        return rise * fall;
    }

    private static int FramesFor(float seconds, int sampleRate) =>
        float.IsNaN(seconds) || seconds <= 0f ? 0 : (int)Math.Round((double)seconds * sampleRate);

    private static void CheckRate(int sampleRate)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), "The sample rate must be positive.");
    }
}
