/*
 * Computes an unscaled forward transform, overwriting both spans with the result. The constructor
 * fills tables that Forward only reads. Forward first puts the samples in bit-reversed order, then
 * merges blocks of 2, 4, 8 and so on up to the full size. SpectrumReader does its own scaling
 * afterwards.
 */
namespace Volta.Engine.Audio.Spectrum;

/// <summary>
/// An in-place radix-2 Fourier transform over separate real and imaginary arrays, with its twiddle factors and
/// bit-reversal order worked out once for one size, so a transform allocates nothing.
/// </summary>
internal sealed class Fft
{
    private readonly int _size;
    private readonly int[] _reversed;
    private readonly float[] _cos;
    private readonly float[] _sin;

    public Fft(int size)
    {
        if (size < 2 || (size & (size - 1)) != 0) throw new ArgumentOutOfRangeException(nameof(size), "The size must be a power of two.");
        _size = size;
        int bits = System.Numerics.BitOperations.Log2((uint)size);
        _reversed = new int[size];
        for (int i = 0; i < size; i++)
        {
            int r = 0;
            // Mirrors the low bits of i: at size 8, 1 (001) maps to 4 (100) and 6 (110) to 3
            // (011).
            for (int b = 0; b < bits; b++) r |= ((i >> b) & 1) << (bits - 1 - b);
            _reversed[i] = r;
        }
        _cos = new float[size / 2];
        _sin = new float[size / 2];
        for (int i = 0; i < size / 2; i++)
        {
            double a = -2.0 * Math.PI * i / size;
            _cos[i] = (float)Math.Cos(a);
            _sin[i] = (float)Math.Sin(a);
        }
    }

    public int Size => _size;

    public void Forward(Span<float> re, Span<float> im)
    {
        if (re.Length != _size || im.Length != _size) throw new ArgumentException("The arrays must match the transform's size.");
        for (int i = 0; i < _size; i++)
        {
            int j = _reversed[i];
            // Reversal is its own inverse, so each pair is swapped once; a second swap would undo
            // it.
            if (j <= i) continue;
            (re[i], re[j]) = (re[j], re[i]);
            (im[i], im[j]) = (im[j], im[i]);
        }
        for (int len = 2; len <= _size; len <<= 1)
        {
            int half = len >> 1;
            // Angles of -2πk/len sit step entries apart in the tables: at size 8 and len 4,
            // entries 0 and 2.
            int step = _size / len;
            for (int start = 0; start < _size; start += len)
            {
                for (int k = 0; k < half; k++)
                {
                    float wr = _cos[k * step], wi = _sin[k * step];
                    int a = start + k, b = a + half;
                    float tr = re[b] * wr - im[b] * wi;
                    float ti = re[b] * wi + im[b] * wr;
                    // The b half is written first, as it needs the old values at a.
                    re[b] = re[a] - tr;
                    im[b] = im[a] - ti;
                    re[a] += tr;
                    im[a] += ti;
                }
            }
        }
    }
}
