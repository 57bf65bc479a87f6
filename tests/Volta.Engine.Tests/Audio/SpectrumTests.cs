/*
 * Checks the spectrum a source reports for the sound it recently played. Tests play a generated
 * tone without a device, advance the mixer far enough to fill the source's history, and then read
 * the bins. One test feeds the same recorded block to an independent transform and compares bin by
 * bin; the others look at amplitude, channel separation, silence and delayed reads.
 */
using System.Numerics;
using Volta.Engine.Audio;
using Volta.Engine.Audio.Spectrum;

namespace Volta.Engine.Tests.Audio;

public sealed class SpectrumTests
{
    private const int Rate = 44100;

    private static float[] Tone(double hz, int frames, float amplitude = 0.8f, int channels = 1, float rightShare = 1f)
    {
        var data = new float[frames * channels];
        for (int i = 0; i < frames; i++)
        {
            float v = amplitude * (float)Math.Sin(2 * Math.PI * hz * i / Rate);
            data[i * channels] = v;
            // The right channel is a scaled copy of the left, so a share of 0 leaves it silent.
            if (channels == 2) data[i * 2 + 1] = v * rightShare;
        }
        return data;
    }

    /// <summary>The same spectrum worked out by an independent library, with the window weights applied by hand.</summary>
    private static double[] Reference(float[] block, Func<int, double> weight)
    {
        var buffer = new Complex[block.Length];
        for (int i = 0; i < block.Length; i++) buffer[i] = new Complex(block[i] * weight(i), 0);
        FftSharp.FFT.Forward(buffer);
        var bins = new double[SpectrumReader.Bins];
        // A real tone of amplitude A puts A × N / 2 into each of two mirrored bins. Only the lower
        // half is kept, so multiplying by 2 / N brings the magnitude back to A.
        for (int k = 0; k < bins.Length; k++) bins[k] = buffer[k].Magnitude * 2.0 / block.Length;
        return bins;
    }

    [Theory]
    [InlineData(SpectrumWindow.Rectangular)]
    [InlineData(SpectrumWindow.Hanning)]
    [InlineData(SpectrumWindow.Blackman)]
    public void The_spectrum_of_what_a_source_played_matches_an_independent_transform(SpectrumWindow window)
    {
        var fixture = new AudioFixture(hasDevice: false);
        var source = fixture.Source(new AudioClip("tone", Tone(1378.125, Rate), 1, Rate), loop: true);
        source.Play();
        // 0.1 s is 4410 frames, more than one block, so the block read back holds only sound and
        // none of the silence from before the start.
        fixture.Mixer.AdvanceWithoutDevice(0.1);

        var played = new float[SpectrumReader.BlockLength];
        source.CopyRecentSamples(played, 0);
        var bins = new float[SpectrumReader.Bins];
        source.GetSpectrumData(bins, 0, window);

        // The windows are symmetric, with the last sample at the far edge, so the divisor is the
        // block length less one. Dividing by the length itself would shift the weights slightly.
        double n1 = SpectrumReader.BlockLength - 1;
        Func<int, double> weight = window switch
        {
            SpectrumWindow.Rectangular => _ => 1.0,
            SpectrumWindow.Hanning => i => 0.5 - 0.5 * Math.Cos(2 * Math.PI * i / n1),
            _ => i => 0.42 - 0.5 * Math.Cos(2 * Math.PI * i / n1) + 0.08 * Math.Cos(4 * Math.PI * i / n1),
        };
        var expected = Reference(played, weight);
        for (int k = 0; k < bins.Length; k++) Assert.Equal(expected[k], bins[k], 3);
        // 1378.125 Hz falls on bin 32 of a 1024-sample transform at 44.1 kHz.
        Assert.Equal(32, Array.IndexOf(bins, bins.Max()));
    }

    [Fact]
    public void A_full_scale_tone_on_a_bin_reads_its_amplitude_with_the_rectangular_window()
    {
        var fixture = new AudioFixture(hasDevice: false);
        var source = fixture.Source(new AudioClip("tone", Tone(1378.125, Rate, 1f), 1, Rate), loop: true);
        source.Play();
        fixture.Mixer.AdvanceWithoutDevice(0.1);
        var bins = new float[SpectrumReader.Bins];
        source.GetSpectrumData(bins, 0, SpectrumWindow.Rectangular);
        // The tone fits exactly 32 cycles into the block, so nothing leaks into neighbouring bins
        // and bin 32 alone holds the full amplitude. A tapering window would lower the reading.
        Assert.Equal(1f, bins[32], 2);
    }

    [Fact]
    public void Each_channel_has_its_own_spectrum()
    {
        var fixture = new AudioFixture(hasDevice: false);
        var source = fixture.Source(new AudioClip("left", Tone(1378.125, Rate, 0.8f, channels: 2, rightShare: 0f), 2, Rate), loop: true);
        source.Play();
        fixture.Mixer.AdvanceWithoutDevice(0.1);
        var left = new float[SpectrumReader.Bins];
        var right = new float[SpectrumReader.Bins];
        source.GetSpectrumData(left, 0, SpectrumWindow.Hanning);
        source.GetSpectrumData(right, 1, SpectrumWindow.Hanning);
        Assert.True(left[32] > 0.3f);
        // The right channel was silent, so a trace of the tone here would mean that the channels
        // had been mixed before the transform.
        Assert.All(right, v => Assert.Equal(0f, v, 6));
    }

    [Fact]
    public void A_source_that_never_played_gives_a_silent_spectrum()
    {
        var fixture = new AudioFixture(hasDevice: false);
        var source = fixture.Source(new AudioClip("tone", Tone(440, 1000), 1, Rate));
        // Filled with 5 beforehand, so the test fails if the call returns early and leaves the
        // caller's old values in place.
        var bins = Enumerable.Repeat(5f, SpectrumReader.Bins).ToArray();
        source.GetSpectrumData(bins, 0, SpectrumWindow.Blackman);
        Assert.All(bins, v => Assert.Equal(0f, v));
    }

    [Fact]
    public void A_delayed_read_sees_the_sound_from_before_it_changed()
    {
        // 0.2 s of tone, then silence: read with a delay reaching back into the tone, the spectrum still shows it.
        var data = Tone(1378.125, Rate / 5);
        // Resizing pads with zeros: 8820 frames of tone are followed by silence up to one second.
        Array.Resize(ref data, Rate);
        var fixture = new AudioFixture(hasDevice: false);
        var source = fixture.Source(new AudioClip("burst", data, 1, Rate));
        // The history must hold the delay and a whole block, here 4410 + 1024 = 5434 frames, and
        // is enlarged before playing so that the tone is recorded into it.
        source.HistoryFrames = 16384;
        source.Play();
        // This plays 11025 frames. The latest block starts at about frame 10001, well past the
        // tone's end at 8820. Going back 4410 frames, the block covers about 5591 to 6615, wholly
        // inside the tone.
        fixture.Mixer.AdvanceWithoutDevice(0.25);
        var now = new float[SpectrumReader.Bins];
        var earlier = new float[SpectrumReader.Bins];
        source.GetSpectrumData(now, 0, SpectrumWindow.Hanning);
        source.GetSpectrumData(earlier, 0, SpectrumWindow.Hanning, delayFrames: 4410);
        Assert.True(now[32] < 1e-4f);
        Assert.True(earlier[32] > 0.3f);
    }
}
