using BenchmarkDotNet.Attributes;
using Volta.Engine;
using Volta.Engine.Audio;

namespace Volta.Bench;

/// <summary>
/// A frame's headless advance and a device pull of 1024 stereo frames as the game plays: every clip made at the
/// output's 44.1 kHz, a looping stereo theme, a mono effect and a one-shot on top, unpitched.
/// </summary>
[MemoryDiagnoser]
public class GameRateMixBenchmarks
{
    private const int Rate = 44100;
    private GameHost _host = null!;
    private AudioSource _effect = null!;
    private AudioClip _shot = null!;
    private readonly float[] _buffer = new float[2048];

    [GlobalSetup]
    public void Setup()
    {
        _host = new GameHost();
        var theme = new float[Rate * 2 * 2];
        for (int i = 0; i < theme.Length; i++) theme[i] = MathF.Sin(i * 0.01f) * 0.3f;
        var music = Source(new AudioClip("theme", theme, 2, Rate));
        music.Loop = true;
        music.Play();

        var tone = new float[Rate / 2];
        for (int i = 0; i < tone.Length; i++) tone[i] = MathF.Sin(i * 0.05f) * 0.2f;
        _effect = Source(new AudioClip("effect", tone, 1, Rate));
        _shot = new AudioClip("shot", tone[..(Rate / 4)], 1, Rate);
        for (int i = 0; i < 50; i++) MixAndAdvance();
    }

    private AudioSource Source(AudioClip clip)
    {
        var source = _host.CreateObject("speaker").AddComponent<AudioSource>();
        source.Clip = clip;
        return source;
    }

    [Benchmark]
    public void MixAndAdvance()
    {
        if (!_effect.IsPlaying)
        {
            _effect.Play();
            _effect.PlayOneShot(_shot);
        }
        _host.Audio.HasDevice = true;
        _host.Audio.Mix(_buffer, Rate);
        _host.Audio.HasDevice = false;
        _host.Audio.AdvanceWithoutDevice(1.0 / 60.0);
    }
}
