namespace Volta.Engine.Audio;

/// <summary>The last frames a source produced, per channel, oldest overwritten first.</summary>
internal sealed class RecentSamples
{
    public const int DefaultCapacity = 2048;

    private readonly float[] _left;
    private readonly float[] _right;
    private int _write;
    private int _silentRun;

    /// <param name="capacity">Frames kept; rounded up to a power of two.</param>
    public RecentSamples(int capacity = DefaultCapacity)
    {
        Capacity = (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)Math.Max(capacity, 2));
        _left = new float[Capacity];
        _right = new float[Capacity];
        _silentRun = Capacity;
    }

    public int Capacity { get; }

    public void Write(ReadOnlySpan<float> stereo)
    {
        int frames = stereo.Length / 2;
        // In runs up to the buffer's end, so the copy needs no wrap test per frame.
        for (int i = 0; i < frames;)
        {
            int run = Math.Min(frames - i, Capacity - _write);
            Span<float> left = _left.AsSpan(_write, run), right = _right.AsSpan(_write, run);
            ReadOnlySpan<float> from = stereo.Slice(2 * i, 2 * run);
            for (int k = 0; k < run; k++)
            {
                left[k] = from[2 * k];
                right[k] = from[2 * k + 1];
            }
            i += run;
            _write = (_write + run) & (Capacity - 1);
        }
        _silentRun = 0;
    }

    /// <summary>Records silence; once the whole buffer is silent there is nothing left to write.</summary>
    public void WriteSilence(int frames)
    {
        if (_silentRun >= Capacity) return;
        int n = Math.Min(frames, Capacity - _silentRun);
        for (int i = 0; i < n; i++)
        {
            _left[_write] = 0f;
            _right[_write] = 0f;
            _write = (_write + 1) & (Capacity - 1);
        }
        _silentRun += n;
    }

    /// <summary>
    /// Fills <paramref name="destination"/> with the newest frames, oldest first, newest last (zeros before them when it is
    /// longer than the buffer); channel 0 is left, 1 right, anything else their mean. Returns how many frames came from the buffer.
    /// </summary>
    public int Copy(Span<float> destination, int channel) => Copy(destination, channel, 0);

    /// <summary>As <see cref="Copy(Span{float}, int)"/>, ending <paramref name="delayFrames"/> frames before the newest.</summary>
    public int Copy(Span<float> destination, int channel, int delayFrames)
    {
        delayFrames = Math.Clamp(delayFrames, 0, Capacity);
        int n = Math.Min(destination.Length, Capacity - delayFrames);
        int lead = destination.Length - n;
        destination.Slice(0, lead).Clear();
        int start = (_write - delayFrames - n) & (Capacity - 1);
        for (int i = 0; i < n; i++)
        {
            int at = (start + i) & (Capacity - 1);
            destination[lead + i] = channel switch
            {
                0 => _left[at],
                1 => _right[at],
                _ => 0.5f * (_left[at] + _right[at]),
            };
        }
        return n;
    }

    public void Clear()
    {
        Array.Clear(_left);
        Array.Clear(_right);
        _silentRun = Capacity;
    }
}
