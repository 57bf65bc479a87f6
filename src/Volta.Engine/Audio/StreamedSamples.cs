namespace Volta.Engine.Audio;

/// <summary>
/// A window of decoded frames over a stream, refilled as playback moves on and re-sought when it jumps. A stream
/// that throws or runs dry before its stated length is marked failed; no frame is had from it after that.
/// </summary>
internal sealed class StreamedSamples : IDisposable
{
    public const int WindowFrames = 8192;

    private readonly IAudioStream _stream;
    private readonly float[] _window;
    private readonly int _channels;
    private long _start;
    private int _count;
    // A break met while reading ahead; it stops playback once the frames before it have played.
    private string? _breakAhead;

    public StreamedSamples(IAudioStream stream)
    {
        _stream = stream;
        _channels = stream.Channels;
        _window = new float[WindowFrames * _channels];
    }

    public long Frames => _stream.Frames;

    /// <summary>Why the stream stopped early, or null while it plays as it should.</summary>
    public string? Error { get; private set; }

    public bool TryFrame(long frame, out float left, out float right)
    {
        left = right = 0f;
        if (Error is not null || frame < 0 || frame >= _stream.Frames) return false;
        if (frame < _start || frame >= _start + _count)
        {
            if (!Refill(frame)) return false;
        }
        int at = (int)(frame - _start) * _channels;
        left = _window[at];
        right = _channels == 2 ? _window[at + 1] : left;
        return true;
    }

    private bool Refill(long frame)
    {
        if (_breakAhead is not null && frame == _start + _count)
        {
            Error = _breakAhead;
            return false;
        }
        try
        {
            int kept = 0;
            if (_count > 0 && frame == _start + _count)
            {
                // Playing on: the last frame stays, since the next output frame may still blend from it.
                Array.Copy(_window, (_count - 1) * _channels, _window, 0, _channels);
                kept = 1;
                _start = frame - 1;
            }
            else
            {
                _stream.Seek(frame);
                _start = frame;
            }
            int wanted = (int)Math.Min(WindowFrames - kept, _stream.Frames - (_start + kept));
            int got = 0;
            while (got < wanted)
            {
                int n;
                try { n = _stream.Read(_window.AsSpan((kept + got) * _channels, (wanted - got) * _channels)); }
                catch (Exception e) when (got > 0 && e is not OutOfMemoryException)
                {
                    _breakAhead = e.Message;
                    break;
                }
                if (n <= 0) break;
                got += n;
            }
            _count = kept + got;
            if (got == 0)
            {
                Error = $"the sound data ends at {_start + kept} of {_stream.Frames} frames";
                return false;
            }
            return frame < _start + _count;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Error = e.Message;
            _count = 0;
            return false;
        }
    }

    public void Dispose() => _stream.Dispose();
}
