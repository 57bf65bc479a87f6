using System.Runtime.InteropServices;

namespace Volta.Engine.Raylib.Rendering;

/// <summary>
/// Copies the bound framebuffer's pixels into a texture (OpenGL's <c>glCopyTexSubImage2D</c>, which Raylib does not
/// wrap). A software rasterizer makes every draw that samples a texture some framebuffer rendered into wait for all
/// drawing queued before it; a copy into a plain texture pays that wait once, when the picture is made, instead of in
/// every frame that shows it. <see cref="IsAvailable"/> is false where the system's OpenGL library cannot be found.
/// </summary>
internal static unsafe class GlTextureCopy
{
    private const int Texture2D = 0x0DE1;

    private static readonly delegate* unmanaged<int, int, int, int, int, int, int, int, void> CopyTexSubImage2D = Find();

    public static bool IsAvailable => CopyTexSubImage2D != null;

    /// <summary>Copies the bound framebuffer's lower-left <paramref name="width"/> × <paramref name="height"/> into <paramref name="textureId"/>.</summary>
    public static void FromFramebuffer(uint textureId, int width, int height)
    {
        if (CopyTexSubImage2D == null) return;
        Rlgl.EnableTexture(textureId);
        CopyTexSubImage2D(Texture2D, 0, 0, 0, 0, 0, width, height);
        Rlgl.DisableTexture();
    }

    private static delegate* unmanaged<int, int, int, int, int, int, int, int, void> Find()
    {
        foreach (string name in LibraryNames())
        {
            if (!NativeLibrary.TryLoad(name, out IntPtr library)) continue;
            if (NativeLibrary.TryGetExport(library, "glCopyTexSubImage2D", out IntPtr address))
                return (delegate* unmanaged<int, int, int, int, int, int, int, int, void>)address;
        }
        return null;
    }

    private static string[] LibraryNames()
    {
        if (OperatingSystem.IsWindows()) return ["opengl32.dll"];
        if (OperatingSystem.IsMacOS()) return ["/System/Library/Frameworks/OpenGL.framework/OpenGL"];
        return ["libGL.so.1", "libGL.so", "libOpenGL.so.0"];
    }
}
