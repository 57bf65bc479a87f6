using System.Runtime.InteropServices;

namespace Volta.Engine.Raylib.Rendering;

/// <summary>
/// Four OpenGL 1.1 calls Raylib does not wrap, taken straight from the system's OpenGL library.
/// <list type="bullet">
/// <item><see cref="CopyFramebufferToTexture"/> (<c>glCopyTexSubImage2D</c>): a software rasterizer makes every draw
/// that samples a texture some framebuffer rendered into wait for all drawing queued before it; a copy into a plain
/// texture pays that wait once, when the picture is made, instead of in every frame that shows it.</item>
/// <item><see cref="ClearDepth"/> (<c>glClear</c> of depth alone): Raylib's clear always takes colour too, and
/// masking the colour off makes the driver clear by drawing, which waits like the sampling above.</item>
/// <item><see cref="ClearColourAndDepth"/> (<c>glClearColor</c> and <c>glClear</c>): Raylib's clear leaves the
/// stencil out. Depth and stencil share one buffer in the window, so a software driver then keeps the stencil bits of
/// every sample by reading each word and writing it back; clearing the stencil too (nothing draws with it) lets it
/// simply fill the buffer, which on this kind of driver took about half the time per clear.</item>
/// <item><see cref="Flush"/> (<c>glFlush</c>): hands what is queued to the driver without waiting for it. A software
/// rasterizer otherwise starts filling pixels only when the frame is shown, after the whole frame was prepared.</item>
/// </list>
/// <see cref="IsAvailable"/> is false where the library cannot be found; callers then keep to Raylib's own calls.
/// </summary>
internal static unsafe class NativeGl
{
    private const int Texture2D = 0x0DE1;
    private const uint DepthBufferBit = 0x0100;
    private const uint StencilBufferBit = 0x0400;
    private const uint ColorBufferBit = 0x4000;

    private static readonly delegate* unmanaged<int, int, int, int, int, int, int, int, void> CopyTexSubImage2D;
    private static readonly delegate* unmanaged<uint, void> Clear;
    private static readonly delegate* unmanaged<float, float, float, float, void> ClearColor;
    private static readonly delegate* unmanaged<void> FlushQueued;

    static NativeGl()
    {
        foreach (string name in LibraryNames())
        {
            if (!NativeLibrary.TryLoad(name, out IntPtr library)) continue;
            if (!NativeLibrary.TryGetExport(library, "glCopyTexSubImage2D", out IntPtr copy)) continue;
            if (!NativeLibrary.TryGetExport(library, "glClear", out IntPtr clear)) continue;
            if (!NativeLibrary.TryGetExport(library, "glFlush", out IntPtr flush)) continue;
            if (!NativeLibrary.TryGetExport(library, "glClearColor", out IntPtr clearColor)) continue;
            ClearColor = (delegate* unmanaged<float, float, float, float, void>)clearColor;
            FlushQueued = (delegate* unmanaged<void>)flush;
            CopyTexSubImage2D = (delegate* unmanaged<int, int, int, int, int, int, int, int, void>)copy;
            Clear = (delegate* unmanaged<uint, void>)clear;
            return;
        }
    }

    public static bool IsAvailable => CopyTexSubImage2D != null;

    /// <summary>Copies the bound framebuffer's lower-left <paramref name="width"/> × <paramref name="height"/> into <paramref name="textureId"/>.</summary>
    public static void CopyFramebufferToTexture(uint textureId, int width, int height)
    {
        if (CopyTexSubImage2D == null) return;
        Rlgl.EnableTexture(textureId);
        CopyTexSubImage2D(Texture2D, 0, 0, 0, 0, 0, width, height);
        Rlgl.DisableTexture();
    }

    /// <summary>Forgets the bound framebuffer's depth (and stencil) within the scissor box, leaving its colour alone.</summary>
    public static void ClearDepth()
    {
        if (Clear == null) return;
        Rlgl.DrawRenderBatchActive();
        Clear(DepthBufferBit | StencilBufferBit);
    }

    /// <summary>Fills the bound framebuffer with <paramref name="colour"/> and forgets its depth and stencil, within the scissor box; Raylib's own clear where the library is missing.</summary>
    public static void ClearColourAndDepth(RlColor colour)
    {
        if (Clear == null || ClearColor == null)
        {
            RL.ClearBackground(colour);
            return;
        }
        Rlgl.DrawRenderBatchActive();
        ClearColor(colour.R / 255f, colour.G / 255f, colour.B / 255f, colour.A / 255f);
        Clear(ColorBufferBit | DepthBufferBit | StencilBufferBit);
    }

    /// <summary>Sends Raylib's batch and everything drawn so far on to be rasterized, and returns at once.</summary>
    public static void Flush()
    {
        if (FlushQueued == null) return;
        Rlgl.DrawRenderBatchActive();
        FlushQueued();
    }

    private static string[] LibraryNames()
    {
        if (OperatingSystem.IsWindows()) return ["opengl32.dll"];
        if (OperatingSystem.IsMacOS()) return ["/System/Library/Frameworks/OpenGL.framework/OpenGL"];
        return ["libGL.so.1", "libGL.so", "libOpenGL.so.0"];
    }
}
