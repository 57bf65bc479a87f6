using Volta.Engine.Audio;
using Volta.Game.Scenes.Art.Sound;

namespace Volta.Game.Scenes.Art.Rockets;

/// <summary>The rush rocket's engine: a seamless low rumble to loop under the ride, made once per process.</summary>
public static class RocketSounds
{
    private const float Tau = MathF.PI * 2f;
    private static readonly Lazy<AudioClip> Rumble = new(MakeRumble, LazyThreadSafetyMode.ExecutionAndPublication);

    public static AudioClip RideLoop() => Rumble.Value;

    /// <summary>
    /// Low-passed noise swelling at 3 Hz over a soft sawtooth drone and a thin hiss. Every periodic part fits the loop
    /// a whole number of times, and the loop's head is faded in from what follows its tail, so the seam is not heard.
    /// </summary>
    private static AudioClip MakeRumble()
    {
        const float length = 2f;
        var b = new SignalBuffer(length, loops: true);
        var noise = new NoiseSource(2101);
        var low = new Svf();
        var hiss = new Svf();
        var drone = new Osc();
        var droneFilter = new Svf();
        int n = b.Length;
        int fade = SignalBuffer.Frames(0.2);
        var raw = new float[n + fade];
        for (int i = 0; i < raw.Length; i++)
        {
            float t = (float)i / SignalBuffer.Rate;
            float x = noise.Next();
            low.Process(x, 140f + 40f * MathF.Sin(Tau * 1.5f * t), 0.85f);
            hiss.Process(x, 3200f, 0.5f);
            droneFilter.Process(drone.Next(Wave.Saw, 50.0), 300f, 0.7f);
            float swell = 0.82f + 0.18f * MathF.Sin(Tau * 3f * t);
            raw[i] = low.Low * 2.4f * swell + hiss.Band * 0.05f + droneFilter.Low * 0.3f;
        }
        // The head fades in from what follows the end, so the end runs on into the head without a seam.
        for (int i = 0; i < n; i++) b.Data[i] = raw[i];
        for (int i = 0; i < fade; i++)
        {
            float k = (float)i / fade;
            b.Data[i] = raw[i] * k + raw[n + i] * (1f - k);
        }
        return b.ToClip("RocketRumble", 0.5f);
    }
}
