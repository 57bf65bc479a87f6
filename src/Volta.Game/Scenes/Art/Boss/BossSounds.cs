using Volta.Engine.Audio;
using Volta.Game.Scenes.Art.Sound;

namespace Volta.Game.Scenes.Art.Boss;

/// <summary>The boss's own sounds, synthesized once per process like the rest of the run's effects.</summary>
public static class BossSounds
{
    private const float Tau = MathF.PI * 2f;

    private static readonly Lazy<AudioClip> HitClip = new(MakeHit, LazyThreadSafetyMode.ExecutionAndPublication);
    private static readonly Lazy<AudioClip> DeathClip = new(MakeDeath, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>A struck armour plate: a short metallic clang over a low knock.</summary>
    public static AudioClip Hit() => HitClip.Value;

    /// <summary>The boss blowing up: a deep boom with a crackling, falling rumble.</summary>
    public static AudioClip Death() => DeathClip.Value;

    private static AudioClip MakeHit()
    {
        const float length = 0.32f;
        var b = new SignalBuffer(length, loops: false);
        var ring1 = new Osc();
        var ring2 = new Osc();
        var knock = new Osc();
        var noise = new NoiseSource(2301);
        var filter = new Svf();
        for (int i = 0; i < b.Length; i++)
        {
            double t = (double)i / SignalBuffer.Rate;
            // Two inharmonic partials make the plate ring like metal rather than a note.
            float clang = ring1.Next(Wave.Sine, 612) * 0.5f + ring2.Next(Wave.Sine, 1493) * 0.3f;
            filter.Process(noise.Next(), 2800f, 0.9f);
            float body = knock.Next(Wave.Sine, 170 * Math.Exp(-t * 14.0) + 70) * Env.Perc(t, 0.002, 0.06);
            b.Data[i] = clang * Env.Perc(t, 0.001, 0.09) + filter.Band * Env.Perc(t, 0.001, 0.02) * 0.9f + body * 0.9f;
        }
        return b.ToClip("BossHit", 0.6f);
    }

    private static AudioClip MakeDeath()
    {
        const float length = 1.3f;
        var b = new SignalBuffer(length, loops: false);
        var noise = new NoiseSource(2302);
        var low = new Svf();
        var crackle = new Svf();
        var boom = new Osc();
        for (int i = 0; i < b.Length; i++)
        {
            double t = (double)i / SignalBuffer.Rate;
            float n = noise.Next();
            float cutoff = (float)(900 * Math.Exp(-t * 2.6) + 90);
            low.Process(n, cutoff, 0.7f);
            crackle.Process(n, 3800f, 0.5f);
            // Sparse crackles: the noise gated by a fast irregular pulse.
            float gate = MathF.Max(0f, MathF.Sin(Tau * 23f * (float)t) * MathF.Sin(Tau * 7.3f * (float)t));
            float thump = boom.Next(Wave.Sine, 95 * Math.Exp(-t * 5.0) + 32) * Env.Perc(t, 0.004, 0.35);
            float rumble = low.Low * 2.4f * Env.Perc(t, 0.01, 0.55);
            b.Data[i] = thump * 0.9f + rumble + crackle.Band * gate * Env.Perc(t, 0.02, 0.4) * 0.5f;
        }
        return b.ToClip("BossDeath", 0.66f);
    }
}
