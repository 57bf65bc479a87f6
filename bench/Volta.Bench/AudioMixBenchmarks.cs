using BenchmarkDotNet.Attributes;
using Volta.Engine;
using Volta.Engine.Audio;
using Volta.Engine.Core;

namespace Volta.Bench;

/// <summary>
/// One device pull of 1024 stereo frames at 44.1 kHz and a frame's headless advance, over a looping clip, a playing
/// clip and a one-shot on top of it.
/// </summary>
[MemoryDiagnoser]
public class AudioMixBenchmarks
{
    private GameHost _host = null!;
    private AudioSource _once = null!;
    private AudioClip _shot = null!;
    private readonly float[] _buffer = new float[2048];

    [GlobalSetup]
    public void Setup()
    {
        _host = new GameHost();
        _host.Audio.HasDevice = true;

        var ramp = new float[1000];
        for (int i = 0; i < ramp.Length; i++) ramp[i] = i / 1000f;
        var loop = Source(new AudioClip("ramp", ramp, 1, 22050));
        loop.Loop = true;
        loop.Play();

        _once = Source(Constant(0.5f, 1000));
        _shot = Constant(0.25f, 500);
        _once.Play();
        _once.PlayOneShot(_shot);

        _host.Audio.Mix(_buffer, 44100);
        _host.Audio.AdvanceWithoutDevice(0.05);
        for (int i = 0; i < 50; i++) MixAndAdvance();
    }

    private AudioSource Source(AudioClip clip)
    {
        var source = _host.CreateObject("speaker").AddComponent<AudioSource>();
        source.Clip = clip;
        return source;
    }

    private static AudioClip Constant(float value, int frames)
    {
        var data = new float[frames];
        Array.Fill(data, value);
        return new AudioClip("constant", data, 1, 1000);
    }

    [Benchmark]
    public void MixAndAdvance()
    {
        // The clip and its one-shot run out after about a second; start them again so every call mixes all three.
        if (!_once.IsPlaying)
        {
            _once.Play();
            _once.PlayOneShot(_shot);
        }
        _host.Audio.Mix(_buffer, 44100);
        _host.Audio.AdvanceWithoutDevice(1.0 / 60.0);
    }
}
