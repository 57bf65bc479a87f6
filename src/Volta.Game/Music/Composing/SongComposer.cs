/*
 * Turns a SongDesign into samples by summing its parts into two channel buffers. Render walks the
 * sections bar by bar, works out the bar's start time and chord root, and calls one method per
 * part; those place the notes, and their samples go through Add, which mixes them in at a pan.
 * After the last bar Render scales, limits and interleaves the sums. Snare and hats draw from one
 * NoiseSource, so the order of the drum calls shapes their noise.
 */
using Volta.Game.Scenes.Art.Sound;

namespace Volta.Game.Music.Composing;

/// <summary>
/// Plays a song design into a stereo buffer: pad chords, the bass line, drums, an arpeggio and the lead, each part
/// set in its own place between the speakers, with a gentle limiter on the sum.
/// </summary>
internal static class SongComposer
{
    public const int Rate = SignalBuffer.Rate;

    /// <summary>Interleaved stereo frames of the whole song, about −1..1.</summary>
    public static float[] Render(SongDesign song)
    {
        int frames = SignalBuffer.Frames(song.Length);
        var left = new float[frames];
        var right = new float[frames];
        // The seed depends only on the name's length and the tempo, so it is the same on every
        // render of a design.
        var noise = new NoiseSource(song.Name.Length * 7919L + (long)song.Bpm);
        int bar = 0;
        foreach (var section in song.Sections)
        {
            // The bar number runs on across sections, so chords, lead phrase and hat pattern keep
            // their place in the song instead of restarting with a section.
            for (int b = 0; b < section.Bars; b++, bar++)
            {
                double at = bar * song.Bar;
                int chordRoot = song.Degree(song.Progression[bar % song.Progression.Length]);
                Pad(song, left, right, at, chordRoot, section.Bass ? 0.7f : 1f);
                if (section.Bass) BassBar(song, left, right, at, chordRoot);
                if (section.Drums) DrumBar(song, left, right, noise, at, bar);
                if (section.Arp) ArpBar(song, left, right, at, chordRoot);
                if (section.Lead) LeadBar(song, left, right, at, bar);
            }
        }
        var interleaved = new float[frames * 2];
        // The tiny floor keeps the division below finite when the whole song is silent.
        float peak = 1e-6f;
        for (int i = 0; i < frames; i++) peak = MathF.Max(peak, MathF.Max(MathF.Abs(left[i]), MathF.Abs(right[i])));
        // Peaks up to 1.6 are scaled to 0.9, which Tanh rounds to about 0.72. A peak of 2 gets the
        // gain for 1.6, reaches 1.125 and is squeezed to about 0.81, so one loud spot does not
        // turn the whole song down further.
        float gain = 0.9f / MathF.Min(peak, 1.6f);
        for (int i = 0; i < frames; i++)
        {
            interleaved[2 * i] = MathF.Tanh(left[i] * gain);
            interleaved[2 * i + 1] = MathF.Tanh(right[i] * gain);
        }
        return interleaved;
    }

    private static void Add(float[] left, float[] right, int at, float value, float pan)
    {
        // The unsigned compare drops negative positions as well as those past the end, so a note
        // may overrun the buffer.
        if ((uint)at >= (uint)left.Length) return;
        // Centre gives each side 0.7 of the value; a pan of 0.5 gives 0.35 left and 1.05 right.
        left[at] += value * (1f - pan) * 0.5f * 1.4f;
        right[at] += value * (1f + pan) * 0.5f * 1.4f;
    }

