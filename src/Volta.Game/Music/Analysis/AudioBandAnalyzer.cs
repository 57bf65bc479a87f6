using Volta.Engine.Animation;
using Volta.Engine.Audio;
using Volta.Engine.Audio.Spectrum;
using Volta.Engine.Core;

namespace Volta.Game.Music.Analysis;

/// <summary>
/// Listens to the song of a music run and turns its spectrum, every frame, into a few band levels: raw, with a slow
/// fall, both relative to the loudest moment heard so far, the left-minus-right spread of each band, and an overall
/// level. The note generator spaces its notes by band 0's falling level; the shaft's decorations read the rest.
/// Every array is made at start and refilled in place.
/// </summary>
public sealed class AudioBandAnalyzer : Behaviour
{
    public const int SpectrumBins = SpectrumReader.Bins;
    public const float FirstFallStep = 0.005f;
    public const float FallGrowth = 1.1f;

    /// <summary>The song player analysed.</summary>
    public AudioSource? Source;

    /// <summary>Sets where the bands end: a band closes on the first sample whose curve value equals the band's own.</summary>
    public FloatCurve FrequencyDistributionCurve = FloatCurve.Line(0f, 1f);

    public int FrequencyBands = 8;

    /// <summary>The starting value of every band's highest level.</summary>
    public float AudioProfile;

    public AudioChannel Channel = AudioChannel.Stereo;
    public SpectrumWindow FrequencyReadMethod = SpectrumWindow.Blackman;

    /// <summary>
    /// How many frames before the newest the spectrum is read: the sound device's lead plus the player's offset, so the
    /// bands follow what is heard rather than what was just handed to the device.
    /// </summary>
    public int DelayFrames;

    public readonly float[] FrequencyDistribution = new float[SpectrumBins];
    public readonly float[] SamplesLeft = new float[SpectrumBins];
    public readonly float[] SamplesRight = new float[SpectrumBins];

    public float[] FrequencyBand = Array.Empty<float>();
    public float[] BandBuffer = Array.Empty<float>();
    public float[] BufferDecrease = Array.Empty<float>();
    public float[] FreqBandHighest = Array.Empty<float>();
    public float[] AudioBand = Array.Empty<float>();
    public float[] AudioBandBuffer = Array.Empty<float>();
    public float[] StereoBandSpread = Array.Empty<float>();

    public float Amplitude;
    public float AmplitudeBuffer;
    public float AmplitudeHighest;

    /// <summary>The window in use: the chosen one, or Blackman for a value that is none.</summary>
    public SpectrumWindow Window { get; private set; } = SpectrumWindow.Blackman;

    /// <summary>Start-up is done and the arrays exist; the note generator waits for it.</summary>
    public bool IsReady { get; private set; }

    // The curve's value at each sample's place (0 up to the middle sample, 1 after it), worked out once.
    private readonly float[] _sampleCurve = new float[SpectrumBins];

    protected override void Start() => Prepare();

    /// <summary>Makes the arrays and the band ends; the analyser reads from the next frame on.</summary>
    public void Prepare()
    {
        int bands = Math.Max(FrequencyBands, 0);
        FrequencyBand = new float[bands];
        BandBuffer = new float[bands];
        BufferDecrease = new float[bands];
        FreqBandHighest = new float[bands];
        AudioBand = new float[bands];
        AudioBandBuffer = new float[bands];
        StereoBandSpread = new float[bands];
        Window = (uint)FrequencyReadMethod <= (uint)SpectrumWindow.BlackmanHarris ? FrequencyReadMethod : SpectrumWindow.Blackman;
        for (int b = 0; b < bands && b < SpectrumBins; b++)
            FrequencyDistribution[b] = FrequencyDistributionCurve.Evaluate(MathF.Round((float)b / bands, MidpointRounding.ToEven));
        for (int j = 0; j < SpectrumBins; j++)
            _sampleCurve[j] = FrequencyDistributionCurve.Evaluate(MathF.Round((float)j / SpectrumBins, MidpointRounding.ToEven));
        Array.Fill(FreqBandHighest, AudioProfile);
        IsReady = true;
    }

    protected override void Update() => Refresh();

    /// <summary>This frame's work: the two spectra read from the song and turned into levels.</summary>
    public void Refresh()
    {
        if (!IsReady) return;
        ReadSpectrum();
        AnalyzeSpectrum();
    }

    private void ReadSpectrum()
    {
        if (Source is null)
        {
            Array.Clear(SamplesLeft);
            Array.Clear(SamplesRight);
            return;
        }
        Source.GetSpectrumData(SamplesLeft, 0, Window, DelayFrames);
        Source.GetSpectrumData(SamplesRight, 1, Window, DelayFrames);
    }

    /// <summary>Turns the spectra in <see cref="SamplesLeft"/> and <see cref="SamplesRight"/> into this frame's levels.</summary>
    public void AnalyzeSpectrum()
    {
        WalkBands();
        BufferBands();
        Normalize();
    }

    private void WalkBands()
    {
        // The sums run on across bands; each band's sums are divided by its last sample's index.
        float left = 0f, right = 0f, all = 0f;
        int j = 0;
        for (int b = 0; b < FrequencyBand.Length; b++)
        {
            int last = -1;
            while (j < SpectrumBins)
            {
                left += SamplesLeft[j] * (j + 1);
                right += SamplesRight[j] * (j + 1);
                all += Channel switch
                {
                    AudioChannel.Right => right,
                    AudioChannel.Left => left,
                    AudioChannel.Stereo => left + right,
                    _ => 0f,
                };
                bool closes = _sampleCurve[j] == FrequencyDistribution[Math.Min(b, SpectrumBins - 1)];
                last = j++;
                if (closes) break;
                last = -1;
            }
            if (last < 0) return; // the samples ran out before this band closed
            if (last != 0)
            {
                left /= last;
                right /= last;
                all /= last;
            }
            FrequencyBand[b] = all * 10f;
            StereoBandSpread[b] = left - right;
        }
    }

    private void BufferBands()
    {
        for (int b = 0; b < FrequencyBand.Length; b++)
        {
            if (FrequencyBand[b] > BandBuffer[b])
            {
                BandBuffer[b] = FrequencyBand[b];
                BufferDecrease[b] = FirstFallStep;
            }
            if (FrequencyBand[b] < BandBuffer[b])
            {
                BandBuffer[b] -= BufferDecrease[b];
                BufferDecrease[b] *= FallGrowth;
            }
        }
    }

    private void Normalize()
    {
        float sum = 0f, bufferedSum = 0f;
        for (int b = 0; b < FrequencyBand.Length; b++)
        {
            if (FrequencyBand[b] > FreqBandHighest[b]) FreqBandHighest[b] = FrequencyBand[b];
            float highest = FreqBandHighest[b];
            AudioBand[b] = Share(FrequencyBand[b], highest);
            AudioBandBuffer[b] = Share(BandBuffer[b], highest);
            sum += AudioBand[b];
            bufferedSum += AudioBandBuffer[b];
        }
        if (sum > AmplitudeHighest) AmplitudeHighest = sum;
        Amplitude = Share(sum, AmplitudeHighest);
        AmplitudeBuffer = Share(bufferedSum, AmplitudeHighest);
    }

    private static float Share(float value, float highest) => highest > 0f ? Math.Clamp(value / highest, 0f, 1f) : 0f;
}
