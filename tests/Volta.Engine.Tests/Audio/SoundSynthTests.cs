/*
 * Checks the sound generator by measuring the clips it makes. Pitch is judged by counting upward
 * zero crossings, the envelope by single samples and peaks, and noise by comparing whole clips or
 * counting changes of level. Further tests cover joining and summing clips, and one plays a
 * generated tone through the mixer.
 */
using Volta.Engine.Audio;
using Volta.Engine.Random;

namespace Volta.Engine.Tests.Audio;

public class SoundSynthTests
{
    /// <summary>
    /// Works for mono clips only, since the buffer holds one value per frame. A clip that starts at
    /// zero and rises has no negative value before it, so that first cycle is not counted; callers
    /// allow for this in their ranges.
    /// </summary>
    private static int UpwardZeroCrossings(AudioClip clip)
    {
        var data = new float[clip.Samples];
        clip.GetData(data, 0);
        int count = 0;
        for (int i = 1; i < data.Length; i++)
            if (data[i - 1] < 0f && data[i] >= 0f) count++;
        return count;
    }

    private static float[] Samples(AudioClip clip)
    {
        var data = new float[clip.Samples * clip.Channels];
        // An empty clip has no frame 0 to read from, so the call is skipped and an empty array
        // returned.
        if (data.Length > 0) clip.GetData(data, 0);
        return data;
    }

    [Theory]
    [InlineData(1f, 44100, 44100)]
    [InlineData(0.25f, 44100, 11025)]
    [InlineData(0.5f, 22050, 11025)]
    [InlineData(0f, 44100, 0)]
    public void Clips_last_the_asked_time(float seconds, int rate, int frames)
    {
        foreach (var clip in new[]
                 {
                     SoundSynth.Tone(440f, seconds, sampleRate: rate),
                     SoundSynth.Sweep(200f, 800f, seconds, sampleRate: rate),
                     SoundSynth.SeededNoise(seconds, sampleRate: rate),
                     SoundSynth.Silence(seconds, rate),
                 })
        {
            Assert.Equal(frames, clip.Samples);
            Assert.Equal(1, clip.Channels);
            Assert.Equal(rate, clip.Frequency);
            Assert.Equal(seconds, clip.Length, 4);
        }
    }

    [Theory]
    [InlineData(Waveform.Sine, 440f)]
    [InlineData(Waveform.Square, 440f)]
    [InlineData(Waveform.Saw, 440f)]
    [InlineData(Waveform.Triangle, 440f)]
    [InlineData(Waveform.Sine, 55f)]
    [InlineData(Waveform.Square, 1000f)]
    public void A_tone_crosses_zero_once_upward_per_cycle(Waveform wave, float frequency)
    {
        var clip = SoundSynth.Tone(frequency, 1f, wave, attack: 0.01f, decay: 0.01f);
        // The clip lasts one second, so the number of cycles equals the frequency.
        Assert.InRange(UpwardZeroCrossings(clip), frequency - 1, frequency + 1);
    }

    [Fact]
    public void A_sweep_glides_evenly_in_pitch()
    {
        // Cycles of an exponential glide: T (f1 − f0) / ln(f1 / f0).
        var clip = SoundSynth.Sweep(200f, 800f, 2f, attack: 0f, decay: 0f);
        // 1200 / ln 4 is about 866 cycles. A glide that is linear in frequency would give 1000, so
        // the count tells the two apart.
        double cycles = 2.0 * 600.0 / Math.Log(4.0);
        Assert.InRange(UpwardZeroCrossings(clip), cycles - 2, cycles + 2);

        // The total alone does not show how the glide is spread. Halfway in time an even glide in
        // pitch has covered one of its two octaves, so the first second should hold about 289
        // cycles.
        var firstHalf = new AudioClip("half", Samples(clip)[..44100], 1, 44100);
        double firstCycles = 1.0 * 200.0 / Math.Log(2.0); // 200 → 400 Hz in the first second
        Assert.InRange(UpwardZeroCrossings(firstHalf), firstCycles - 2, firstCycles + 2);
    }

    [Fact]
    public void Envelope_starts_and_ends_silent_and_peaks_at_the_volume()
    {
        // A square wave has the same magnitude throughout, so the absolute value of a sample shows
        // the envelope directly.
        var data = Samples(SoundSynth.Tone(440f, 0.5f, Waveform.Square, attack: 0.01f, decay: 0.1f, volume: 0.4f));
        Assert.Equal(0f, data[0]);
        Assert.True(MathF.Abs(data[^1]) < 0.001f);
        Assert.Equal(0.4f, data.Max(MathF.Abs), 4);
        // 0.005 s is half of the 0.01 s attack, so the level should be near 0.2, half of the
        // volume.
        Assert.True(MathF.Abs(data[(int)(0.005 * 44100)]) < 0.21f); // halfway up the attack
    }

