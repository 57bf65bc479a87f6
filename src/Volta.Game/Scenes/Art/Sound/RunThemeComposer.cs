/*
 * Synthesizes a 16-bar tune by adding notes sample by sample into two looping buffers. Render
 * walks the bars, writing pad, bass and drums to the main buffer and the arpeggio to its own, then
 * adds the two lead phrases. The echo must come after the last arpeggio note and before the
 * buffers are summed, so that it repeats the arpeggio alone. Each instrument method turns a start
 * time in seconds into a frame, keeps its own oscillators and filter for that one note, and shapes
 * the result with a gate that ends at zero to avoid clicks.
 */
using Volta.Engine.Audio;

namespace Volta.Game.Scenes.Art.Sound;

/// <summary>
/// Writes the run theme into one looping buffer. Every part is written with wrap-around, so echoes and tails that ring
/// past the last bar continue at the first and the loop is seamless.
/// </summary>
internal static class RunThemeComposer
{
    /// <summary>
    /// The other times follow from this: at 120 a beat is 0.5 s, a bar 2 s and a sixteenth 0.125 s.
    /// Envelope and filter times inside the instruments are fixed in seconds and do not follow the
    /// tempo.
    /// </summary>
    public const double Bpm = 120.0;
    /// <summary>
    /// Keep this a multiple of 4 so the chord cycle closes at the loop point. The lead's entry bars
    /// in Render are literals and do not follow it.
    /// </summary>
    public const int Bars = 16;
    public const double Beat = 60.0 / Bpm;
    public const double Bar = 4 * Beat;
    public const double Sixteenth = Beat / 4;

    /// <summary>Bass roots of the four chords (A1, F1, C2, G1), one chord per bar.</summary>
    public static readonly int[] BassRoots = [33, 29, 36, 31];

    // Chord tones above the root, per chord: Am, F, C, G.
    private static readonly int[][] ChordTones = [[57, 60, 64], [53, 57, 60], [55, 60, 64], [55, 59, 62]];

    // (bar within the 4-bar phrase, start in eighths, length in eighths, note).
    private static readonly (int Bar, int Start, int Length, int Note)[] LeadCall =
    [
        (0, 0, 2, 69), (0, 2, 1, 72), (0, 3, 2, 76), (0, 5, 1, 74), (0, 6, 2, 72),
        (1, 0, 2, 72), (1, 2, 1, 69), (1, 3, 2, 72), (1, 5, 3, 77),
        (2, 0, 2, 76), (2, 2, 1, 79), (2, 3, 2, 76), (2, 5, 1, 74), (2, 6, 2, 72),
        (3, 0, 3, 74), (3, 3, 1, 71), (3, 4, 2, 74), (3, 6, 2, 67),
    ];

    /// <summary>
    /// Laid out like LeadCall, with bars counted from the phrase's first bar and note numbers in
    /// MIDI.
    /// </summary>
    private static readonly (int Bar, int Start, int Length, int Note)[] LeadAnswer =
    [
        (0, 0, 2, 76), (0, 2, 2, 81), (0, 4, 1, 79), (0, 5, 1, 76), (0, 6, 2, 72),
        (1, 0, 2, 77), (1, 2, 1, 76), (1, 3, 2, 72), (1, 5, 3, 69),
        (2, 0, 2, 79), (2, 2, 1, 76), (2, 3, 2, 79), (2, 5, 3, 84),
        (3, 0, 2, 83), (3, 2, 1, 81), (3, 3, 2, 79), (3, 5, 3, 74),
    ];

    // Octave pumping on eighths: 0 the root, 1 the octave above.
    private static readonly int[] BassPattern = [0, 0, 1, 0, 0, 0, 1, 0];

    // Arpeggio order over the chord's three tones and their octaves, one step per sixteenth.
    private static readonly int[] ArpOrder = [0, 1, 2, 3, 4, 3, 2, 1, 0, 2, 4, 5, 4, 2, 1, 2];

    public static double Length => Bars * Bar;

