using System.Numerics;
using BenchmarkDotNet.Attributes;
using Volta.Engine;
using Volta.Engine.Audio;
using Volta.Engine.Audio.Spectrum;
using Volta.Game.Music.Analysis;

namespace Volta.Bench;

/// <summary>
/// One frame of the music analyser (two 512-bin spectra of the playing song and the band walk), and, beside it, the
/// same transform through FftSharp in its allocating and its in-place form, to show why the engine keeps its own.
/// </summary>
[MemoryDiagnoser]
public class MusicAnalysisBenchmarks
{
    private AudioBandAnalyzer _analyzer = null!;
    private readonly double[] _block = new double[SpectrumReader.BlockLength];
    private readonly Complex[] _complex = new Complex[SpectrumReader.BlockLength];

    [GlobalSetup]
    public void Setup()
    {
        var host = new GameHost();
        host.Audio.HasDevice = false;
        const int rate = 44100;
        var data = new float[rate * 2];
        for (int i = 0; i < rate; i++)
        {
            data[2 * i] = 0.6f * MathF.Sin(2 * MathF.PI * 55f * i / rate) + 0.2f * MathF.Sin(2 * MathF.PI * 880f * i / rate);
            data[2 * i + 1] = 0.5f * MathF.Sin(2 * MathF.PI * 110f * i / rate);
        }
        var source = host.CreateObject("song").AddComponent<AudioSource>();
        source.Clip = new AudioClip("song", data, 2, rate);
        source.Loop = true;
        source.HistoryFrames = 32768;
        _analyzer = host.CreateObject("AnalyzeAudio").AddComponent<AudioBandAnalyzer>();
        _analyzer.Source = source;
        _analyzer.DelayFrames = 2205;
        source.Play();
        for (int i = 0; i < 10; i++) host.Step(1.0 / 60);
        for (int i = 0; i < _block.Length; i++) _block[i] = data[2 * i];
        _analyzer.Refresh();
    }

    [Benchmark(Baseline = true)]
    public float SpectrumAndBands()
    {
        _analyzer.Refresh();
        return _analyzer.AudioBandBuffer[0];
    }

    [Benchmark]
    public double FftSharpAllocating() => FftSharp.FFT.Forward(_block)[3].Magnitude;

    [Benchmark]
    public double FftSharpInPlace()
    {
        for (int i = 0; i < _complex.Length; i++) _complex[i] = new Complex(_block[i], 0);
        FftSharp.FFT.Forward(_complex.AsSpan());
        return _complex[3].Magnitude;
    }
}
