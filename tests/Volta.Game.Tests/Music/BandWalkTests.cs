/*
 * Checks how the audio band analyzer turns spectrum samples into eight bands, falling buffers and
 * levels between 0 and 1. The tests write samples straight into its arrays and call
 * AnalyzeSpectrum themselves, so no sound is played and no frames are stepped. One call stands for
 * one frame, and the analyzer keeps its buffers and highest values between calls, so the order of
 * calls matters within a test. Most tests use a curve with equal ends, where each band has a
 * single bin and the results can be worked out by hand.
 */
using Volta.Engine;
using Volta.Engine.Animation;
using Volta.Game.Music.Analysis;

namespace Volta.Game.Tests.Music;

public sealed class BandWalkTests
{
    /// <summary>
    /// The curve, channel and profile are set before Prepare, which reads the settings; the
    /// starting profile, for one, has to be in place by then.
    /// </summary>
    private static AudioBandAnalyzer Analyzer(FloatCurve curve, AudioChannel channel = AudioChannel.Stereo, float profile = 0f)
    {
        var host = new GameHost();
        var analyzer = host.CreateObject("AnalyzeAudio").AddComponent<AudioBandAnalyzer>();
        analyzer.FrequencyDistributionCurve = curve;
        analyzer.Channel = channel;
        analyzer.AudioProfile = profile;
        analyzer.Prepare();
        return analyzer;
    }

    /// <summary>The first band a lone sample in bin <paramref name="bin"/> reaches, or -1 when it reaches none.</summary>
    private static int BandOf(AudioBandAnalyzer analyzer, int bin)
    {
        // Clears the left side so that the given bin is the only input. The sums run on from band
        // to band, so later bands are non-zero as well and only the first one tells where the bin
        // belongs.
        Array.Clear(analyzer.SamplesLeft);
        analyzer.SamplesLeft[bin] = 1f;
        analyzer.AnalyzeSpectrum();
        return Array.FindIndex(analyzer.FrequencyBand, v => v != 0f);
    }

    /// <summary>
    /// Bands 0 to 4 take bins 0 to 4, band 5 takes the 253 bins from 5 to 257, and bands 6 and 7
    /// take 258 and 259. Bin 260 is past the last band, so FindIndex returns -1.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 3)]
    [InlineData(4, 4)]
    [InlineData(5, 5)]
    [InlineData(200, 5)]
    [InlineData(257, 5)]
    [InlineData(258, 6)]
    [InlineData(259, 7)]
    [InlineData(260, -1)]
    public void With_ends_that_differ_the_low_bands_are_single_bins_and_band_five_takes_the_middle(int bin, int band) =>
        Assert.Equal(band, BandOf(Analyzer(FloatCurve.Line(0f, 1f)), bin));

    [Theory]
    [InlineData(0, 0)]
    [InlineData(5, 5)]
    [InlineData(7, 7)]
    [InlineData(8, -1)]
    public void With_equal_ends_band_b_is_bin_b_alone(int bin, int band) =>
        Assert.Equal(band, BandOf(Analyzer(FloatCurve.Line(0.5f, 0.5f)), bin));

    [Fact]
    public void The_first_band_is_not_divided_and_later_sums_run_on_divided_by_the_last_bin()
    {
        var analyzer = Analyzer(FloatCurve.Line(0.5f, 0.5f));
        analyzer.SamplesLeft[0] = 1f;
        analyzer.SamplesRight[1] = 0.5f;
        analyzer.AnalyzeSpectrum();

        // Band 0: L = 1, A = 1. Band 1: L = 1, R = 0.5 × 2 = 1, A = 1 + 2 = 3, all divided by 1.
        // Band 2: A = 3 + 2 = 5, then L, R and A halved.
        Assert.Equal(10f, analyzer.FrequencyBand[0]);
        Assert.Equal(1f, analyzer.StereoBandSpread[0]);
        Assert.Equal(30f, analyzer.FrequencyBand[1]);
        Assert.Equal(0f, analyzer.StereoBandSpread[1]);
        Assert.Equal(25f, analyzer.FrequencyBand[2]);
    }

