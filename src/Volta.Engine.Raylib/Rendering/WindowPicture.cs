using System.Numerics;

namespace Volta.Engine.Raylib.Rendering;

/// <summary>
/// Draws the picture straight into the window's multisampled back buffer, inside the 9:16 area, at the window's own
/// resolution. Between <see cref="Begin"/> and <see cref="End"/> the viewport and the scissor box are the picture's
/// and the 2D projection spans the 540 × 960 reference pixels, so the interface keeps its coordinates while being
/// rasterized at the size it is shown. <see cref="Save"/> reads the picture back before the frame is shown.
/// </summary>
internal sealed class WindowPicture
{
    private static readonly RlColor Bars = new(0, 0, 0, 255);

    public PictureArea Area { get; private set; } = PictureArea.Reference;

    public void Begin()
    {
        int width = Math.Max(1, Rlgl.GetFramebufferWidth()), height = Math.Max(1, Rlgl.GetFramebufferHeight());
        Area = PictureArea.Fit(width, height);
        RL.BeginDrawing();
        // Cameras clear the picture itself; only bars need clearing here.
        if (Area.Width < width || Area.Height < height) NativeGl.ClearColourAndDepth(Bars);
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(Area.X, height - (Area.Y + Area.Height), Area.Width, Area.Height);
        Rlgl.EnableScissorTest();
        var (sx, sy, sw, sh) = Area.Scissor;
        Rlgl.Scissor(sx, sy, sw, sh);
        Rlgl.MatrixMode(Raylib_cs.MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, PictureArea.ReferenceWidth, PictureArea.ReferenceHeight, 0, 0, 1);
        Rlgl.MatrixMode(Raylib_cs.MatrixMode.ModelView);
        Rlgl.LoadIdentity();
    }

    /// <summary>Puts back the window-wide viewport and projection Raylib expects outside the picture.</summary>
    public void End()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
        int width = Math.Max(1, Rlgl.GetFramebufferWidth()), height = Math.Max(1, Rlgl.GetFramebufferHeight());
        Rlgl.Viewport(0, 0, width, height);
        Rlgl.MatrixMode(Raylib_cs.MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, width, height, 0, 0, 1);
        Rlgl.MatrixMode(Raylib_cs.MatrixMode.ModelView);
        Rlgl.LoadIdentity();
    }

    /// <summary>Swaps the frame onto the screen (and waits out Raylib's frame cap).</summary>
    public static void Show() => RL.EndDrawing();

    /// <summary>
    /// Writes the drawn picture, without the bars, as a PNG of <paramref name="width"/> × <paramref name="height"/>
    /// (resampled when the window shows it at another size). Call after drawing and before <see cref="Show"/>.
    /// </summary>
    public bool Save(string fullPath, int width, int height)
    {
        RlImage image = RL.LoadImageFromScreen();
        try
        {
            PictureArea a = Area;
            if (a.X != 0 || a.Y != 0 || a.Width != image.Width || a.Height != image.Height)
                RL.ImageCrop(ref image, new RlRectangle(new Vector2(a.X, a.Y), new Vector2(a.Width, a.Height)));
            RL.ImageFormat(ref image, Raylib_cs.PixelFormat.UncompressedR8G8B8);
            if (image.Width != width || image.Height != height) RL.ImageResize(ref image, width, height);
            return RL.ExportImage(image, fullPath);
        }
        finally
        {
            RL.UnloadImage(image);
        }
    }
}
