/*
 * Pins down how a clip's interleaved data is addressed: lengths and offsets count frames, one
 * value per channel, and reads and writes that run past the last frame carry on from the first.
 */
using Volta.Engine.Audio;

namespace Volta.Engine.Tests.Audio;

public class AudioClipTests
{
    [Fact]
    public void Stereo_clip_counts_frames_per_channel()
    {
        var clip = new AudioClip("song_Intro", new float[44100 * 2 * 3], channels: 2, frequency: 44100);
        Assert.Equal(44100 * 3, clip.Samples);
        Assert.Equal(3f, clip.Length, 5);
        Assert.Equal(2, clip.Channels);
        Assert.Equal(44100, clip.Frequency);
        Assert.Equal("song_Intro", clip.Name);
    }

    [Fact]
    public void GetData_reads_from_a_frame_and_wraps_past_the_end()
    {
        var clip = new AudioClip("c", new float[] { 0, 1, 2, 3, 4, 5, 6, 7 }, channels: 2, frequency: 8);
        var buffer = new float[6];
        // Frame 2 of a stereo clip begins at value 4, so the six values are 4 to 7 and then 0 and
        // 1.
        Assert.True(clip.GetData(buffer, offsetSamples: 2));
        Assert.Equal(new float[] { 4, 5, 6, 7, 0, 1 }, buffer);
        // Eight stereo values make four frames, 0 to 3, so an offset of 4 is refused.
        Assert.False(clip.GetData(buffer, offsetSamples: 4));
    }

    [Fact]
    public void SetData_writes_through_to_what_sources_play()
    {
        var clip = AudioClip.Create("c", frames: 4, channels: 1, frequency: 4);
        // Frame 3 is the last, so 0.5 lands there and 0.25 wraps to frame 0.
        Assert.True(clip.SetData(new float[] { 0.5f, 0.25f }, offsetSamples: 3));
        var buffer = new float[4];
        clip.GetData(buffer, 0);
        Assert.Equal(new float[] { 0.25f, 0, 0, 0.5f }, buffer);
    }

    [Theory]
    [InlineData(3, 8, 100)]
    [InlineData(0, 8, 100)]
    [InlineData(2, 7, 100)]
    [InlineData(1, 8, 0)]
    public void Malformed_clips_are_refused(int channels, int dataLength, int frequency)
    {
        Assert.ThrowsAny<ArgumentException>(() => new AudioClip("bad", new float[dataLength], channels, frequency));
    }
}
