using System.Runtime.InteropServices;

namespace Volta.Engine.Raylib.Rendering;

/// <summary>
/// Raylib's 2D and immediate-mode batch, spread over many vertex buffers instead of its default single one. Each
/// flush of the batch goes to the next buffer; with one buffer, every flush after the first in a frame rewrites a
/// buffer the graphics driver may still be drawing from, and a software driver then stops to finish the whole frame
/// drawn so far before going on.
/// </summary>
internal sealed unsafe class RotatingBatch : IDisposable
{
    /// <summary>More buffers than a frame flushes the batch, so a buffer comes round again only in a later frame.</summary>
    public const int Buffers = 96;

    /// <summary>Quads per buffer (Raylib's default is 8192 in its one buffer).</summary>
    public const int QuadsPerBuffer = 1024;

    private Raylib_cs.RenderBatch* _batch;

    public RotatingBatch()
    {
        _batch = (Raylib_cs.RenderBatch*)NativeMemory.Alloc((nuint)sizeof(Raylib_cs.RenderBatch));
        *_batch = Rlgl.LoadRenderBatch(Buffers, QuadsPerBuffer);
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetRenderBatchActive(_batch);
    }

    public void Dispose()
    {
        if (_batch is null) return;
        Rlgl.DrawRenderBatchActive();
        // Null puts Raylib's own batch back.
        Rlgl.SetRenderBatchActive(null);
        Rlgl.UnloadRenderBatch(*_batch);
        NativeMemory.Free(_batch);
        _batch = null;
    }
}
