using Volta.Engine.Audio;

namespace Volta.Game.Scenes.Art.Sound;

/// <summary>
/// One method per effect. Loudness is balanced by ear-equivalent targets: bright tonal sounds peak a little lower than
/// noisy ones, whose energy is spread thin, and nothing peaks above 0.7.
/// </summary>
internal static class SfxDesigns
{
    private const float Tau = MathF.PI * 2f;

    /// <summary>A short whoosh: band-passed noise whose centre climbs then settles, over a faint rising tone.</summary>
    public static AudioClip Leap()
    {
        var b = new SignalBuffer(0.30f, loops: false);
        var noise = new NoiseSource(2001);
        var filter = new Svf();
        var osc = new Osc();
        for (int i = 0; i < b.Length; i++)
        {
            double t = (double)i / SignalBuffer.Rate;
            double u = t / 0.30;
            float centre = (float)(700 + 2600 * Math.Sin(Math.PI * Math.Min(1.0, u * 1.3)));
            filter.Process(noise.Next(), centre, 1.2f);
            float env = Env.Perc(t, 0.035, 0.075);
            float body = osc.Next(Wave.Sine, 260 + 380 * u) * Env.Perc(t, 0.01, 0.06) * 0.25f;
            b.Data[i] = filter.Band * env + body;
        }
        return b.ToClip("Jump", 0.6f);
    }

    /// <summary>
    /// Four soft footfalls per loop, two heavier and two lighter. Each one is filtered noise over a low knock and dies
    /// away well before the next, and the last one ends before the loop point, so the loop repeats seamlessly.
    /// </summary>
    public static AudioClip RunPatter()
    {
        const float length = 0.52f;
        var b = new SignalBuffer(length, loops: true);
        var noise = new NoiseSource(2002);
        float[] times = [0.012f, 0.142f, 0.272f, 0.402f];
        float[] weights = [1f, 0.62f, 0.9f, 0.58f];
        for (int s = 0; s < times.Length; s++)
        {
            int start = SignalBuffer.Frames(times[s]);
            int n = SignalBuffer.Frames(0.09);
            var filter = new Svf();
            var osc = new Osc();
            for (int i = 0; i < n; i++)
            {
                double t = (double)i / SignalBuffer.Rate;
                filter.Process(noise.Next(), 1800f - 900f * (float)(t / 0.09), 0.8f);
                float knock = osc.Next(Wave.Sine, 150 - 60 * t / 0.09) * Env.Perc(t, 0.002, 0.018);
                float scuff = filter.Band * Env.Perc(t, 0.003, 0.014);
                float tail = Env.Gate(t, 0.09, 0, 0.03);
                b.Add(start + i, (knock * 0.8f + scuff * 1.1f) * weights[s] * tail);
            }
        }
        return b.ToClip("RunLoop", 0.5f);
    }

    /// <summary>A slash: a noise burst whose band falls in pitch, with a thin falling saw for edge.</summary>
    public static AudioClip Slash(string name, float fromHz, float toHz, float seconds, long seed)
    {
        var b = new SignalBuffer(seconds, loops: false);
        AddSlash(b, fromHz, toHz, seconds, seed);
        return b.ToClip(name, 0.62f);
    }

    /// <summary>The slash with a small falling squeak on top, for the squirrel.</summary>
    public static AudioClip SquirrelKill()
    {
        var b = new SignalBuffer(0.26f, loops: false);
        AddSlash(b, 3600f, 700f, 0.24f, 1102);
        var osc = new Osc();
        for (int i = 0; i < b.Length; i++)
        {
            double t = (double)i / SignalBuffer.Rate;
            float vib = 1f + 0.04f * MathF.Sin(Tau * 28f * (float)t);
            float f = (float)(1900 * Math.Exp(-t * 5.5)) * vib;
            b.Data[i] += osc.Next(Wave.Triangle, f) * Env.Perc(t, 0.01, 0.07) * 0.35f;
        }
        return b.ToClip("SquirrelKill", 0.62f);
    }

    private static void AddSlash(SignalBuffer b, float fromHz, float toHz, float seconds, long seed)
    {
        var noise = new NoiseSource(seed);
        var filter = new Svf();
        var edge = new Svf();
        var osc = new Osc();
        double ratio = Math.Log(toHz / (double)fromHz);
        int n = Math.Min(b.Length, SignalBuffer.Frames(seconds));
        for (int i = 0; i < n; i++)
        {
            double t = (double)i / SignalBuffer.Rate;
            double u = t / seconds;
            float f = (float)(fromHz * Math.Exp(ratio * u));
            filter.Process(noise.Next(), f, 1.6f);
            edge.Process(osc.Next(Wave.Saw, f * 0.25f), f * 0.8f, 0.7f);
            float env = Env.Perc(t, 0.004, seconds * 0.3);
            b.Data[i] += (filter.Band * 1.2f + edge.Low * 0.25f) * env;
        }
    }