    /// <summary>
    /// Only the left side has a sample, so Right reads 0. The value 7 is no defined channel and
    /// must give silence, not an exception.
    /// </summary>
    [Theory]
    [InlineData(AudioChannel.Left, 10f)]
    [InlineData(AudioChannel.Right, 0f)]
    [InlineData(AudioChannel.Stereo, 10f)]
    [InlineData((AudioChannel)7, 0f)]
    public void The_channel_picks_which_side_feeds_the_band(AudioChannel channel, float band0)
    {
        var analyzer = Analyzer(FloatCurve.Line(0.5f, 0.5f), channel);
        analyzer.SamplesLeft[0] = 1f;
        analyzer.AnalyzeSpectrum();
        Assert.Equal(band0, analyzer.FrequencyBand[0]);
    }

    [Fact]
    public void A_fallen_band_loses_five_thousandths_then_ten_percent_more_each_frame_until_it_rises()
    {
        var analyzer = Analyzer(FloatCurve.Line(0.5f, 0.5f));
        analyzer.SamplesLeft[0] = 0.1f; // band 0 = 1
        analyzer.AnalyzeSpectrum();
        Assert.Equal(1f, analyzer.BandBuffer[0]);

        analyzer.SamplesLeft[0] = 0f;
        // Follows the expected fall by hand: 1, then 0.995, then 0.9895, with the step growing by
        // a tenth after it has been used.
        float expected = 1f, step = 0.005f;
        for (int frame = 0; frame < 20; frame++)
        {
            analyzer.AnalyzeSpectrum();
            expected -= step;
            step *= 1.1f;
            Assert.Equal(expected, analyzer.BandBuffer[0], 5);
        }

        // After 20 frames the buffer is down to about 0.714, so a band of 0.9 lies above it. The
        // buffer jumps up to the band at once, and its step goes back to 0.005.
        analyzer.SamplesLeft[0] = 0.09f;
        analyzer.AnalyzeSpectrum();
        Assert.Equal(0.9f, analyzer.BandBuffer[0], 5);
        Assert.Equal(0.005f, analyzer.BufferDecrease[0]);
    }

    [Fact]
    public void Levels_are_shares_of_the_highest_seen_and_stay_zero_while_it_is_zero()
    {
        var analyzer = Analyzer(FloatCurve.Line(0.5f, 0.5f), profile: 0f);
        // With a profile of 0 and silence, the highest value is 0 too. Dividing by it would give
        // NaN, which these checks would catch.
        analyzer.AnalyzeSpectrum();
        Assert.All(analyzer.AudioBand, v => Assert.Equal(0f, v));
        Assert.All(analyzer.AudioBandBuffer, v => Assert.Equal(0f, v));
        Assert.Equal(0f, analyzer.Amplitude);
        Assert.Equal(0f, analyzer.AmplitudeBuffer);

        analyzer.SamplesLeft[0] = 0.2f; // band 0 = 2, the highest so far
        analyzer.AnalyzeSpectrum();
        analyzer.SamplesLeft[0] = 0.1f; // band 0 = 1: half the highest
        analyzer.AnalyzeSpectrum();
        Assert.Equal(0.5f, analyzer.AudioBand[0], 5);
        Assert.Equal(2f, analyzer.FreqBandHighest[0]);
        // The buffer has fallen by one step from 2 to 1.995, so its share of the highest value is
        // 0.9975, while the band itself has already dropped to half.
        Assert.Equal((2f - 0.005f) / 2f, analyzer.AudioBandBuffer[0], 5);
        Assert.Equal(0.5f, analyzer.Amplitude, 5);
    }

    [Fact]
    public void A_starting_profile_above_every_level_keeps_them_below_one()
    {
        // The profile is the starting highest value: band 0 is 2, and 2 / 40 = 0.05. Starting from
        // 0, the same sample would read as 1.
        var analyzer = Analyzer(FloatCurve.Line(0.5f, 0.5f), profile: 40f);
        analyzer.SamplesLeft[0] = 0.2f;
        analyzer.AnalyzeSpectrum();
        Assert.Equal(0.05f, analyzer.AudioBand[0], 5);
    }

    [Fact]
    public void A_window_outside_the_known_ones_reads_as_blackman()
    {
        var host = new GameHost();
        var analyzer = host.CreateObject("a").AddComponent<AudioBandAnalyzer>();
        // The helper isn't used because the window has to be set before Prepare, which picks the
        // one to use; 9 is outside the defined values.
        analyzer.FrequencyReadMethod = (Volta.Engine.Audio.Spectrum.SpectrumWindow)9;
        analyzer.Prepare();
        Assert.Equal(Volta.Engine.Audio.Spectrum.SpectrumWindow.Blackman, analyzer.Window);
    }
}