    /// <summary>
    /// Does the full synthesis on each call; nothing is cached here.
    /// </summary>
    public static AudioClip Render()
    {
        var mix = new SignalBuffer((float)Length, loops: true);
        var arp = new SignalBuffer((float)Length, loops: true);
        // One source feeds the snares and hats in turn, so adding, removing or reordering hits
        // changes the noise in the later ones.
        var noise = new NoiseSource(0x7E1A);

        for (int bar = 0; bar < Bars; bar++)
        {
            int chord = bar % 4;
            double barStart = bar * Bar;
            Pad(mix, barStart, chord);
            for (int e = 0; e < 8; e++)
            {
                // With root 33 the pattern gives 33 (55 Hz) or 45 (110 Hz).
                int note = BassRoots[chord] + 12 * BassPattern[e];
                Bass(mix, barStart + e * 2 * Sixteenth, Env.MidiToHz(note), 2 * Sixteenth * 0.85);
            }
            for (int s = 0; s < 16; s++)
            {
                int step = ArpOrder[s];
                // Steps 3 to 5 are the three tones an octave up, and the last 12 lifts the whole
                // part. Over the first chord, step 4 is 60 + 12 + 12 = 84.
                int note = ChordTones[chord][step % 3] + 12 * (step / 3) + 12;
                // The first four bars open the filter only partly, so the arpeggio starts duller,
                // peaking at 2330 Hz instead of 3500.
                float open = bar < 4 ? 0.55f : 1f;
                Arp(arp, barStart + s * Sixteenth, Env.MidiToHz(note), open);
            }
            Drums(mix, noise, bar, barStart);
        }

        // The lead plays in bars 4 to 7 and 12 to 15, counted from 0, and rests in between. Each
        // phrase is four bars long, matching the chord cycle.
        WriteLead(mix, 4, LeadCall);
        WriteLead(mix, 12, LeadAnswer);

        // Three sixteenths is 0.375 s, so the repeats fall between the beats.
        Echo(arp, SignalBuffer.Frames(3 * Sixteenth), 0.38f);
        for (int i = 0; i < mix.Length; i++)
            mix.Data[i] = Saturate(mix.Data[i] + arp.Data[i]);
        return mix.ToClip("RunTheme", 0.64f);
    }

    /// <summary>The bar's chord held by two detuned saws per tone, softened, and ducked under each kick.</summary>
    private static void Pad(SignalBuffer b, double at, int chord)
    {
        int start = SignalBuffer.Frames(at);
        int n = SignalBuffer.Frames(Bar);
        foreach (int tone in ChordTones[chord])
        {
            double hz = Env.MidiToHz(tone);
            // Start phases differ by tone and by saw, so the waves do not all jump together at the
            // start of the bar. Tone 57 gives 0.7 here and 0.09 for the other saw.
            var a = new Osc(0.1 * tone % 1.0);
            var c = new Osc(0.37 * tone % 1.0);
            var filter = new Svf();
            for (int i = 0; i < n; i++)
            {
                double t = (double)i / SignalBuffer.Rate;
                double inBeat = t % Beat;
                // The level is 0.4 on the beat, about 0.78 after 0.11 s and nearly 1 before the
                // next. This lines up with the kicks because the pad starts on the bar.
                float duck = 1f - 0.6f * (float)Math.Exp(-inBeat / 0.11);
                filter.Process(a.Next(Wave.Saw, hz * 0.997) + c.Next(Wave.Saw, hz * 1.003), 1100f, 0.7f);
                b.Add(start + i, filter.Low * 0.045f * duck * Env.Gate(t, Bar, 0.25, 0.35));
            }
        }
    }

