/*
 * Checks that a listener set on the mixer receives the finished output, after master volume,
 * muting and limiting, whether a device pulls it or host steps advance it. The tape collects the
 * blocks it is handed, so tests can compare whole stretches of sound.
 */
using Volta.Engine.Audio;
using static Volta.Engine.Tests.Audio.AudioFixture;

namespace Volta.Engine.Tests.Audio;

public class MixListenerTests
{
    private sealed class Tape : IMixListener
    {
        public readonly List<float> Samples = new();
        public int Rate;

        public void Heard(ReadOnlySpan<float> interleavedStereo, int sampleRate)
        {
            Rate = sampleRate;
            // The values are copied out because a span cannot be kept after the call.
            foreach (float s in interleavedStereo) Samples.Add(s);
        }
    }

    [Fact]
    public void Headless_the_listener_hears_every_frame_of_real_time_at_the_master_volume()
    {
        var f = new AudioFixture(hasDevice: false);
        var tape = new Tape();
        f.Mixer.Listener = tape;
        f.Mixer.Volume = 0.5f;
        f.Source(Constant(0.4f, 44100, rate: 44100)).Play();

        f.Host.StepFrames(60, 1.0 / 60.0);

        Assert.Equal(AudioMixer.HeadlessSampleRate, tape.Rate);
        // Samples are interleaved stereo, so half their count is the frames: one second at 44100,
        // give or take one for rounding.
        Assert.InRange(tape.Samples.Count / 2, 44099, 44101);
        // Clip level times master volume is 0.4 × 0.5 = 0.2.
        Assert.All(tape.Samples, s => Assert.True(Math.Abs(s) <= 0.2f + 1e-4f));
        Assert.True(tape.Samples.Max() > 0.19f);
    }

    [Fact]
    public void What_a_device_pulls_is_what_the_listener_hears_and_loud_sums_stay_inside_full_scale()
    {
        var f = new AudioFixture(hasDevice: true);
        var tape = new Tape();
        f.Mixer.Listener = tape;
        for (int i = 0; i < 4; i++) f.Source(Constant(0.6f, 4410, rate: 44100)).Play();
        var pulled = new float[512];

        f.Mixer.Mix(pulled, 44100);

        // The raw sum is 2.4, so equality also shows that the listener gets the limited values.
        Assert.Equal(pulled, tape.Samples);
        Assert.All(tape.Samples, s => Assert.InRange(s, -1f, 1f));
    }

    [Fact]
    public void A_muted_mixer_gives_the_listener_silence_of_the_same_length()
    {
        var f = new AudioFixture(hasDevice: false);
        var tape = new Tape();
        f.Mixer.Listener = tape;
        f.Mixer.Muted = true;
        f.Source(Constant(0.4f, 44100, rate: 44100)).Play();

        f.Host.StepFrames(30, 1.0 / 60.0);

        // Muting must not shorten the stream: half a second is still 22050 frames.
        Assert.InRange(tape.Samples.Count / 2, 22049, 22051);
        Assert.All(tape.Samples, s => Assert.Equal(0f, s));
    }
}
