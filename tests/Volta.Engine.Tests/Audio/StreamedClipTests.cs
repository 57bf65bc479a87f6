/*
 * Checks that an AudioClip fed by an IAudioStream sounds like one held in memory, and how it
 * behaves when the stream fails, ends early, is sought or is disposed. A test wraps Ramp data in
 * an ArrayStream, hands the clip to a source made by an AudioFixture, starts it and pulls output
 * with Mix at a rate of 1000. Faults surface through the source's IsPlaying and the clip's
 * StreamError, not as exceptions in the test.
 */
using Volta.Engine.Audio;

namespace Volta.Engine.Tests.Audio;

public sealed class StreamedClipTests
{
    /// <summary>A stream over an array that can be told to throw, or to run dry, after some frames.</summary>
    private sealed class ArrayStream(float[] data, int channels, int frequency, long? claimedFrames = null, long failAt = long.MaxValue) : IAudioStream
    {
        /// <summary>
        /// Position in frames, not samples, so it is multiplied by the channel count to index the
        /// array.
        /// </summary>
        private long _at;
        public int Channels => channels;
        public int Frequency => frequency;
        /// <summary>
        /// May promise more than the array holds, while Read goes by the array's real length.
        /// </summary>
        public long Frames => claimedFrames ?? data.Length / channels;
        public int Seeks { get; private set; }
        public bool Disposed { get; private set; }

        public int Read(Span<float> interleaved)
        {
            if (_at >= failAt) throw new InvalidDataException("bad packet");
            long real = data.Length / channels;
            // Takes the least of the room asked for, the frames left and the frames before the
            // failure. With failAt 10000 and _at 9000, a request for 4096 gives 1000, and the next
            // call throws. At the end of the data it returns 0.
            int n = (int)Math.Min(Math.Min(interleaved.Length / channels, real - _at), failAt - _at);
            data.AsSpan((int)(_at * channels), n * channels).CopyTo(interleaved);
            _at += n;
            return n;
        }

        public void Seek(long frame) { Seeks++; _at = frame; }
        public void Dispose() => Disposed = true;
    }

    private static float[] Ramp(int frames, int channels)
    {
        var data = new float[frames * channels];
        // A saw wave that repeats every 2000 samples, with neighbours 0.0005 apart, so a slip of
        // one sample shows at five decimals.
        for (int i = 0; i < data.Length; i++) data[i] = (i % 2000) / 2000f - 0.5f;
        return data;
    }

    [Theory]
    [InlineData(1, 1000)]
    [InlineData(2, 1000)]
    [InlineData(2, 700)] // read at another rate than the output's, so frames are blended across window edges
    public void A_streamed_clip_sounds_like_the_same_clip_in_memory(int channels, int rate)
    {
        var data = Ramp(30000, channels);
        var inMemory = new AudioFixture();
        inMemory.Source(new AudioClip("m", data, channels, rate)).Play();
        var streamed = new AudioFixture();
        streamed.Source(new AudioClip("s", new ArrayStream(data, channels, rate))).Play();

        var expected = inMemory.Mix(20000, 1000);
        var actual = streamed.Mix(20000, 1000);
        for (int i = 0; i < expected.Length; i++) Assert.Equal(expected[i], actual[i], 5);
    }

    [Fact]
    public void A_stream_that_breaks_stops_the_clip_and_says_why()
    {
        var stream = new ArrayStream(Ramp(40000, 1), 1, 1000, failAt: 10000);
        var fixture = new AudioFixture();
        var clip = new AudioClip("s", stream);
        var source = fixture.Source(clip);
        source.Play();

        fixture.Mix(9000, 1000);
        Assert.True(source.IsPlaying);
        Assert.Null(clip.StreamError);
        // The total is now 13000 frames, past the failure at 10000.
        fixture.Mix(4000, 1000);
        Assert.False(source.IsPlaying);
        Assert.Contains("bad packet", clip.StreamError);
    }

    [Fact]
    public void A_stream_shorter_than_its_header_ends_early_and_says_so()
    {
        var stream = new ArrayStream(Ramp(5000, 2), 2, 1000, claimedFrames: 20000);
        var fixture = new AudioFixture();
        var clip = new AudioClip("s", stream);
        var source = fixture.Source(clip);
        source.Play();
        fixture.Mix(8000, 1000);
        Assert.False(source.IsPlaying);
        Assert.Contains("ends at 5000 of 20000", clip.StreamError);
    }

    [Fact]
    public void Seeking_a_streamed_clip_plays_from_the_new_place()
    {
        var data = Ramp(30000, 1);
        var stream = new ArrayStream(data, 1, 1000);
        var fixture = new AudioFixture();
        var source = fixture.Source(new AudioClip("s", stream));
        source.Play();
        fixture.Mix(100, 1000);
        source.Time = 20f;
        var mixed = fixture.Mix(10, 1000);
        // Sample 20000 is -0.5. Had the seek been ignored, sample 100, which is -0.45, would come
        // next.
        Assert.Equal(data[20000], mixed[0], 5);
        Assert.True(stream.Seeks >= 2);
    }

    [Fact]
    public void Disposing_a_streamed_clip_closes_its_stream()
    {
        var stream = new ArrayStream(Ramp(10, 1), 1, 1000);
        new AudioClip("s", stream).Dispose();
        Assert.True(stream.Disposed);
    }
}
