/*
 * Writes a 44-byte header with the sizes worked out up front, then the samples in blocks, so the
 * output need not be seekable; it is left open for the caller.
 */
using System.Buffers.Binary;

namespace Volta.Game.Music.Songs;

/// <summary>Writes interleaved frames as a 16-bit PCM WAVE file.</summary>
public static class WavWriter
{
    public static void Write(Stream output, ReadOnlySpan<float> interleaved, int channels, int rate)
    {
        int frames = interleaved.Length / channels;
        int dataBytes = frames * channels * 2;
        Span<byte> head = stackalloc byte[44];
        "RIFF"u8.CopyTo(head);
        // This size leaves out the first 8 bytes of the file: the other 36 header bytes plus the
        // data.
        BinaryPrimitives.WriteInt32LittleEndian(head[4..], 36 + dataBytes);
        "WAVEfmt "u8.CopyTo(head[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(head[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(head[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(head[22..], (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(head[24..], rate);
        BinaryPrimitives.WriteInt32LittleEndian(head[28..], rate * channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(head[32..], (short)(channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(head[34..], 16);
        "data"u8.CopyTo(head[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(head[40..], dataBytes);
        output.Write(head);
        var block = new byte[8192];
        int at = 0;
        for (int i = 0; i < frames * channels; i++)
        {
            // Clamping after scaling stops loud samples from wrapping round: 1.5 becomes 32767,
            // while -1 becomes -32767.
            short s = (short)Math.Clamp(MathF.Round(interleaved[i] * 32767f), -32768f, 32767f);
            BinaryPrimitives.WriteInt16LittleEndian(block.AsSpan(at), s);
            at += 2;
            // Samples take 2 bytes and the block length is even, so the position lands exactly on
            // its end.
            if (at == block.Length) { output.Write(block, 0, at); at = 0; }
        }
        output.Write(block, 0, at);
    }
}
