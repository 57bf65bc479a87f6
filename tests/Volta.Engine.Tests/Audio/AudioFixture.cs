using Volta.Engine.Audio;
using Volta.Engine.Core;

namespace Volta.Engine.Tests.Audio;

/// <summary>A host whose mixer is pulled by the test, as a device would, plus small hand-made clips.</summary>
internal sealed class AudioFixture
{
    public AudioFixture(bool hasDevice = true)
    {
        Host = new GameHost();
        Mixer = Host.Audio;
        Mixer.HasDevice = hasDevice;
    }

    public GameHost Host { get; }
    public AudioMixer Mixer { get; }

    public AudioSource Source(AudioClip clip, bool loop = false, float volume = 1f, string name = "speaker")
    {
        var source = Host.CreateObject(name).AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = loop;
        source.Volume = volume;
        return source;
    }

    /// <summary>Mixes <paramref name="frames"/> frames and returns the interleaved stereo.</summary>
    public float[] Mix(int frames, int sampleRate)
    {
        var buffer = new float[frames * 2];
        Assert.Equal(frames, Mixer.Mix(buffer, sampleRate));
        return buffer;
    }

    public static AudioClip Constant(float value, int frames, int rate = 1000, int channels = 1)
    {
        var data = new float[frames * channels];
        Array.Fill(data, value);
        return new AudioClip("constant", data, channels, rate);
    }

    /// <summary>Frame i holds i / 1000 (small steps, so interpolation between frames is easy to check).</summary>
    public static AudioClip Ramp(int frames, int rate = 1000)
    {
        var data = new float[frames];
        for (int i = 0; i < frames; i++) data[i] = i / 1000f;
        return new AudioClip("ramp", data, 1, rate);
    }

    public static float Left(float[] stereo, int frame) => stereo[2 * frame];
    public static float Right(float[] stereo, int frame) => stereo[2 * frame + 1];
}
