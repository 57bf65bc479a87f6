using Volta.Engine.Audio;

namespace Volta.Game.Scenes.Art.Sound;

/// <summary>
/// A mono sample buffer that synthesized voices are added into. A looping buffer wraps writes past its end round to
/// its start, so a tail that rings over the loop point sounds again at the beginning and the loop joins without a click.
/// </summary>
internal sealed class SignalBuffer
{
    public const int Rate = 44100;

    public SignalBuffer(float seconds, bool loops)
    {
        Data = new float[Math.Max(1, (int)Math.Round(seconds * (double)Rate))];
        Loops = loops;
    }

    public float[] Data { get; }
    public bool Loops { get; }
    public int Length => Data.Length;

    public static int Frames(double seconds) => (int)Math.Round(seconds * Rate);

    public void Add(int index, float value)
    {
        if (Loops)
        {
            index %= Data.Length;
            if (index < 0) index += Data.Length;
            Data[index] += value;
        }
        else if ((uint)index < (uint)Data.Length)
        {
            Data[index] += value;
        }
    }

    public float Peak()
    {
        float peak = 0f;
        foreach (float s in Data) peak = MathF.Max(peak, MathF.Abs(s));
        return peak;
    }

    /// <summary>Scales the whole buffer so its loudest sample is <paramref name="peak"/>.</summary>
    public void NormalizeTo(float peak)
    {
        float now = Peak();
        if (now <= 1e-9f) return;
        float k = peak / now;
        for (int i = 0; i < Data.Length; i++) Data[i] *= k;
    }

    /// <summary>Short linear fades at both ends, so a one-shot starts and stops at silence.</summary>
    public void FadeEnds(float seconds = 0.004f)
    {
        int n = Math.Min(Frames(seconds), Data.Length / 2);
        for (int i = 0; i < n; i++)
        {
            float k = (float)i / n;
            Data[i] *= k;
            Data[Data.Length - 1 - i] *= k;
        }
    }

    public AudioClip ToClip(string name, float peak)
    {
        if (!Loops) FadeEnds();
        NormalizeTo(peak);
        return new AudioClip(name, Data, 1, Rate);
    }
}
