/*
 * Synthesises a 0.22 second mono clip in code the first time one is asked for, and hands the same
 * clip to later callers.
 */
using Volta.Engine.Audio;

namespace Volta.Game.Scenes.Music;

/// <summary>The bright two-tone chime of a collected note.</summary>
public static class NoteChime
{
    private static readonly Lazy<AudioClip> Clip = new(Render);

    public static AudioClip Create() => Clip.Value;

    private static AudioClip Render()
    {
        const int rate = 44100;
        int frames = (int)(rate * 0.22);
        var data = new float[frames];
        for (int i = 0; i < frames; i++)
        {
            double t = (double)i / rate;
            double hz = t < 0.06 ? 1318.5 : 1760.0;
            // The 3 ms linear rise starts the clip from silence, so it opens without a click.
            double env = Math.Exp(-t / 0.07) * Math.Min(1.0, t / 0.003);
            data[i] = (float)(env * (0.5 * Math.Sin(2 * Math.PI * hz * t) + 0.2 * Math.Sin(4 * Math.PI * hz * t)));
        }
        return new AudioClip("NoteChime", data, 1, rate);
    }
}
