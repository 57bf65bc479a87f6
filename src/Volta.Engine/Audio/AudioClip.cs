namespace Volta.Engine.Audio;

/// <summary>
/// A sound in memory: interleaved PCM frames in −1..1 at <see cref="Frequency"/> frames per second, mono or stereo.
/// The clip keeps the array it was made with; sources read it while they play, so change it only through <see cref="SetData"/>.
/// </summary>
public sealed class AudioClip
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

    /// <summary>
    /// Copies interleaved data starting at frame <paramref name="offsetSamples"/> into <paramref name="buffer"/>,
    /// continuing from the clip's start when the buffer is longer than the rest of the clip.
    /// </summary>
    public bool GetData(float[] buffer, int offsetSamples)
    {
        ArgumentNullException.ThrowIfNull(buffer);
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