    /// <summary>A heavier kill for a form: a wide noise burst, a falling growl and a sub thump.</summary>
    public static AudioClip FormKill()
    {
        var b = new SignalBuffer(0.45f, loops: false);
        var noise = new NoiseSource(2003);
        var filter = new Svf();
        var growl = new Svf();
        var saw = new Osc();
        var sub = new Osc();
        for (int i = 0; i < b.Length; i++)
        {
            double t = (double)i / SignalBuffer.Rate;
            float f = (float)(3000 * Math.Exp(-t * 7.0) + 250);
            filter.Process(noise.Next(), f, 1.0f);
            growl.Process(saw.Next(Wave.Saw, 180 * Math.Exp(-t * 3.0) + 45), 900f * MathF.Exp(-(float)t * 4f) + 150f, 1.4f);
            float thump = sub.Next(Wave.Sine, 90 * Math.Exp(-t * 6.0) + 38) * Env.Perc(t, 0.003, 0.12);
            b.Data[i] = filter.Band * Env.Perc(t, 0.003, 0.09) * 1.1f + growl.Low * Env.Perc(t, 0.01, 0.16) * 0.5f + thump * 0.7f;
        }
        return b.ToClip("FormKill", 0.66f);
    }

    /// <summary>An arpeggio that loops: a rising and falling A-minor figure of eight notes, each faded before the next.</summary>
    public static AudioClip PowerArpeggio()
    {
        const double step = 0.09;
        int[] notes = [69, 72, 76, 81, 84, 81, 76, 72];
        var b = new SignalBuffer((float)(step * notes.Length), loops: true);
        for (int k = 0; k < notes.Length; k++)
        {
            int start = SignalBuffer.Frames(k * step);
            int n = SignalBuffer.Frames(step);
            var osc = new Osc();
            var shine = new Osc();
            var filter = new Svf();
            double hz = Env.MidiToHz(notes[k]);
            for (int i = 0; i < n; i++)
            {
                double t = (double)i / SignalBuffer.Rate;
                filter.Process(osc.Next(Wave.Square, hz, 0.3f), 2400f * MathF.Exp(-(float)t * 18f) + 700f, 0.9f);
                float env = Env.Perc(t, 0.003, 0.04) * Env.Gate(t, step, 0, 0.012);
                b.Add(start + i, (filter.Low * 0.8f + shine.Next(Wave.Sine, hz * 2) * 0.2f) * env);
            }
        }
        return b.ToClip("PowerLoop", 0.52f);
    }

    /// <summary>A rising shimmer: a cluster of partials gliding up an octave and a half under a fast tremolo.</summary>
    public static AudioClip Shield()
    {
        var b = new SignalBuffer(0.7f, loops: false);
        var o1 = new Osc();
        var o2 = new Osc();
        var o3 = new Osc();
        for (int i = 0; i < b.Length; i++)
        {
            double t = (double)i / SignalBuffer.Rate;
            double u = t / 0.7;
            double f = 420 * Math.Pow(2.0, 1.5 * u);
            float tremolo = 0.65f + 0.35f * MathF.Sin(Tau * 17f * (float)t);
            float tone = o1.Next(Wave.Sine, f) * 0.5f + o2.Next(Wave.Sine, f * 1.5 * 1.003) * 0.3f + o3.Next(Wave.Triangle, f * 2.01) * 0.2f;
            b.Data[i] = tone * tremolo * Env.Gate(t, 0.7, 0.08, 0.3);
        }
        return b.ToClip("Shield", 0.55f);
    }

    /// <summary>The hero's blow landing on an enemy: a punchy mid knock with a noise crack.</summary>
    public static AudioClip EnemyHit()
    {
        var b = new SignalBuffer(0.18f, loops: false);
        var noise = new NoiseSource(2004);
        var filter = new Svf();
        var osc = new Osc();
        for (int i = 0; i < b.Length; i++)
        {
            double t = (double)i / SignalBuffer.Rate;
            filter.Process(noise.Next(), 2200f, 0.9f);
            float knock = osc.Next(Wave.Triangle, 320 * Math.Exp(-t * 14.0) + 90) * Env.Perc(t, 0.002, 0.05);
            b.Data[i] = knock * 0.8f + filter.Band * Env.Perc(t, 0.001, 0.02) * 0.9f;
        }
        return b.ToClip("EnemyHit", 0.6f);
    }

