/*
 * Adapts an NVorbis reader to the audio stream interface: the constructor accepts only mono or
 * stereo files with a known length, and playback then passes to that one reader.
 */
using NVorbis;
using Volta.Engine.Audio;

namespace Volta.Game.Music.Songs;

/// <summary>An Ogg Vorbis file decoded as it plays.</summary>
public sealed class VorbisStream : IAudioStream
{
    private readonly VorbisReader _reader;

    public VorbisStream(Stream stream)
    {
        try
        {
            _reader = new VorbisReader(stream, closeOnDispose: true);
        }
        catch (Exception e) when (e is not SongFormatException)
        {
            // No reader exists yet to own the stream, so it is closed here; once one does,
            // closeOnDispose makes disposing the reader close it.
            stream.Dispose();
            throw new SongFormatException($"not a readable Ogg Vorbis file ({e.Message})");
        }
        if (_reader.Channels is not (1 or 2))
        {
            _reader.Dispose();
            throw new SongFormatException($"{_reader.Channels} channels (songs are mono or stereo)");
        }
        Frames = _reader.TotalSamples;
        if (Frames <= 0)
        {
            _reader.Dispose();
            throw new SongFormatException("its length cannot be read (the file looks cut off)");
        }
    }

    public int Channels => _reader.Channels;
    public int Frequency => _reader.SampleRate;
    public long Frames { get; }

    public int Read(Span<float> interleaved)
    {
        // Rounds down to whole frames: 7 floats in stereo request 6 samples, and 6 samples read
        // return as 3 frames.
        int samples = interleaved.Length / Channels * Channels;
        return _reader.ReadSamples(interleaved[..samples]) / Channels;
    }

    public void Seek(long frame) => _reader.SeekTo(Math.Clamp(frame, 0, Frames), SeekOrigin.Begin);

    public void Dispose() => _reader.Dispose();
}
