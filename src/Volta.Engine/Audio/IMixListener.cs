namespace Volta.Engine.Audio;

/// <summary>Hears the mixer's finished output (after the master volume and the limiter), with or without a device.</summary>
public interface IMixListener
{
    /// <summary>One block of interleaved stereo at <paramref name="sampleRate"/> frames per second.</summary>
    void Heard(ReadOnlySpan<float> interleavedStereo, int sampleRate);
}
