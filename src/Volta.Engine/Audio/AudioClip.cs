namespace Volta.Engine.Audio;

/// <summary>
/// A sound in memory: interleaved PCM frames in −1..1 at <see cref="Frequency"/> frames per second, mono or stereo.
/// The clip keeps the array it was made with; sources read it while they play, so change it only through <see cref="SetData"/>.
/// </summary>
public sealed class AudioClip : IDisposable
{
    public AudioClip(string name, float[] data, int channels, int frequency)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), "A clip has one or two channels.");
        if (frequency <= 0) throw new ArgumentOutOfRangeException(nameof(frequency), "The sample rate must be positive.");
        if (data.Length % channels != 0) throw new ArgumentException("The data does not hold whole frames.", nameof(data));
        Name = name ?? "";
        Data = data;
        Channels = channels;
        Frequency = frequency;
        Samples = data.Length / channels;
    }

    /// <summary>
    /// A clip decoded from <paramref name="stream"/> while it plays; the clip owns the stream. One source at a time should play
    /// it; <see cref="GetData"/> and <see cref="SetData"/> do nothing on it.
    /// </summary>
    public AudioClip(string name, IAudioStream stream)
    {
        ArgumentNullException.ThrowIfNull(stream);
        if (stream.Channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(stream), "A clip has one or two channels.");
        if (stream.Frequency <= 0) throw new ArgumentOutOfRangeException(nameof(stream), "The sample rate must be positive.");
        Name = name ?? "";
        Data = Array.Empty<float>();
        Channels = stream.Channels;
        Frequency = stream.Frequency;
        Samples = (int)Math.Clamp(stream.Frames, 0, int.MaxValue);
        Stream = new StreamedSamples(stream);
    }

    /// <summary>A silent clip of <paramref name="frames"/> frames.</summary>
    public static AudioClip Create(string name, int frames, int channels, int frequency) =>
        new(name, new float[Math.Max(frames, 0) * channels], channels, frequency);

    public string Name { get; }
    public int Channels { get; }

    /// <summary>Frames per second.</summary>
    public int Frequency { get; }

    /// <summary>Frames (samples per channel).</summary>
    public int Samples { get; }

    public float Length => (float)Samples / Frequency;

    internal float[] Data { get; }

    internal StreamedSamples? Stream { get; }

    /// <summary>The clip is decoded as it plays rather than held in memory.</summary>
    public bool IsStreamed => Stream is not null;

    /// <summary>Why a streamed clip stopped before its end (broken or cut-off data), or null.</summary>
    public string? StreamError => Stream?.Error;

    /// <summary>Closes a streamed clip's source; a clip in memory has nothing to close.</summary>
    public void Dispose() => Stream?.Dispose();

    /// <summary>
    /// Copies interleaved data starting at frame <paramref name="offsetSamples"/> into <paramref name="buffer"/>,
    /// continuing from the clip's start when the buffer is longer than the rest of the clip.
    /// </summary>
    public bool GetData(float[] buffer, int offsetSamples)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        if (IsStreamed) return false;
        if (offsetSamples < 0 || Samples == 0 || offsetSamples >= Samples) return false;
        int at = offsetSamples * Channels;
        int written = 0;
        while (written < buffer.Length)
        {
            int n = Math.Min(buffer.Length - written, Data.Length - at);
            Array.Copy(Data, at, buffer, written, n);
            written += n;
            at = 0;
        }
        return true;
    }

    /// <summary>Writes interleaved <paramref name="data"/> from frame <paramref name="offsetSamples"/>, wrapping like <see cref="GetData"/>.</summary>
    public bool SetData(float[] data, int offsetSamples)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (IsStreamed) return false;
        if (offsetSamples < 0 || Samples == 0 || offsetSamples >= Samples) return false;
        int at = offsetSamples * Channels;
        int read = 0;
        while (read < data.Length)
        {
            int n = Math.Min(data.Length - read, Data.Length - at);
            Array.Copy(data, read, Data, at, n);
            read += n;
            at = 0;
        }
        return true;
    }

    public override string ToString() => $"{Name} ({Length:0.###} s, {Channels} ch, {Frequency} Hz)";
}
