namespace Volta.Engine.Audio.Spectrum;

/// <summary>
/// Turns the newest samples of one channel into a magnitude spectrum: a block twice the bin count is windowed,
/// transformed, and bin k gets |X(k)| × 2 ÷ block length, so a full-scale sine that falls on a bin reads about 1 with the
/// rectangular window (less with the others, by the window's mean). Scratch and window tables are kept, so reading
/// allocates nothing after the first read with each window.
/// </summary>
public sealed class SpectrumReader
{
    /// <summary>The number of bins a spectrum has.</summary>
    public const int Bins = 512;

    /// <summary>Samples per transform.</summary>
    public const int BlockLength = Bins * 2;

    private readonly Fft _fft = new(BlockLength);
    private readonly float[] _re = new float[BlockLength];
    private readonly float[] _im = new float[BlockLength];
    private readonly float[]?[] _windows = new float[6][];

    /// <summary>
    /// Fills <paramref name="bins"/> (at most <see cref="Bins"/> long) with the spectrum of <paramref name="samples"/>, the
    /// last <see cref="BlockLength"/> samples of a channel, oldest first. A window outside the known ones reads as Blackman.
    /// </summary>
    public void Read(ReadOnlySpan<float> samples, Span<float> bins, SpectrumWindow window)
    {
        if (samples.Length != BlockLength) throw new ArgumentException($"A spectrum is read from {BlockLength} samples.", nameof(samples));
        if ((uint)window > (uint)SpectrumWindow.BlackmanHarris) window = SpectrumWindow.Blackman;
        var weights = _windows[(int)window] ??= WindowTable.Create(window, BlockLength);
        for (int i = 0; i < BlockLength; i++)
        {
            _re[i] = samples[i] * weights[i];
            _im[i] = 0f;
        }
        _fft.Forward(_re, _im);
        int n = Math.Min(bins.Length, Bins);
        const float scale = 2f / BlockLength;
        for (int k = 0; k < n; k++) bins[k] = MathF.Sqrt(_re[k] * _re[k] + _im[k] * _im[k]) * scale;
        bins.Slice(n).Clear();
    }
}
