using System.Globalization;

namespace Volta.App.Audio;

/// <summary>The figures of a recording in the words a sound check uses.</summary>
public static class SoundFigures
{
    /// <summary>Decibels relative to full scale; silence is shown as minus infinity.</summary>
    public static double Dbfs(double level) => level > 0 ? 20 * Math.Log10(level) : double.NegativeInfinity;

    public static string Describe(WavRecorder r)
    {
        var c = CultureInfo.InvariantCulture;
        double seconds = r.SampleRate == 0 ? 0 : (double)r.Frames / r.SampleRate;
        return string.Format(c, "{0:0.0} s at {1} Hz, peak {2:0.0} dBFS, loudness {3:0.0} dBFS RMS",
            seconds, r.SampleRate, Dbfs(r.Peak), Dbfs(r.Rms));
    }
}