    /// <summary>A plucked bass: saw and sub sine through a filter that snaps shut.</summary>
    private static void Bass(SignalBuffer b, double at, double hz, double length)
    {
        int start = SignalBuffer.Frames(at);
        int n = SignalBuffer.Frames(length);
        var saw = new Osc();
        var sub = new Osc();
        var filter = new Svf();
        for (int i = 0; i < n; i++)
        {
            double t = (double)i / SignalBuffer.Rate;
            float cutoff = 220f + 1100f * (float)Math.Exp(-t / 0.07);
            filter.Process(saw.Next(Wave.Saw, hz), cutoff, 1.3f);
            // The sine runs at the saw's own pitch and bypasses the filter, so the note keeps its
            // weight as the cutoff falls from 1320 toward 220 Hz.
            float v = filter.Low * 0.55f + sub.Next(Wave.Sine, hz) * 0.5f;
            b.Add(start + i, v * 0.42f * Env.Gate(t, length, 0.004, 0.03));
        }
    }

    private static void Arp(SignalBuffer b, double at, double hz, float open)
    {
        int start = SignalBuffer.Frames(at);
        double length = Sixteenth * 0.85;
        int n = SignalBuffer.Frames(length);
        var osc = new Osc();
        var filter = new Svf();
        for (int i = 0; i < n; i++)
        {
            double t = (double)i / SignalBuffer.Rate;
            float cutoff = 900f + 2600f * open * (float)Math.Exp(-t / 0.045);
            filter.Process(osc.Next(Wave.Square, hz, 0.25f), cutoff, 1.1f);
            // With zero attack, Perc starts at full level, so the gate's 2 ms rise is what softens
            // the onset.
            b.Add(start + i, filter.Low * 0.11f * Env.Gate(t, length, 0.002, 0.02) * Env.Perc(t, 0.0, 0.09));
        }
    }

    private static void WriteLead(SignalBuffer b, int firstBar, (int Bar, int Start, int Length, int Note)[] notes)
    {
        foreach (var (bar, startEighth, lengthEighths, note) in notes)
        {
            // For (3, 6, 2, 67) with firstBar 4, the note starts at 14 + 1.5 = 15.5 s and lasts
            // 0.46 s. The factor 0.92 leaves a short gap before the next note.
            double at = (firstBar + bar) * Bar + startEighth * 2 * Sixteenth;
            Lead(b, at, Env.MidiToHz(note), lengthEighths * 2 * Sixteenth * 0.92);
        }
    }

    /// <summary>The lead: saw and square an octave apart with a delayed vibrato.</summary>
    private static void Lead(SignalBuffer b, double at, double hz, double length)
    {
        int start = SignalBuffer.Frames(at);
        int n = SignalBuffer.Frames(length);
        var saw = new Osc();
        var sq = new Osc();
        var filter = new Svf();
        for (int i = 0; i < n; i++)
        {
            double t = (double)i / SignalBuffer.Rate;
            // Vibrato is absent for 0.15 s, then grows to 0.6 % of the pitch at 0.35 s. A
            // one-eighth note lasts 0.23 s and gets at most 40 % of that.
            double depth = Math.Min(1.0, Math.Max(0.0, (t - 0.15) / 0.2)) * 0.006;
            double f = hz * (1 + depth * Math.Sin(2 * Math.PI * 5.5 * t));
            float x = saw.Next(Wave.Saw, f) * 0.6f + sq.Next(Wave.Square, f * 0.5, 0.5f) * 0.3f;
            filter.Process(x, 2400f + 1200f * (float)Math.Exp(-t / 0.1), 0.8f);
            b.Add(start + i, filter.Low * 0.15f * Env.Gate(t, length, 0.01, 0.06));
        }
    }

    private static void Drums(SignalBuffer b, NoiseSource noise, int bar, double barStart)
    {
        for (int beat = 0; beat < 4; beat++) Kick(b, barStart + beat * Beat);
        Snare(b, noise, barStart + Beat, 1f);
        Snare(b, noise, barStart + 3 * Beat, 1f);
        // Bars 7 and 15 close each half with two extra snares on the last two sixteenths, the
        // second louder to lead into the next bar.
        bool fill = bar % 8 == 7;
        if (fill)
        {
            Snare(b, noise, barStart + 3 * Beat + 2 * Sixteenth, 0.55f);
            Snare(b, noise, barStart + 3 * Beat + 3 * Sixteenth, 0.75f);
        }
        for (int s = 0; s < 16; s++)
        {
            // Steps 2, 6, 10 and 14 lie halfway between kicks and are the loudest; from bar 8 they
            // also ring longer.
            bool offBeat = s % 4 == 2;
            bool open = offBeat && bar >= 8;
            Hat(b, noise, barStart + s * Sixteenth, offBeat ? 1f : s % 2 == 1 ? 0.45f : 0.3f, open);
        }
    }