    /// <summary>A soft tick for buttons: a very short rounded blip.</summary>
    public static AudioClip Click()
    {
        var b = new SignalBuffer(0.045f, loops: false);
        var osc = new Osc();
        var noise = new NoiseSource(2005);
        var filter = new Svf();
        for (int i = 0; i < b.Length; i++)
        {
            double t = (double)i / SignalBuffer.Rate;
            filter.Process(noise.Next(), 3500f, 0.7f);
            b.Data[i] = osc.Next(Wave.Sine, 1400 - 500 * t / 0.045) * Env.Perc(t, 0.0015, 0.008) + filter.Band * Env.Perc(t, 0.0005, 0.003) * 0.3f;
        }
        return b.ToClip("Click", 0.45f);
    }

    /// <summary>The coin: a bright two-note ding, B5 then E6, each with a bell-like overtone.</summary>
    public static AudioClip Coin()
    {
        var b = new SignalBuffer(0.36f, loops: false);
        Bell(b, 0.0, Env.MidiToHz(83), 0.055, 0.09, 0.7f);
        Bell(b, 0.07, Env.MidiToHz(88), 0.29, 0.11, 1f);
        return b.ToClip("Coin", 0.55f);
    }

    /// <summary>The gem: a glassy chime of inharmonic partials, two notes a fifth apart, ringing longer than a coin.</summary>
    public static AudioClip Gem()
    {
        var b = new SignalBuffer(0.75f, loops: false);
        Glass(b, 0.0, Env.MidiToHz(88), 0.75f);
        Glass(b, 0.085, Env.MidiToHz(95), 1f);
        return b.ToClip("Gem", 0.55f);
    }

    /// <summary>The hero taking a hit: a low thud with a dull knock of noise.</summary>
    public static AudioClip Thud()
    {
        var b = new SignalBuffer(0.34f, loops: false);
        var osc = new Osc();
        var noise = new NoiseSource(2006);
        var filter = new Svf();
        for (int i = 0; i < b.Length; i++)
        {
            double t = (double)i / SignalBuffer.Rate;
            filter.Process(noise.Next(), 420f, 0.8f);
            float body = osc.Next(Wave.Sine, 120 * Math.Exp(-t * 9.0) + 46) * Env.Perc(t, 0.003, 0.11);
            b.Data[i] = body + filter.Low * Env.Perc(t, 0.002, 0.04) * 1.4f;
        }
        return b.ToClip("Hit", 0.68f);
    }

    /// <summary>A rocket's rumble: low filtered noise with a slow wobble and a rising engine tone, faded in and out.</summary>
    public static AudioClip Rocket()
    {
        const float length = 1.8f;
        var b = new SignalBuffer(length, loops: false);
        var noise = new NoiseSource(2007);
        var low = new Svf();
        var hiss = new Svf();
        var engine = new Osc();
        var engineFilter = new Svf();
        for (int i = 0; i < b.Length; i++)
        {
            double t = (double)i / SignalBuffer.Rate;
            float n = noise.Next();
            low.Process(n, 160f + 60f * MathF.Sin(Tau * 0.9f * (float)t), 0.9f);
            hiss.Process(n, 2600f, 0.6f);
            engineFilter.Process(engine.Next(Wave.Saw, 55 + 25 * t / length), 400f, 0.8f);
            float wobble = 0.8f + 0.2f * MathF.Sin(Tau * 6f * (float)t);
            float env = Env.Gate(t, length, 0.25, 0.6);
            b.Data[i] = (low.Low * 2.2f * wobble + hiss.Band * 0.12f + engineFilter.Low * 0.35f) * env;
        }
        return b.ToClip("Rocket", 0.6f);
    }

    /// <summary>Death: a tone falling two and a half octaves with a widening wobble, softened by a closing filter.</summary>
    public static AudioClip Death()
    {
        const float length = 1.0f;
        var b = new SignalBuffer(length, loops: false);
        var osc = new Osc();
        var sub = new Osc();
        var filter = new Svf();
        for (int i = 0; i < b.Length; i++)
        {
            double t = (double)i / SignalBuffer.Rate;
            double u = t / length;
            double vib = 1 + 0.025 * u * Math.Sin(2 * Math.PI * 7 * t);
            double f = 660 * Math.Pow(2.0, -2.5 * u) * vib;
            filter.Process(osc.Next(Wave.Square, f, 0.35f), (float)(3000 * (1 - u) + 300), 0.9f);
            b.Data[i] = (filter.Low * 0.7f + sub.Next(Wave.Sine, f * 0.5) * 0.35f) * Env.Gate(t, length, 0.01, 0.35);
        }
        return b.ToClip("Death", 0.5f);
    }

