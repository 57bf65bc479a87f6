using BenchmarkDotNet.Attributes;
using Volta.Engine;
using Volta.Engine.Audio;
using Volta.Game.Music.Songs;

namespace Volta.Bench;

/// <summary>
/// A ten-minute stereo song on disk, opened and played for ten seconds of device pulls: what playing it allocates is
/// the decoder's buffers and one window of frames, whatever the song's length.
/// </summary>
[MemoryDiagnoser]
public class StreamedSongBenchmarks
{
    private string _path = null!;
    private readonly float[] _pull = new float[1536 * 2];

    [GlobalSetup]
    public void Setup()
    {
        _path = Path.Combine(Path.GetTempPath(), "volta-bench-ten-minutes.wav");
        if (File.Exists(_path)) return;
        const int rate = 44100;
        var minute = new float[rate * 60 * 2];
        for (int i = 0; i < minute.Length / 2; i++) minute[2 * i] = minute[2 * i + 1] = 0.5f * MathF.Sin(i * 0.01f);
        // Ten copies of one minute, under one header.
        using var file = File.Create(_path);
        using (var one = new MemoryStream())
        {
            WavWriter.Write(one, minute, 2, rate);
            var bytes = one.ToArray();
            var header = bytes.AsSpan(0, 44).ToArray();
            int data = (bytes.Length - 44) * 10;
            BitConverter.GetBytes(36 + data).CopyTo(header, 4);
            BitConverter.GetBytes(data).CopyTo(header, 40);
            file.Write(header);
            for (int i = 0; i < 10; i++) file.Write(bytes, 44, bytes.Length - 44);
        }
    }

    [Benchmark]
    public float OpenAndPlayTenSeconds()
    {
        var host = new GameHost();
        host.Audio.HasDevice = true;
        var source = host.CreateObject("song").AddComponent<AudioSource>();
        using var clip = new AudioClip("ten", SongFiles.Open(_path));
        source.Clip = clip;
        source.Time = 300f;
        source.Play();
        float sum = 0f;
        for (int i = 0; i < 10 * 44100 / 1536; i++)
        {
            host.Audio.Mix(_pull, 44100);
            sum += _pull[100];
        }
        return sum;
    }
}