    private static void Kick(SignalBuffer b, double at)
    {
        int start = SignalBuffer.Frames(at);
        int n = SignalBuffer.Frames(0.45);
        var osc = new Osc();
        for (int i = 0; i < n; i++)
        {
            double t = (double)i / SignalBuffer.Rate;
            // The pitch drops from 168 Hz toward 48 Hz within a few hundredths of a second, which
            // gives the kick its punch.
            double f = 48 + 120 * Math.Exp(-t / 0.028);
            b.Add(start + i, osc.Next(Wave.Sine, f) * Env.Perc(t, 0.0015, 0.16) * 0.85f * Env.Gate(t, 0.45, 0, 0.1));
        }
    }

    private static void Snare(SignalBuffer b, NoiseSource noise, double at, float level)
    {
        int start = SignalBuffer.Frames(at);
        int n = SignalBuffer.Frames(0.3);
        var filter = new Svf();
        var tone = new Osc();
        for (int i = 0; i < n; i++)
        {
            double t = (double)i / SignalBuffer.Rate;
            filter.Process(noise.Next(), 2000f, 0.7f);
            // The noise outlasts the tone, 0.075 s against 0.04 s, so the pitched part is heard
            // mainly in the hit itself.
            float v = filter.Band * Env.Perc(t, 0.001, 0.075) * 0.75f + tone.Next(Wave.Triangle, 190 - 30 * t) * Env.Perc(t, 0.001, 0.04) * 0.3f;
            b.Add(start + i, v * level * Env.Gate(t, 0.3, 0, 0.08));
        }
    }

    private static void Hat(SignalBuffer b, NoiseSource noise, double at, float level, bool open)
    {
        int start = SignalBuffer.Frames(at);
        // An open hat outlasts the 0.125 s step, so it overlaps the next hat; the two simply add.
        double length = open ? 0.2 : 0.08;
        int n = SignalBuffer.Frames(length);
        var filter = new Svf();
        for (int i = 0; i < n; i++)
        {
            double t = (double)i / SignalBuffer.Rate;
            filter.Process(noise.Next(), 8000f, 0.7f);
            float env = Env.Perc(t, 0.0005, open ? 0.06 : 0.016) * Env.Gate(t, length, 0, 0.03);
            b.Add(start + i, filter.High * env * 0.16f * level);
        }
    }

    /// <summary>A feedback echo over the looping buffer; two passes round it so the echoes that cross the loop point settle too.</summary>
    private static void Echo(SignalBuffer b, int delay, float feedback)
    {
        // The input is copied because both passes must add the same unechoed signal.
        var dry = (float[])b.Data.Clone();
        var wet = new float[b.Length];
        for (int pass = 0; pass < 2; pass++)
            for (int i = 0; i < b.Length; i++)
            {
                // One wrap is enough only while delay is no longer than the buffer. In the first
                // pass the wrapped reads find silence, as the tail is not yet written; the second
                // pass reads the tail left by the first. Feedback must stay below 1 for the echoes
                // to die away.
                int from = i - delay;
                if (from < 0) from += b.Length;
                wet[i] = dry[i] + wet[from] * feedback;
            }
        Array.Copy(wet, b.Data, b.Length);
    }

    /// <summary>Rounds off the loudest peaks (kick on snare) so the mix can sit louder without clipping.</summary>
    private static float Saturate(float x) => MathF.Tanh(1.2f * x) / 1.2f;
}
