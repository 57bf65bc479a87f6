namespace Volta.Engine.Audio;

/// <summary>
/// Sound decoded piece by piece as it plays (a song file), so a long song never sits whole in memory.
/// Read and Seek may throw when the data turns out to be broken; the clip that plays the stream then stops.
/// </summary>
public interface IAudioStream : IDisposable
{
    int Channels { get; }

    /// <summary>Frames per second.</summary>
    int Frequency { get; }

    /// <summary>Frames in the whole stream, as its header says.</summary>
    long Frames { get; }

    /// <summary>Reads whole interleaved frames into <paramref name="interleaved"/>; returns the frames read, 0 at the end.</summary>
    int Read(Span<float> interleaved);

    /// <summary>Moves the read position to <paramref name="frame"/>.</summary>
    void Seek(long frame);
}
