/*
 * Evaluates the chosen window's formula at each sample, spanning length - 1 steps so that the last
 * weight mirrors the first; SpectrumReader keeps the returned array for later reads.
 */
namespace Volta.Engine.Audio.Spectrum;

/// <summary>The weights of one window over a block of samples, worked out once.</summary>
internal static class WindowTable
{
    public static float[] Create(SpectrumWindow window, int length)
    {
        var w = new float[length];
        double n1 = length - 1;
        for (int i = 0; i < length; i++)
        {
            // Runs from 0 to 2π inclusive: at length 5, Hanning gives 0, 0.5, 1, 0.5, 0.
            double x = 2.0 * Math.PI * i / n1;
            w[i] = (float)(window switch
            {
                SpectrumWindow.Rectangular => 1.0,
                SpectrumWindow.Triangle => 1.0 - Math.Abs((i - n1 / 2.0) / (n1 / 2.0)),
                SpectrumWindow.Hamming => 0.54 - 0.46 * Math.Cos(x),
                SpectrumWindow.Hanning => 0.5 - 0.5 * Math.Cos(x),
                SpectrumWindow.BlackmanHarris =>
                    0.35875 - 0.48829 * Math.Cos(x) + 0.14128 * Math.Cos(2 * x) - 0.01168 * Math.Cos(3 * x),
                _ => 0.42 - 0.5 * Math.Cos(x) + 0.08 * Math.Cos(2 * x),
            });
        }
        return w;
    }
}