    [Fact]
    public void Noise_is_the_same_on_every_call_unless_a_random_source_is_given()
    {
        var a = Samples(SoundSynth.SeededNoise(0.1f, volume: 1f));
        var b = Samples(SoundSynth.SeededNoise(0.1f, volume: 1f));
        var c = Samples(SoundSynth.SeededNoise(0.1f, volume: 1f, random: new SeededRandom(7)));
        var d = Samples(SoundSynth.SeededNoise(0.1f, volume: 1f, random: new SeededRandom(7)));
        Assert.Equal(a, b);
        Assert.Equal(c, d);
        // Both are repeatable, but a given random source must really be used, so its noise has to
        // differ from the default.
        Assert.NotEqual(a, c);
        Assert.All(a, s => Assert.InRange(s, -1f, 1f));
        // Guards against noise that passes the range check merely by being close to silent.
        Assert.True(a.Average(MathF.Abs) > 0.3f);
        Assert.Equal(Samples(SoundSynth.Tone(300f, 0.1f, Waveform.Noise)), Samples(SoundSynth.Tone(300f, 0.1f, Waveform.Noise)));
    }

    [Fact]
    public void Low_pitched_noise_changes_level_less_often()
    {
        static int Changes(float[] d) { int n = 0; for (int i = 1; i < d.Length; i++) if (d[i] != d[i - 1]) n++; return n; }
        // Attack and decay are zero because a moving envelope would change nearly every sample and
        // swamp the count. The expected ranges fit two levels per cycle: 50 Hz for one second
        // gives about 100, and 5000 Hz about 10000.
        var rumble = Samples(SoundSynth.Tone(50f, 1f, Waveform.Noise, attack: 0f, decay: 0f));
        var hiss = Samples(SoundSynth.Tone(5000f, 1f, Waveform.Noise, attack: 0f, decay: 0f));
        Assert.InRange(Changes(rumble), 95, 100);
        Assert.InRange(Changes(hiss), 9900, 10000);
    }

    [Fact]
    public void Concat_plays_clips_in_order_and_spreads_mono_when_any_is_stereo()
    {
        var mono = new AudioClip("m", new[] { 0.1f, 0.2f }, 1, 100);
        var stereo = new AudioClip("s", new[] { 0.3f, -0.3f }, 2, 100);
        var joined = SoundSynth.Concat("line", mono, stereo, mono);

        Assert.Equal("line", joined.Name);
        Assert.Equal(2, joined.Channels);
        Assert.Equal(5, joined.Samples);
        // Each mono value is written to both channels, so the 2 + 1 + 2 frames become ten values.
        Assert.Equal(new[] { 0.1f, 0.1f, 0.2f, 0.2f, 0.3f, -0.3f, 0.1f, 0.1f, 0.2f, 0.2f }, Samples(joined));
    }

    [Fact]
    public void MixClips_sums_from_the_start_and_scales_down_only_past_full_level()
    {
        var a = new AudioClip("a", new[] { 0.25f, 0.25f, 0.25f }, 1, 100);
        var b = new AudioClip("b", new[] { 0.5f }, 1, 100);
        // The result is as long as the longest clip; past its end the shorter one adds nothing.
        Assert.Equal(new[] { 0.75f, 0.25f, 0.25f }, Samples(SoundSynth.MixClips(a, b)));

        var loud = new AudioClip("loud", new[] { 0.8f, -0.4f }, 1, 100);
        var mixed = Samples(SoundSynth.MixClips(loud, loud));
        // The sums are 1.6 and -0.8. The whole clip is divided by the peak of 1.6, giving 1 and
        // -0.5, so the balance between samples is kept where clipping would leave -0.8.
        Assert.Equal(1f, mixed[0], 6);
        Assert.Equal(-0.5f, mixed[1], 6);
    }

    [Fact]
    public void Combining_clips_of_different_rates_is_refused()
    {
        var a = SoundSynth.Silence(0.1f, 44100);
        var b = SoundSynth.Silence(0.1f, 22050);
        Assert.Throws<ArgumentException>(() => SoundSynth.Concat(a, b));
        Assert.Throws<ArgumentException>(() => SoundSynth.MixClips(a, b));
        // With no clips at all there is no rate or channel count to take over, so an empty call is
        // refused as well.
        Assert.Throws<ArgumentException>(() => SoundSynth.Concat());
    }

    [Fact]
    public void Synthesized_clips_play_through_the_mixer()
    {
        var f = new AudioFixture();
        // Without attack and decay the tone holds its full 0.5 from end to end, so any frame
        // inside a half cycle can be compared.
        var tone = SoundSynth.Tone(441f, 0.1f, Waveform.Square, attack: 0f, decay: 0f, volume: 0.5f);
        f.Source(tone).Play();
        var mix = f.Mix(100, 44100); // one 100-frame cycle: high half, then low half
        Assert.Equal(0.5f, AudioFixture.Left(mix, 10), 5);
        Assert.Equal(-0.5f, AudioFixture.Right(mix, 60), 5);
    }
}
