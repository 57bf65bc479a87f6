/*
 * Pins down what the mixer produces and how sources move while it does so. A test builds a host
 * through the fixture, gives sources small clips, and then pulls frames with Mix as a device
 * would; only those pulls move playback on here. Each source keeps its own position, volume and
 * recent samples, while the mixer sums the sources, applies its own volume and limits the result.
 * Rates are mostly 1000 frames a second, so a ramp clip's value at frame i is also its time in
 * seconds, and output values reveal the position they were read from.
 */
using Volta.Engine.Audio;
using static Volta.Engine.Tests.Audio.AudioFixture;

namespace Volta.Engine.Tests.Audio;

public class AudioMixerTests
{
    [Fact]
    public void Playing_sources_are_summed_and_a_mono_clip_reaches_both_channels()
    {
        var f = new AudioFixture();
        f.Source(Constant(0.25f, 100)).Play();
        f.Source(Constant(0.125f, 100)).Play();
        f.Source(Constant(0.5f, 100)); // not played
        var mix = f.Mix(10, 1000);
        // 0.25 and 0.125 add up to 0.375 exactly in binary, so no tolerance is needed, and the
        // source that was not played would show up as 0.875 before limiting.
        Assert.All(mix, s => Assert.Equal(0.375f, s));
    }

    [Fact]
    public void Stereo_clip_keeps_its_channels_apart()
    {
        var f = new AudioFixture();
        f.Source(new AudioClip("lr", new[] { 0.5f, -0.25f, 0.5f, -0.25f }, 2, 1000)).Play();
        var mix = f.Mix(2, 1000);
        Assert.Equal(new[] { 0.5f, -0.25f, 0.5f, -0.25f }, mix);
    }

    /// <summary>
    /// The raw sums are 1.8, 4 and 16. The lower bound of 0.8 matters as much as the upper one:
    /// scaling the whole mix down by the number of sources would keep it below one but make it too
    /// quiet. The second half repeats this with negative sums, since limiting must be symmetric.
    /// </summary>
    [Theory]
    [InlineData(2, 0.9f)]
    [InlineData(4, 1f)]
    [InlineData(16, 1f)]
    public void A_loud_sum_is_limited_below_one_and_stays_loud(int sources, float level)
    {
        var f = new AudioFixture();
        for (int i = 0; i < sources; i++) f.Source(Constant(level, 10)).Play();
        var mix = f.Mix(4, 1000);
        Assert.All(mix, s => Assert.InRange(s, 0.8f, 1f));

        var g = new AudioFixture();
        for (int i = 0; i < sources; i++) g.Source(Constant(-level, 10)).Play();
        Assert.All(g.Mix(4, 1000), s => Assert.InRange(s, -1f, -0.8f));
    }

    [Fact]
    public void Limiting_leaves_quiet_samples_alone_and_bends_loud_ones_smoothly()
    {
        float previous = 0f;
        for (int i = 0; i <= 1000; i++)
        {
            float x = i / 100f;
            float y = SoftClipper.Apply(x);
            Assert.Equal(-y, SoftClipper.Apply(-x));
            Assert.True(y <= 1f, $"{x} gave {y}");
            // Inputs rise by 0.01, so the output may never fall and may rise by at most that step;
            // the extra 0.0001 absorbs float rounding. A hard corner upward or a jump at the knee
            // would break this bound.
            Assert.True(y >= previous && y - previous <= 0.0101f, $"{x} gave {y} after {previous}");
            if (x <= SoftClipper.Knee) Assert.Equal(x, y);
            previous = y;
        }
    }

    [Fact]
    public void Non_looping_source_stops_at_its_end()
    {
        var f = new AudioFixture();
        var source = f.Source(Ramp(100));
        source.Play();
        var mix = f.Mix(150, 1000);

        // Frame 99 is the last of 100 and still sounds; from output frame 100 on there is only
        // silence. Reaching the end also rewinds the source, so Time reads 0 and not 0.1.
        Assert.Equal(0.099f, Left(mix, 99), 5);
        for (int i = 100; i < 150; i++) Assert.Equal(0f, Left(mix, i));
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
    }

