/*
 * Checks who moves playback on. Without a device, host steps advance the mixer by real time,
 * untouched by the clock's time scale; with one, host steps leave positions alone and only pulls
 * through Mix count.
 */
using static Volta.Engine.Tests.Audio.AudioFixture;

namespace Volta.Engine.Tests.Audio;

public class HeadlessAudioTests
{
    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    [InlineData(2f)]
    public void Without_a_device_playback_follows_real_time_whatever_the_time_scale(float timeScale)
    {
        var f = new AudioFixture(hasDevice: false);
        var music = f.Source(Constant(0.1f, 10 * 44100, rate: 44100));
        music.Play();
        f.Host.Clock.TimeScale = timeScale;
        // 90 steps of 1/60 s are 1.5 s, even with a time scale of 0.
        f.Host.StepFrames(90, 1.0 / 60.0);
        Assert.Equal(1.5f, music.Time, 3);
    }

    [Fact]
    public void With_a_device_only_the_device_moves_playback_on()
    {
        var f = new AudioFixture(hasDevice: true);
        var music = f.Source(Constant(0.1f, 44100, rate: 44100));
        music.Play();
        f.Host.StepFrames(30, 1.0 / 60.0);
        Assert.Equal(0, music.TimeSamples);
    }

    [Fact]
    public void Headless_advance_keeps_the_fraction_of_a_frame_between_calls()
    {
        var f = new AudioFixture(hasDevice: false);
        var source = f.Source(Constant(0.1f, 44100, rate: 44100));
        source.Play();
        for (int i = 0; i < 1000; i++) f.Mixer.AdvanceWithoutDevice(1.0 / 3000.0); // 14.7 frames each
        // 1000 × 14.7 = 14700 frames. Dropping the fraction in each call would give 14000; the
        // lower bound of 14699 only allows for rounding.
        Assert.InRange(source.TimeSamples, 14699, 14700);
    }

    [Fact]
    public void Headless_short_sound_runs_out()
    {
        var f = new AudioFixture(hasDevice: false);
        var click = f.Source(Constant(0.1f, 4410, rate: 44100));
        click.Play();
        // The click lasts 0.1 s: five steps reach 0.083 s and seven reach 0.117 s, avoiding the
        // exact end at six.
        f.Host.StepFrames(5, 1.0 / 60.0);
        Assert.True(click.IsPlaying);
        f.Host.StepFrames(2, 1.0 / 60.0);
        Assert.False(click.IsPlaying);
    }
}
