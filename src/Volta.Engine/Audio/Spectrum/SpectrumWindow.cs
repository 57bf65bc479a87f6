namespace Volta.Engine.Audio.Spectrum;

/// <summary>The window a spectrum's samples are weighted by before the transform; the numbers are saved in scene settings.</summary>
public enum SpectrumWindow
{
    Rectangular = 0,
    Triangle = 1,
    Hamming = 2,
    Hanning = 3,
    Blackman = 4,
    BlackmanHarris = 5,
}
