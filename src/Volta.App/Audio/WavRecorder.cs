using System.Buffers.Binary;
using Volta.Engine.Audio;

namespace Volta.App.Audio;

/// <summary>
/// Writes what the mixer plays to a 16-bit stereo WAV file as it goes, and keeps the figures a listener checks: length,
/// peak and loudness. The header's sizes are filled in when it is closed, so a file cut short still opens.
/// </summary>
public sealed class WavRecorder : IMixListener, IDisposable
{
    private const int HeaderBytes = 44;
    private readonly FileStream _file;
    private readonly byte[] _block = new byte[4096 * 4];
    private double _sumOfSquares;
    private bool _closed;

    private WavRecorder(FileStream file)
    {
        _file = file;
        _file.Write(new byte[HeaderBytes]);
    }

    /// <summary>Opens <paramref name="path"/> for writing; null and the reason when it cannot be.</summary>
    public static WavRecorder? TryOpen(string path, out string? problem)
    {
        problem = Reporting.OutputPath.Problem(path);
        if (problem is not null) return null;
        try
        {
            return new WavRecorder(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            problem = e.Message;
            return null;
        }
    }

    public int SampleRate { get; private set; }
    public long Frames { get; private set; }

    /// <summary>Largest sample magnitude heard, 0..1 (1 is full scale).</summary>
    public float Peak { get; private set; }

    /// <summary>Root-mean-square level of everything heard, 0..1.</summary>
    public double Rms => Frames == 0 ? 0 : Math.Sqrt(_sumOfSquares / (Frames * 2));

    /// <summary>Why writing stopped, if it did (a full disk); the run goes on without the rest of the file.</summary>
    public string? Problem { get; private set; }

    public void Heard(ReadOnlySpan<float> interleavedStereo, int sampleRate)
    {
        if (_closed || Problem is not null) return;
        if (SampleRate == 0) SampleRate = sampleRate;
        int at = 0;
        foreach (float raw in interleavedStereo)
        {
            float s = float.IsNaN(raw) ? 0f : Math.Clamp(raw, -1f, 1f);
            float a = MathF.Abs(s);
            if (a > Peak) Peak = a;
            _sumOfSquares += s * s;
            BinaryPrimitives.WriteInt16LittleEndian(_block.AsSpan(at), (short)MathF.Round(s * short.MaxValue));
            at += 2;
            if (at == _block.Length)
            {
                Flush(at);
                at = 0;
            }
        }
        if (at > 0) Flush(at);
        Frames += interleavedStereo.Length / 2;
    }

    private void Flush(int bytes)
    {
        try { _file.Write(_block, 0, bytes); }
        catch (IOException e) { Problem = e.Message; }
    }

    public void Dispose()
    {
        if (_closed) return;
        _closed = true;
        try
        {
            _file.Position = 0;
            _file.Write(Header(SampleRate == 0 ? AudioMixer.HeadlessSampleRate : SampleRate, Frames));
        }
        catch (IOException e) { Problem ??= e.Message; }
        finally { _file.Dispose(); }
    }

    private static byte[] Header(int sampleRate, long frames)
    {
        const int channels = 2, bytesPerSample = 2;
        long dataBytes = Math.Min(frames * channels * bytesPerSample, uint.MaxValue - HeaderBytes);
        var h = new byte[HeaderBytes];
        var span = h.AsSpan();
        "RIFF"u8.CopyTo(span);
        BinaryPrimitives.WriteUInt32LittleEndian(span[4..], (uint)(dataBytes + HeaderBytes - 8));
        "WAVEfmt "u8.CopyTo(span[8..]);
        BinaryPrimitives.WriteUInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteUInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteUInt16LittleEndian(span[22..], channels);
        BinaryPrimitives.WriteUInt32LittleEndian(span[24..], (uint)sampleRate);
        BinaryPrimitives.WriteUInt32LittleEndian(span[28..], (uint)(sampleRate * channels * bytesPerSample));
        BinaryPrimitives.WriteUInt16LittleEndian(span[32..], channels * bytesPerSample);
        BinaryPrimitives.WriteUInt16LittleEndian(span[34..], bytesPerSample * 8);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteUInt32LittleEndian(span[40..], (uint)dataBytes);
        return h;
    }
}
