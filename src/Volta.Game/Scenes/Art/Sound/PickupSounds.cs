using Volta.Engine.Audio;

namespace Volta.Game.Scenes.Art.Sound;

/// <summary>The gold state's loop: a bright major arpeggio with a bell on top, brighter than the form loop.</summary>
public static class PickupSounds
{
    public const double GoldStep = 0.075;

    private static readonly Lazy<AudioClip> Gold = new(BuildGoldLoop);

    public static AudioClip GoldLoop() => Gold.Value;

    private static AudioClip BuildGoldLoop()
    {
        // C major climbing through two octaves and back: eight steps so the loop closes on the beat.
        int[] notes = [72, 76, 79, 84, 88, 84, 79, 76];
        var b = new SignalBuffer((float)(GoldStep * notes.Length), loops: true);
        for (int k = 0; k < notes.Length; k++)
        {
            int start = SignalBuffer.Frames(k * GoldStep);
            int n = SignalBuffer.Frames(GoldStep);
            var body = new Osc();
            var bell = new Osc();
            double hz = Env.MidiToHz(notes[k]);
            for (int i = 0; i < n; i++)
            {
                double t = (double)i / SignalBuffer.Rate;
                float env = Env.Perc(t, 0.002, 0.05) * Env.Gate(t, GoldStep, 0, 0.01);
                float tone = body.Next(Wave.Triangle, hz) * 0.7f + bell.Next(Wave.Sine, hz * 3.0) * 0.3f * MathF.Exp(-(float)t * 30f);
                b.Add(start + i, tone * env);
            }
        }
        return b.ToClip("GoldLoop", 0.45f);
    }
}
