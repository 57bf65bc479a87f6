/*
 * Compares the bands an analyser computes from a playing source with bands worked out from the
 * same samples by a separate FFT. A stereo sine plays for a few frames, its recent samples are
 * copied per channel, and the local helper windows and transforms them into the spectrum arrays of
 * a second analyser, which then runs its band stage. One more host step lets the first analyser
 * read the same block. The copy must come before that step, or the two sides would cover different
 * audio.
 */
using System.Numerics;
using Volta.Engine;
using Volta.Engine.Audio;
using Volta.Engine.Audio.Spectrum;
using Volta.Game.Music.Analysis;

namespace Volta.Game.Tests.Music;

public sealed class ToneBandsTests
{
    [Theory]
    [InlineData(43.066, SpectrumWindow.Rectangular)]
    [InlineData(129.2, SpectrumWindow.Hanning)]
    [InlineData(1000.0, SpectrumWindow.BlackmanHarris)]
    public void The_bands_of_a_played_tone_match_bands_from_an_independent_transform(double hz, SpectrumWindow window)
    {
        var host = new GameHost();
        host.Audio.HasDevice = false;
        const int rate = 44100;
        var data = new float[rate * 2];
        for (int i = 0; i < rate; i++)
        {
            // Samples are interleaved, so frame i has left at 2i and right at 2i + 1. The unequal
            // levels, 0.7 and 0.3, give the stereo spread a known sign.
            data[2 * i] = 0.7f * (float)Math.Sin(2 * Math.PI * hz * i / rate);
            data[2 * i + 1] = 0.3f * (float)Math.Sin(2 * Math.PI * hz * i / rate);
        }
        var source = host.CreateObject("song").AddComponent<AudioSource>();
        source.Clip = new AudioClip("tone", data, 2, rate);
        source.Loop = true;
        var analyzer = host.CreateObject("AnalyzeAudio").AddComponent<AudioBandAnalyzer>();
        analyzer.Source = source;
        analyzer.FrequencyReadMethod = window;
        source.Play();
        for (int i = 0; i < 3; i++) host.Step(1.0 / 60);

        // The frames the analyser reads on the next frame (the mixer plays on after the frame's updates), through
        // an independent transform, windowed by hand, fed to a second analyser. through an independent transform, windowed by hand, fed to a second analyser.
        var left = new float[SpectrumReader.BlockLength];
        var right = new float[SpectrumReader.BlockLength];
        source.CopyRecentSamples(left, 0);
        source.CopyRecentSamples(right, 1);
        var reference = host.CreateObject("reference").AddComponent<AudioBandAnalyzer>();
        reference.Prepare();
        Spectrum(left, window, reference.SamplesLeft);
        Spectrum(right, window, reference.SamplesRight);
        reference.AnalyzeSpectrum();
        // ToArray takes a snapshot, so the host step below cannot alter the expected values.
        var bands = reference.FrequencyBand.ToArray();
        var spread = reference.StereoBandSpread.ToArray();
        host.Step(1.0 / 60);

        for (int b = 0; b < 8; b++)
        {
            Assert.Equal(bands[b], analyzer.FrequencyBand[b], 2);
            Assert.Equal(spread[b], analyzer.StereoBandSpread[b], 2);
        }
        // Two silent analysers would also agree, so this proves that a tone was measured.
        Assert.True(analyzer.FrequencyBand.Max() > 0f);
        Assert.True(analyzer.StereoBandSpread.Max() > 0f, "the louder left shows as a positive spread");
    }

    private static void Spectrum(float[] block, SpectrumWindow window, float[] bins)
    {
        // Dividing by length minus one makes the window symmetric: x runs from 0 to exactly 2π,
        // and Hanning weighs 0 at both ends.
        double n1 = block.Length - 1;
        var buffer = new Complex[block.Length];
        for (int i = 0; i < block.Length; i++)
        {
            double x = 2 * Math.PI * i / n1;
            double w = window switch
            {
                SpectrumWindow.Rectangular => 1,
                SpectrumWindow.Hanning => 0.5 - 0.5 * Math.Cos(x),
                _ => 0.35875 - 0.48829 * Math.Cos(x) + 0.14128 * Math.Cos(2 * x) - 0.01168 * Math.Cos(3 * x),
            };
            buffer[i] = new Complex(block[i] * w, 0);
        }
        FftSharp.FFT.Forward(buffer);
        // The transform is unscaled: a sine of amplitude 0.7 that falls exactly on a bin has
        // magnitude 0.7 × N / 2 under the rectangular window, so 2 / N brings it back to 0.7.
        for (int k = 0; k < bins.Length; k++) bins[k] = (float)(buffer[k].Magnitude * 2.0 / block.Length);
    }
}