    [Fact]
    public void Source_that_plays_exactly_its_length_is_done_after_that_mix()
    {
        var f = new AudioFixture();
        var source = f.Source(Ramp(100));
        source.Play();
        // The end must be noticed in the mix that uses up the last frame. If it were noticed only
        // when a later mix found nothing to read, IsPlaying would still be true here.
        f.Mix(100, 1000);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Looping_source_wraps_to_its_start()
    {
        var f = new AudioFixture();
        var source = f.Source(Ramp(10), loop: true);
        source.Play();
        var mix = f.Mix(25, 1000);

        for (int i = 0; i < 25; i++) Assert.Equal((i % 10) / 1000f, Left(mix, i), 6);
        Assert.True(source.IsPlaying);
        // 25 frames over a 10-frame loop are two full passes and 5 frames, so the position is kept
        // within the clip and does not grow with each pass.
        Assert.Equal(5, source.TimeSamples);
    }

    [Fact]
    public void Looping_resampled_clip_interpolates_across_its_seam()
    {
        var f = new AudioFixture();
        f.Source(Ramp(10, rate: 500), loop: true).Play();
        // At half the output rate each output frame moves half a clip frame: output 18 reads frame
        // 9, output 19 reads 9.5 and output 20 is back at frame 0. At 9.5 the neighbour must be
        // frame 0, giving (0.009 + 0) / 2.
        var mix = f.Mix(22, 1000);
        Assert.Equal(0.009f, Left(mix, 18), 6);
        Assert.Equal(0.0045f, Left(mix, 19), 6); // halfway from the last frame back to the first
        Assert.Equal(0f, Left(mix, 20), 6);
    }

    [Fact]
    public void Volumes_scale_the_output_and_zero_is_silent()
    {
        var f = new AudioFixture();
        var quiet = f.Source(Constant(0.5f, 100), volume: 0.5f);
        var silent = f.Source(Constant(0.5f, 100), volume: 0f);
        quiet.Play();
        silent.Play();
        Assert.All(f.Mix(4, 1000), s => Assert.Equal(0.25f, s));

        quiet.Volume = 0f;
        Assert.All(f.Mix(4, 1000), s => Assert.Equal(0f, s));
        // A volume of zero silences a source without stopping it.
        Assert.True(silent.IsPlaying);

        quiet.Volume = 1f;
        f.Mixer.Volume = 0.5f;
        // Clip level, source volume and mixer volume multiply: 0.5 × 1 × 0.5 = 0.25.
        Assert.All(f.Mix(4, 1000), s => Assert.Equal(0.25f, s));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Disabled_or_inactive_source_is_silent_and_cannot_be_started(bool disableComponent)
    {
        var f = new AudioFixture();
        var source = f.Source(Constant(0.5f, 100), loop: true);
        source.Play();
        if (disableComponent) source.Enabled = false;
        else source.GameObject.SetActive(false);

        Assert.False(source.IsPlaying);
        // Both ways of starting must be refused while the source is off. The second IsPlaying
        // check and the silent mix would catch a one-shot that slipped through.
        source.Play();
        source.PlayOneShot(Constant(0.5f, 100));
        Assert.False(source.IsPlaying);
        Assert.All(f.Mix(8, 1000), s => Assert.Equal(0f, s));
    }

    [Fact]
    public void Setting_Time_seeks()
    {
        var f = new AudioFixture();
        var source = f.Source(Ramp(1000));
        source.Time = 0.5f;
        // Time is in seconds of the clip, so 0.5 s at 1000 frames a second is frame 500. Play on a
        // source that is not yet playing starts from the sought position, and the single frame
        // mixed then moves it to 501.
        Assert.Equal(500, source.TimeSamples);
        source.Play();
        var mix = f.Mix(1, 1000);

        Assert.Equal(0.5f, Left(mix, 0), 6);
        Assert.Equal(0.501f, source.Time, 5);

        source.TimeSamples = 10;
        Assert.Equal(0.01f, source.Time, 6);
        Assert.Equal(0.01f, Left(f.Mix(1, 1000), 0), 6);
    }

    [Fact]
    public void Seeking_past_the_end_is_clamped_to_the_clip()
    {
        var source = new AudioFixture().Source(Ramp(1000));
        source.Time = 5f;
        // The upper limit is the frame count, 1000, which is one past the last frame, 999.
        Assert.Equal(1000, source.TimeSamples);
        source.Time = -1f;
        Assert.Equal(0, source.TimeSamples);
    }

    /// <summary>
    /// The position moves by frames mixed × clip rate / output rate × pitch. For the last case that
    /// is 100 × 22050 / 44100 × 1 = 50. Time divides the position by the clip's own rate, so the
    /// output rate plays no part in it.
    /// </summary>
    [Theory]
    [InlineData(500, 1000, 1f, 50.0)]
    [InlineData(2000, 1000, 1f, 200.0)]
    [InlineData(1000, 1000, 2f, 200.0)]
    [InlineData(22050, 44100, 1f, 50.0)]
    public void Position_moves_by_the_rate_ratio_times_pitch(int clipRate, int outputRate, float pitch, double expectedFrames)
    {
        var f = new AudioFixture();
        var source = f.Source(Ramp(1000, clipRate));
        source.Pitch = pitch;
        source.Play();
        f.Mix(100, outputRate);
        Assert.Equal(expectedFrames, source.TimeSamples);
        Assert.Equal(expectedFrames / clipRate, source.Time, 5);
    }

    [Fact]
    public void Upsampling_interpolates_between_frames()
    {
        var f = new AudioFixture();
        f.Source(Ramp(1000, rate: 500)).Play();
        var mix = f.Mix(8, 1000);
        // Output frame i reads clip frame i / 2, whose ramp value is i / 2000; odd outputs fall
        // halfway between two frames.
        for (int i = 0; i < 8; i++) Assert.Equal(i / 2000f, Left(mix, i), 6);
    }

    [Fact]
    public void Muted_mixer_is_silent_but_playback_moves_on()
    {
        var f = new AudioFixture();
        var music = f.Source(Ramp(1000));
        music.Play();
        f.Mixer.Muted = true;
        Assert.All(f.Mix(250, 1000), s => Assert.Equal(0f, s));
        Assert.Equal(0.25f, music.Time, 5);
        Assert.True(music.IsPlaying);

        f.Mixer.Muted = false;
        // The first frame heard after unmuting is frame 250, which shows that the muted mix really
        // used up its 250 frames.
        Assert.Equal(0.25f, Left(f.Mix(1, 1000), 0), 5);
    }

    [Fact]
    public void Muted_source_is_silent_but_playback_moves_on()
    {
        var f = new AudioFixture();
        var source = f.Source(Ramp(1000));
        source.Mute = true;
        source.Play();
        Assert.All(f.Mix(100, 1000), s => Assert.Equal(0f, s));
        Assert.Equal(100, source.TimeSamples);
    }

    [Fact]
    public void Pause_holds_the_position_and_UnPause_carries_on()
    {
        var f = new AudioFixture();
        var source = f.Source(Ramp(1000));
        source.Play();
        f.Mix(100, 1000);
        source.Pause();
        Assert.False(source.IsPlaying);
        Assert.All(f.Mix(50, 1000), s => Assert.Equal(0f, s));
        Assert.Equal(100, source.TimeSamples);

        source.UnPause();
        // The 50 frames mixed during the pause must not count, so playback resumes at frame 100,
        // whose ramp value is 0.1.
        Assert.Equal(0.1f, Left(f.Mix(1, 1000), 0), 6);
    }

    [Fact]
    public void Play_restarts_a_playing_clip_and_Stop_rewinds()
    {
        var f = new AudioFixture();
        var source = f.Source(Ramp(1000));
        source.Play();
        f.Mix(100, 1000);
        source.Play();
        Assert.Equal(0, source.TimeSamples);

        f.Mix(100, 1000);
        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Equal(0, source.TimeSamples);
    }

    [Fact]
    public void One_shots_sound_over_the_clip_and_end_on_their_own()
    {
        var f = new AudioFixture();
        var source = f.Source(Constant(0.25f, 1000), loop: true, volume: 0.5f);
        source.Play();
        // The source's volume applies to its one-shots too, on top of their own scale: 0.5 × 0.5 ×
        // 0.5 = 0.125, next to 0.25 × 0.5 = 0.125 from the clip. By frame 15 the 10-frame one-shot
        // has ended and only the clip is left.
        source.PlayOneShot(Constant(0.5f, 10), volumeScale: 0.5f);
        var mix = f.Mix(20, 1000);

        Assert.Equal(0.125f + 0.125f, Left(mix, 0));
        Assert.Equal(0.125f, Left(mix, 15));
        // TimeSamples follows the clip alone; one-shots keep positions of their own.
        Assert.Equal(20, source.TimeSamples);

        source.Stop();
        source.PlayOneShot(Constant(0.5f, 10));
        // With the clip stopped, a one-shot alone is enough to make IsPlaying true, until its
        // tenth frame has been mixed.
        Assert.True(source.IsPlaying);
        f.Mix(10, 1000);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void One_shots_beyond_the_limit_replace_the_one_nearest_its_end()
    {
        var f = new AudioFixture();
        var source = f.Source(Constant(0f, 10));
        source.PlayOneShot(Constant(0.01f, 100));
        // Half-playing the first one-shot makes it the one nearest its end. The loop then fills
        // the remaining places, so the next call has to push one out. Had the new sound been
        // dropped instead, the sum would lack the 0.02.
        f.Mix(50, 1000);
        for (int i = 1; i < AudioSource.MaxOneShots; i++) source.PlayOneShot(Constant(0.01f, 100));
        source.PlayOneShot(Constant(0.02f, 100));

        // The half-played first one-shot gave way to the last.
        Assert.Equal(0.01f * (AudioSource.MaxOneShots - 1) + 0.02f, Left(f.Mix(1, 1000), 0), 5);
    }

    [Fact]
    public void Removing_the_object_stops_its_source()
    {
        var f = new AudioFixture();
        var source = f.Source(Constant(0.5f, 1000), loop: true);
        source.Play();
        f.Host.Destroy(source.GameObject);
        // The checks follow one host step, so they hold once the removal has gone through a frame,
        // and do not promise that Destroy acts at once.
        f.Host.Step(1.0 / 60.0);

        Assert.False(source.IsPlaying);
        Assert.DoesNotContain(source, f.Mixer.Sources);
        Assert.All(f.Mix(8, 1000), s => Assert.Equal(0f, s));
    }

    [Fact]
    public void Play_on_awake_starts_with_the_object_and_again_when_re_enabled()
    {
        var f = new AudioFixture();
        var template = f.Host.CreateTemplate("coin");
        var source = template.AddComponent<AudioSource>();
        source.Clip = Constant(0.5f, 100);
        source.PlayOnAwake = true;

        // The copy is a live object and starts by itself, while the source on the template stays
        // silent and is not registered with the mixer.
        var copy = f.Host.Instantiate(template).GetComponent<AudioSource>()!;
        Assert.True(copy.IsPlaying);
        Assert.False(source.IsPlaying);
        copy.Enabled = false;
        copy.Enabled = true;
        Assert.True(copy.IsPlaying);
        Assert.Contains(copy, f.Mixer.Sources);
        Assert.DoesNotContain(source, f.Mixer.Sources);
    }

    [Fact]
    public void Copies_of_a_playing_source_start_silent_with_their_own_recent_samples()
    {
        var f = new AudioFixture();
        var original = f.Source(Constant(0.5f, 1000), loop: true);
        original.Play();
        f.Mix(10, 1000);

        // The original is copied in mid-play, so its playing state, its position and its buffer of
        // recent samples must not be carried over. With a shared buffer the copy would read back
        // the original's 0.5.
        var copy = f.Host.Instantiate(original.GameObject).GetComponent<AudioSource>()!;
        Assert.False(copy.IsPlaying);
        Assert.Equal(0, copy.TimeSamples);
        f.Mix(10, 1000);

        var recent = new float[4];
        copy.CopyRecentSamples(recent);
        Assert.All(recent, s => Assert.Equal(0f, s));
        original.CopyRecentSamples(recent);
        Assert.All(recent, s => Assert.Equal(0.5f, s));
    }

    [Fact]
    public void Recent_samples_hold_what_the_source_last_produced_newest_last()
    {
        var f = new AudioFixture();
        var source = f.Source(new AudioClip("lr", Interleave(3000), 2, 1000), volume: 0.5f);
        source.Mute = true; // recorded before mute
        source.Play();
        f.Mix(3000, 1000);

        var left = new float[2048];
        var right = new float[2048];
        var mono = new float[4];
        Assert.Equal(2048, source.CopyRecentSamples(left, 0));
        source.CopyRecentSamples(right, 1);
        source.CopyRecentSamples(mono);

        // The newest frame is 2999 of 3000. The oldest of the 2048 read is frame 3000 - 2048 =
        // 952, or about 0.159 after the volume of 0.5, so the values include the source's volume.
        Assert.Equal(0.5f * 2999 / 3000f, left[^1], 5);
        Assert.Equal(0.5f * (3000 - 2048) / 3000f, left[0], 5);
        Assert.Equal(-left[^1], right[^1], 5);
        // With no channel given the two channels are averaged, and the right is the negative of
        // the left, so they cancel out.
        Assert.All(mono, s => Assert.Equal(0f, s, 6));
    }

    [Fact]
    public void Recent_samples_fall_silent_after_the_source_stops()
    {
        var f = new AudioFixture();
        var source = f.Source(Constant(0.5f, 100));
        source.Play();
        f.Mix(100, 1000);
        // The source has already ended, yet this mix must still push 10 silent frames into its
        // history. The last 20 frames are then 10 that sounded and 10 of silence.
        f.Mix(10, 1000);
        var recent = new float[20];
        source.CopyRecentSamples(recent);
        Assert.All(recent.AsSpan(0, 10).ToArray(), s => Assert.Equal(0.5f, s));
        Assert.All(recent.AsSpan(10).ToArray(), s => Assert.Equal(0f, s));
    }

    [Theory]
    [InlineData(1, true, 0)]
    [InlineData(1, false, 0)]
    [InlineData(2, true, 0)]
    [InlineData(2, false, 0)]
    [InlineData(2, true, 290)]
    [InlineData(1, false, 100)]
    public void A_clip_at_the_output_rate_is_copied_frame_for_frame_times_its_volume(int channels, bool loop, int startFrame)
    {
        // 301 frames: the seam or the end falls inside a mixing block, away from its edges.
        const int frames = 301, mixed = 700;
        var data = new float[frames * channels];
        for (int i = 0; i < data.Length; i++) data[i] = MathF.Sin(i * 0.37f) * 0.8f;
        var f = new AudioFixture();
        var source = f.Source(new AudioClip("tone", data, channels, 1000), loop: loop, volume: 0.7f);
        source.Play();
        // Starting at frame 290 reaches the seam after 11 frames; starting at frame 100 without
        // looping leaves 201 frames of sound and then silence.
        source.TimeSamples = startFrame;

        var mix = f.Mix(mixed, 1000);

        for (int i = 0; i < mixed; i++)
        {
            int at = startFrame + i;
            bool sounding = loop || at < frames;
            at %= frames;
            float left = sounding ? SoftClipper.Apply(data[at * channels] * 0.7f) : 0f;
            // Adding channels - 1 picks the right-hand value of a stereo frame and the only value
            // of a mono one.
            float right = sounding ? SoftClipper.Apply(data[at * channels + channels - 1] * 0.7f) : 0f;
            // Compared without a tolerance on purpose: at equal rates and whole frames a sample
            // must come through as value × volume, limited, with no rounding left by
            // interpolation.
            Assert.Equal(left, Left(mix, i));
            Assert.Equal(right, Right(mix, i));
        }
        Assert.Equal(loop, source.IsPlaying);
        // Looping from frame 290, the position ends at (290 + 700) % 301 = 87.
        Assert.Equal(loop ? (startFrame + mixed) % frames : 0, source.TimeSamples);
    }

    [Fact]
    public void A_clip_sought_between_two_frames_is_still_interpolated()
    {
        var f = new AudioFixture();
        var source = f.Source(Ramp(100));
        source.Play();
        source.Time = 0.0105f; // frame 10.5 at 1000 frames a second

        var mix = f.Mix(4, 1000);

        // Equal rates alone must not lead to plain copying: at position 10.5 the result lies
        // between 0.010 and 0.011, and every later step keeps the half.
        Assert.Equal(0.0105f, Left(mix, 0), 5);
        Assert.Equal(0.0115f, Left(mix, 1), 5);
    }

    /// <summary>
    /// Left rises from 0 towards 1 and right is its negative, so the channels can be told apart by
    /// sign and average to zero.
    /// </summary>
    private static float[] Interleave(int frames)
    {
        var data = new float[frames * 2];
        for (int i = 0; i < frames; i++)
        {
            data[2 * i] = i / (float)frames;
            data[2 * i + 1] = -i / (float)frames;
        }
        return data;
    }
}
