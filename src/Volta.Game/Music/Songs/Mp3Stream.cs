/*
 * Wraps NLayer's MpegFile as an IAudioStream, translating between the frames its callers count in
 * and the bytes of float samples that MpegFile uses for length and position. The constructor
 * checks the file before any Read or Seek.
 */
using NLayer;
using Volta.Engine.Audio;

namespace Volta.Game.Music.Songs;

/// <summary>An MP3 file decoded as it plays.</summary>
public sealed class Mp3Stream : IAudioStream
{
    private readonly MpegFile _file;
    private float[] _scratch = new float[4096];

    public Mp3Stream(Stream stream)
    {
        try
        {
            _file = new MpegFile(stream);
            if (_file.Channels is not (1 or 2)) throw new SongFormatException($"{_file.Channels} channels (songs are mono or stereo)");
            Frames = _file.Length / (sizeof(float) * _file.Channels);
            if (Frames <= 0) throw new SongFormatException("no sound in it");
        }
        catch (Exception e)
        {
            // A failed constructor leaves no object to dispose, so the stream is closed here.
            // Other errors become SongFormatException, which SongPlayer.Open catches.
            stream.Dispose();
            if (e is SongFormatException) throw;
            throw new SongFormatException($"not a readable MP3 file ({e.Message})");
        }
    }

    public int Channels => _file.Channels;
    public int Frequency => _file.SampleRate;
    public long Frames { get; }

    public int Read(Span<float> interleaved)
    {
        // Rounds down to whole frames: room for 7 stereo samples reads 6.
        int samples = interleaved.Length / Channels * Channels;
        if (_scratch.Length < samples) _scratch = new float[samples];
        int got = _file.ReadSamples(_scratch, 0, samples);
        _scratch.AsSpan(0, got).CopyTo(interleaved);
        return got / Channels;
    }

    public void Seek(long frame) => _file.Position = Math.Clamp(frame, 0, Frames) * sizeof(float) * Channels;

    public void Dispose() => _file.Dispose();
}