    private static void Pad(SongDesign song, float[] l, float[] r, double at, int root, float level)
    {
        int start = SignalBuffer.Frames(at);
        int n = SignalBuffer.Frames(song.Bar);
        // The third and fifth are fixed offsets from the chord root, not degrees counted on from
        // it, so the chord has the same shape on every root: with Minor, root 33 gives 57, 60, 64.
        int[] tones = [root + 24, root + 24 + song.Scale[2], root + 24 + song.Scale[4]];
        for (int k = 0; k < tones.Length; k++)
        {
            double hz = Env.MidiToHz(tones[k]);
            var a = new Osc(0.13 * k);
            var c = new Osc(0.71 * k);
            var filter = new Svf();
            float pan = (k - 1) * 0.5f;
            for (int i = 0; i < n; i++)
            {
                double t = (double)i / Rate;
                // The two saws are detuned by 0.4% either way, so a 220 Hz tone sounds as 219.12
                // and 220.88 Hz and beats slowly.
                filter.Process(a.Next(Wave.Saw, hz * 0.996) + c.Next(Wave.Saw, hz * 1.004), 900f, 0.6f);
                Add(l, r, start + i, filter.Low * 0.05f * level * Env.Gate(t, song.Bar, 0.3, 0.4), pan);
            }
        }
    }

    private static void BassBar(SongDesign song, float[] l, float[] r, double at, int root)
    {
        for (int s = 0; s < 16; s++)
        {
            // BassSteps needs at least 16 entries, or this read throws.
            int step = song.BassSteps[s];
            if (step < 0) continue;
            int held = 1;
            while (s + held < 16 && song.BassSteps[s + held] < 0) held++;
            double length = Math.Min(held, 4) * song.Sixteenth * 0.9;
            Bass(l, r, SignalBuffer.Frames(at + s * song.Sixteenth), Env.MidiToHz(root + step), length, s % 4 == 0 ? 1f : 0.8f);
        }
    }

    private static void Bass(float[] l, float[] r, int start, double hz, double length, float accent)
    {
        int n = SignalBuffer.Frames(length);
        var saw = new Osc();
        var sub = new Osc();
        var filter = new Svf();
        for (int i = 0; i < n; i++)
        {
            double t = (double)i / Rate;
            // The cutoff falls from 1580 Hz towards 180 Hz, passing about 695 Hz after 0.06 s,
            // which gives the note a bright start; the sine bypasses the filter and keeps the low
            // end steady.
            filter.Process(saw.Next(Wave.Saw, hz), 180f + 1400f * (float)Math.Exp(-t / 0.06), 1.2f);
            float v = filter.Low * 0.5f + sub.Next(Wave.Sine, hz) * 0.6f;
            Add(l, r, start + i, v * 0.5f * accent * Env.Gate(t, length, 0.003, 0.03), 0f);
        }
    }

    private static void DrumBar(SongDesign song, float[] l, float[] r, NoiseSource noise, double at, int bar)
    {
        // Half-time kicks on beats 0 and 2 with the snare on 2; otherwise the kick takes all four
        // beats and the snare 1 and 3.
        bool halfTime = song.Bpm < 110;
        for (int beat = 0; beat < 4; beat++)
        {
            if (!halfTime || beat % 2 == 0) Kick(l, r, SignalBuffer.Frames(at + beat * song.Beat));
            bool snare = halfTime ? beat == 2 : beat % 2 == 1;
            if (snare) Snare(l, r, noise, SignalBuffer.Frames(at + beat * song.Beat));
        }
        // Hats run in eighths, and in sixteenths in every fourth bar; the ones halfway between
        // beats are the loud ones.
        for (int s = 0; s < 16; s += bar % 4 == 3 ? 1 : 2)
            Hat(l, r, noise, SignalBuffer.Frames(at + s * song.Sixteenth), s % 4 == 2 ? 1f : 0.5f, song.Pan);
    }

    private static void Kick(float[] l, float[] r, int start)
    {
        int n = SignalBuffer.Frames(0.4);
        var osc = new Osc();
        for (int i = 0; i < n; i++)
        {
            double t = (double)i / Rate;
            // The pitch drops from 176 Hz towards 46 Hz and is near 94 Hz after 0.03 s; this fall
            // makes the thump.
            double f = 46 + 130 * Math.Exp(-t / 0.03);
            Add(l, r, start + i, osc.Next(Wave.Sine, f) * Env.Perc(t, 0.0015, 0.15) * 0.9f, 0f);
        }
    }

