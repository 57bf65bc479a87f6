/*
 * Decodes WAVE data straight from a stream without loading it whole. The constructor walks the
 * chunks until it reaches the sound data, checks the format and leaves the stream at the first
 * sample. Read continues from the stream's current position, converting raw bytes to floats
 * through Sample, and Seek moves that position. Because both share it, calls must not overlap.
 */
using System.Buffers.Binary;
using Volta.Engine.Audio;

namespace Volta.Game.Music.Songs;

/// <summary>
/// A WAVE file read as it plays: integer PCM of 8, 16, 24 or 32 bits, or 32-bit float, mono or stereo.
/// The frame count is the one the header gives; data cut off before it runs dry, which ends the song early.
/// </summary>
public sealed class WavStream : IAudioStream
{
    private const int FormatPcm = 1;
    private const int FormatFloat = 3;
    private const int FormatExtensible = 0xFFFE;

    private readonly Stream _stream;
    private readonly long _dataStart;
    private readonly int _bytesPerSample;
    private readonly int _format;
    /// <summary>
    /// Scratch bytes reused between reads; replaced only when a larger block is asked for.
    /// </summary>
    private byte[] _raw = new byte[4096];

    public WavStream(Stream stream)
    {
        _stream = stream;
        try
        {
            Span<byte> head = stackalloc byte[12];
            if (!ReadExactly(head) || !head[..4].SequenceEqual("RIFF"u8) || !head[8..12].SequenceEqual("WAVE"u8))
                throw new SongFormatException("not a WAVE file");
            int channels = 0, rate = 0, bits = 0, format = 0;
            Span<byte> chunk = stackalloc byte[8];
            while (true)
            {
                // Running out of chunks is the only way the walk ends without data; format still
                // being 0 tells which chunk was missing.
                if (!ReadExactly(chunk)) throw new SongFormatException(format == 0 ? "no format chunk" : "no sound data");
                // Read unsigned and widened to long, so a chunk of 2 GB or more does not turn
                // negative.
                long size = BinaryPrimitives.ReadUInt32LittleEndian(chunk[4..]);
                if (chunk[..4].SequenceEqual("fmt "u8))
                {
                    if (size < 16 || size > 1024) throw new SongFormatException("a broken format chunk");
                    var fmt = new byte[size];
                    if (!ReadExactly(fmt)) throw new SongFormatException("a cut-off format chunk");
                    format = BinaryPrimitives.ReadUInt16LittleEndian(fmt);
                    channels = BinaryPrimitives.ReadUInt16LittleEndian(fmt.AsSpan(2));
                    // The cap keeps the cast from going negative; the range check at the data
                    // chunk then refuses such a rate.
                    rate = (int)Math.Min(BinaryPrimitives.ReadUInt32LittleEndian(fmt.AsSpan(4)), int.MaxValue);
                    bits = BinaryPrimitives.ReadUInt16LittleEndian(fmt.AsSpan(14));
                    // An extensible header holds the real format code in the first two bytes of
                    // its sub-format at offset 24, hence the need for 26 bytes.
                    if (format == FormatExtensible && size >= 26) format = BinaryPrimitives.ReadUInt16LittleEndian(fmt.AsSpan(24));
                    // Chunks are padded to an even length, and the size leaves the pad byte out;
                    // without this skip the next chunk header would be read one byte off.
                    if (size % 2 == 1) _stream.ReadByte();
                }
                else if (chunk[..4].SequenceEqual("data"u8))
                {
                    if (format == 0) throw new SongFormatException("sound data before its format");
                    if (channels is not (1 or 2)) throw new SongFormatException($"{channels} channels (songs are mono or stereo)");
                    if (rate is < 8000 or > 192000) throw new SongFormatException($"a sample rate of {rate} Hz");
                    bool known = (format == FormatPcm && bits is 8 or 16 or 24 or 32) || (format == FormatFloat && bits == 32);
                    if (!known) throw new SongFormatException($"an unsupported encoding (format {format}, {bits} bits)");
                    Channels = channels;
                    Frequency = rate;
                    _format = format;
                    _bytesPerSample = bits / 8;
                    _dataStart = _stream.Position;
                    // Integer division drops a partial last frame: 10 bytes of 16-bit stereo, at 4
                    // bytes a frame, give 2 frames.
                    Frames = size / (_bytesPerSample * channels);
                    if (Frames == 0) throw new SongFormatException("no sound in it");
                    return;
                }
                else
                {
                    _stream.Seek(size + (size % 2), SeekOrigin.Current);
                }
            }
        }
        catch
        {
            // A throwing constructor leaves the caller no object to dispose, so the stream is
            // closed here.
            _stream.Dispose();
            throw;
        }
    }

    public int Channels { get; }
    public int Frequency { get; }
    public long Frames { get; }

    public int Read(Span<float> interleaved)
    {
        int frameBytes = _bytesPerSample * Channels;
        int frames = interleaved.Length / Channels;
        if (_raw.Length < frames * frameBytes) _raw = new byte[frames * frameBytes];
        int got = 0, want = frames * frameBytes;
        // A stream may return fewer bytes than asked before its end, so reading goes on until the
        // block is full or nothing more comes.
        while (got < want)
        {
            int n = _stream.Read(_raw, got, want - got);
            if (n <= 0) break;
            got += n;
        }
        // Only complete frames are converted and counted; stray bytes of a cut-off one are
        // dropped.
        int whole = got / frameBytes;
        int samples = whole * Channels;
        for (int i = 0; i < samples; i++) interleaved[i] = Sample(_raw.AsSpan(i * _bytesPerSample, _bytesPerSample));
        return whole;
    }

    public void Seek(long frame) =>
        _stream.Position = _dataStart + Math.Clamp(frame, 0, Frames) * _bytesPerSample * Channels;

    public void Dispose() => _stream.Dispose();

    /// <summary>
    /// Scales one little-endian sample to about -1 to 1. 8-bit samples are unsigned around 128, so
    /// 0 gives -1 and 128 gives 0. 24-bit ones are built in the top three bytes, so the shift back
    /// down carries the sign: FF FF FF becomes -1, not 16777215.
    /// </summary>
    private float Sample(ReadOnlySpan<byte> b) => _bytesPerSample switch
    {
        1 => (b[0] - 128) / 128f,
        2 => BinaryPrimitives.ReadInt16LittleEndian(b) / 32768f,
        3 => ((b[0] << 8 | b[1] << 16 | b[2] << 24) >> 8) / 8388608f,
        _ => _format == FormatFloat ? BinaryPrimitives.ReadSingleLittleEndian(b) : BinaryPrimitives.ReadInt32LittleEndian(b) / 2147483648f,
    };

    /// <summary>
    /// Fills the whole buffer, or returns false when the stream ends first.
    /// </summary>
    private bool ReadExactly(Span<byte> buffer)
    {
        int got = 0;
        while (got < buffer.Length)
        {
            int n = _stream.Read(buffer[got..]);
            if (n <= 0) return false;
            got += n;
        }
        return true;
    }
}