    /// <summary>The boss's shot: a zap, a square wave diving fast with a buzzing vibrato, over a short crack.</summary>
    public static AudioClip Zap()
    {
        const float length = 0.22f;
        var b = new SignalBuffer(length, loops: false);
        var osc = new Osc();
        var filter = new Svf();
        var noise = new NoiseSource(2008);
        var crack = new Svf();
        for (int i = 0; i < b.Length; i++)
        {
            double t = (double)i / SignalBuffer.Rate;
            double f = (1500 * Math.Exp(-t * 16.0) + 160) * (1 + 0.08 * Math.Sin(2 * Math.PI * 55 * t));
            filter.Process(osc.Next(Wave.Square, f, 0.4f), 3500f, 0.8f);
            crack.Process(noise.Next(), 5000f, 0.7f);
            b.Data[i] = filter.Low * Env.Perc(t, 0.002, 0.07) * 0.8f + crack.Band * Env.Perc(t, 0.001, 0.01) * 0.6f;
        }
        return b.ToClip("BossShot", 0.58f);
    }

    /// <summary>The laser's charge: a rising whine, two detuned saws climbing three octaves under a filter that opens.</summary>
    public static AudioClip Laser()
    {
        const float length = 0.9f;
        var b = new SignalBuffer(length, loops: false);
        var a = new Osc();
        var c = new Osc();
        var filter = new Svf();
        for (int i = 0; i < b.Length; i++)
        {
            double t = (double)i / SignalBuffer.Rate;
            double u = t / length;
            double f = 280 * Math.Pow(2.0, 3.0 * u) * (1 + 0.01 * Math.Sin(2 * Math.PI * 9 * t));
            float x = a.Next(Wave.Saw, f) * 0.5f + c.Next(Wave.Saw, f * 1.007) * 0.5f;
            filter.Process(x, (float)(f * 2.5), 1.8f);
            b.Data[i] = filter.Low * Env.Gate(t, length, 0.05, 0.12);
        }
        return b.ToClip("Laser", 0.52f);
    }

    /// <summary>A struck bell: the note, a quieter fifth above the octave and a faint high partial, each fading on its own.</summary>
    private static void Bell(SignalBuffer b, double at, double hz, double seconds, double decay, float level)
    {
        int start = SignalBuffer.Frames(at);
        int n = SignalBuffer.Frames(seconds);
        var o1 = new Osc();
        var o2 = new Osc();
        var o3 = new Osc();
        for (int i = 0; i < n; i++)
        {
            double t = (double)i / SignalBuffer.Rate;
            float v = o1.Next(Wave.Sine, hz) * Env.Perc(t, 0.002, decay)
                + o2.Next(Wave.Sine, hz * 3.0) * Env.Perc(t, 0.001, decay * 0.4) * 0.25f
                + o3.Next(Wave.Triangle, hz * 2.0) * Env.Perc(t, 0.001, decay * 0.6) * 0.2f;
            b.Add(start + i, v * level * Env.Gate(t, seconds, 0, 0.02));
        }
    }

    /// <summary>Glass: partials at the ratios of a small struck glass, the higher ones dying faster.</summary>
    private static void Glass(SignalBuffer b, double at, double hz, float level)
    {
        int start = SignalBuffer.Frames(at);
        int n = b.Length - start;
        double[] ratios = [1.0, 2.76, 5.40, 8.93];
        float[] levels = [1f, 0.45f, 0.22f, 0.1f];
        double[] decays = [0.22, 0.12, 0.07, 0.04];
        for (int p = 0; p < ratios.Length; p++)
        {
            var osc = new Osc();
            for (int i = 0; i < n; i++)
            {
                double t = (double)i / SignalBuffer.Rate;
                float shimmer = 1f + 0.08f * MathF.Sin(Tau * 6.5f * (float)t + p);
                b.Add(start + i, osc.Next(Wave.Sine, hz * ratios[p]) * Env.Perc(t, 0.002, decays[p]) * levels[p] * level * shimmer);
            }
        }
    }
}