    private static void Snare(float[] l, float[] r, NoiseSource noise, int start)
    {
        int n = SignalBuffer.Frames(0.25);
        var filter = new Svf();
        for (int i = 0; i < n; i++)
        {
            double t = (double)i / Rate;
            filter.Process(noise.Next(), 2200f, 0.7f);
            Add(l, r, start + i, filter.Band * Env.Perc(t, 0.001, 0.07) * 0.7f, -0.1f);
        }
    }

    private static void Hat(float[] l, float[] r, NoiseSource noise, int start, float level, float pan)
    {
        int n = SignalBuffer.Frames(0.07);
        var filter = new Svf();
        for (int i = 0; i < n; i++)
        {
            double t = (double)i / Rate;
            filter.Process(noise.Next(), 8500f, 0.7f);
            Add(l, r, start + i, filter.High * Env.Perc(t, 0.0005, 0.018) * 0.14f * level, pan);
        }
    }

    private static void ArpBar(SongDesign song, float[] l, float[] r, double at, int root)
    {
        int[] order = [0, 2, 4, 7, 4, 2, 0, 4];
        for (int s = 0; s < 16; s++)
        {
            int degreeOffset = order[s % order.Length];
            // A 7 in the order means the octave and is handled apart, because the modulo would
            // fold it back to the root in a seven-note scale. Root 33 with Minor plays 69, 72, 76,
            // 81 on the way up.
            int note = root + 36 + (degreeOffset == 7 ? 12 : song.Scale[degreeOffset % song.Scale.Length]);
            int start = SignalBuffer.Frames(at + s * song.Sixteenth);
            double length = song.Sixteenth * 0.8;
            int n = SignalBuffer.Frames(length);
            var osc = new Osc();
            var filter = new Svf();
            float pan = s % 2 == 0 ? -song.Pan : song.Pan;
            for (int i = 0; i < n; i++)
            {
                double t = (double)i / Rate;
                filter.Process(osc.Next(Wave.Square, Env.MidiToHz(note), 0.3f), 1000f + 2500f * (float)Math.Exp(-t / 0.04), 1f);
                Add(l, r, start + i, filter.Low * 0.07f * Env.Gate(t, length, 0.002, 0.02), pan);
            }
        }
    }

    private static void LeadBar(SongDesign song, float[] l, float[] r, double at, int bar)
    {
        int phrase = song.Lead.Length;
        for (int e = 0; e < 8; e++)
        {
            // Eight eighths a bar make a 32-entry phrase repeat every four bars, whether or not
            // the lead played in the bars between.
            int index = (bar * 8 + e) % phrase;
            int degree = song.Lead[index];
            if (degree < 0) continue;
            int held = 1;
            while (held < 4 && song.Lead[(index + held) % phrase] < 0 && e + held < 8) held++;
            double length = held * 2 * song.Sixteenth * 0.92;
            int note = song.Degree(degree) + 36;
            int start = SignalBuffer.Frames(at + e * 2 * song.Sixteenth);
            int n = SignalBuffer.Frames(length);
            var saw = new Osc();
            var sq = new Osc();
            var filter = new Svf();
            double hz = Env.MidiToHz(note);
            for (int i = 0; i < n; i++)
            {
                double t = (double)i / Rate;
                // The vibrato fades in over 0.3 s to 0.5% either way, so short notes stay nearly
                // straight.
                double f = hz * (1 + Math.Min(1.0, t / 0.3) * 0.005 * Math.Sin(2 * Math.PI * 5.5 * t));
                filter.Process(saw.Next(Wave.Saw, f) * 0.6f + sq.Next(Wave.Square, f * 0.5) * 0.3f, 2600f, 0.8f);
                Add(l, r, start + i, filter.Low * 0.14f * Env.Gate(t, length, 0.01, 0.06), 0.1f);
            }
        }
    }
}
