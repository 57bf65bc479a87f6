using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Volta.Engine.Rendering;

namespace Volta.Engine.Raylib.Rendering;

/// <summary>Engine pictures on the graphics card, uploaded again when their version changes and let go when unused for a while.</summary>
internal sealed unsafe class GpuTextureCache : IDisposable
{
    private const int KeepUnusedFrames = 600;

    /// <summary>Pictures kept without the table growing: a picture first shown mid-run (an icon on the results) then adds no allocation.</summary>
    private const int Capacity = 128;

    private struct Entry
    {
        public RlTexture Texture;
        public int Version;
        public bool Repeat;
        public bool Smooth;
        public int LastUsedFrame;
    }

    private readonly Dictionary<Texture2D, Entry> _entries = new(Capacity, ReferenceEqualityComparer.Instance);
    private readonly List<Texture2D> _stale = new(Capacity);

    public int Count => _entries.Count;

    public RlTexture Get(Texture2D texture, int frame)
    {
        ref Entry entry = ref CollectionsMarshal.GetValueRefOrNullRef(_entries, texture);
        if (Unsafe.IsNullRef(ref entry))
        {
            var fresh = new Entry { Texture = Upload(texture), Version = texture.Version, LastUsedFrame = frame };
            ApplySampling(ref fresh, texture);
            _entries.Add(texture, fresh);
            return fresh.Texture;
        }
        if (entry.Version != texture.Version)
        {
            fixed (byte* pixels = texture.Pixels) RL.UpdateTexture(entry.Texture, pixels);
            if (entry.Texture.Mipmaps > 1) RL.GenTextureMipmaps(ref entry.Texture);
            entry.Version = texture.Version;
        }
        if (entry.Repeat != texture.Repeat || entry.Smooth != texture.Smooth) ApplySampling(ref entry, texture);
        entry.LastUsedFrame = frame;
        return entry.Texture;
    }

    /// <summary>Unloads pictures nothing drew for a while.</summary>
    public void Sweep(int frame)
    {
        _stale.Clear();
        foreach (var (texture, entry) in _entries)
            if (frame - entry.LastUsedFrame > KeepUnusedFrames) _stale.Add(texture);
        foreach (var texture in _stale)
        {
            RL.UnloadTexture(_entries[texture].Texture);
            _entries.Remove(texture);
        }
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values) RL.UnloadTexture(entry.Texture);
        _entries.Clear();
    }

    private static RlTexture Upload(Texture2D texture)
    {
        uint id;
        fixed (byte* pixels = texture.Pixels)
            id = Rlgl.LoadTexture(pixels, texture.Width, texture.Height, Raylib_cs.PixelFormat.UncompressedR8G8B8A8, 1);
        var gpu = new RlTexture { Id = id, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = Raylib_cs.PixelFormat.UncompressedR8G8B8A8 };
        // Smooth pictures get mipmaps so that far, tilted walls do not shimmer.
        if (texture.Smooth) RL.GenTextureMipmaps(ref gpu);
        return gpu;
    }

    private static void ApplySampling(ref Entry entry, Texture2D texture)
    {
        entry.Repeat = texture.Repeat;
        entry.Smooth = texture.Smooth;
        RL.SetTextureWrap(entry.Texture, texture.Repeat ? Raylib_cs.TextureWrap.Repeat : Raylib_cs.TextureWrap.Clamp);
        // With mipmaps, Raylib's bilinear filter reads the nearest level only: on a software rasterizer that is a good
        // part cheaper than blending two levels, and no seam between levels shows on the walls.
        RL.SetTextureFilter(entry.Texture, texture.Smooth ? Raylib_cs.TextureFilter.Bilinear : Raylib_cs.TextureFilter.Point);
    }
}
