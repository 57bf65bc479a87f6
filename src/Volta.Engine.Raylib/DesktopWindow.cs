using System.Numerics;
using Raylib_cs;
using Volta.Engine.Rendering;

namespace Volta.Engine.Raylib;

/// <summary>
/// The resizable window and the 540 × 960 picture the game draws into. Each frame the picture is scaled into the
/// window as large as fits, keeping 9:16, with black bars on the rest.
/// </summary>
public sealed class DesktopWindow : IDisposable
{
    private const int ReferenceWidth = (int)Camera.ReferenceWidth;
    private const int ReferenceHeight = (int)Camera.ReferenceHeight;

    private RenderTexture2D _target;
    private bool _open;

    public bool IsOpen => _open;

    /// <summary>Where the picture sits in the window right now.</summary>
    public Letterbox Letterbox => Letterbox.Fit(RL.GetScreenWidth(), RL.GetScreenHeight());

    /// <summary>Opens the window; on failure <paramref name="error"/> says why and nothing is left open.</summary>
    public bool TryOpen(DesktopOptions options, out string error)
    {
        if (_open) { error = ""; return true; }
        if (!DisplayCheck.TryFindDisplay(out error)) return false;

        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint;
        if (options.MaxFps > 0) flags |= ConfigFlags.VSyncHint;
        RL.SetConfigFlags(flags);
        RL.InitWindow(Math.Max(1, options.WindowWidth), Math.Max(1, options.WindowHeight), options.Title);
        if (!RL.IsWindowReady())
        {
            error = "The window could not be opened (no usable OpenGL 3.3 context).";
            return false;
        }
        RL.SetWindowMinSize(ReferenceWidth / 4, ReferenceHeight / 4);
        FitToMonitor(options.WindowWidth, options.WindowHeight);
        RL.SetExitKey(KeyboardKey.Null);
        // A frame cap of 0 waits for nothing; with a cap, SetTargetFPS holds it.
        RL.SetTargetFPS(Math.Max(0, options.MaxFps));
        _target = RL.LoadRenderTexture(ReferenceWidth, ReferenceHeight);
        RL.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
        _open = true;
        return true;
    }

    /// <summary>Shrinks a window taller than most of its monitor (a laptop screen) while keeping its shape.</summary>
    private static void FitToMonitor(int width, int height)
    {
        int monitorHeight = RL.GetMonitorHeight(RL.GetCurrentMonitor());
        float room = monitorHeight * 0.9f;
        if (monitorHeight <= 0 || height <= room) return;
        float scale = room / height;
        RL.SetWindowSize(Math.Max(1, (int)(width * scale)), Math.Max(1, (int)(height * scale)));
    }

    public bool ShouldClose => _open && RL.WindowShouldClose();

    public bool IsFocused => _open && RL.IsWindowFocused();

    /// <summary>Starts drawing into the reference picture.</summary>
    public void BeginPicture() => RL.BeginTextureMode(_target);

    public void EndPicture() => RL.EndTextureMode();

    /// <summary>Scales the picture into the window and shows it.</summary>
    public void Present()
    {
        RL.BeginDrawing();
        RL.ClearBackground(new Raylib_cs.Color(0, 0, 0, 255));
        Letterbox box = Letterbox;
        // Render textures are stored bottom row first: a negative source height turns them upright.
        var source = new Rectangle(0, 0, ReferenceWidth, -ReferenceHeight);
        var dest = new Rectangle(box.OffsetX, box.OffsetY, box.Width, box.Height);
        // The picture's alpha is whatever blending left in it; the window shows its colours as they are.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        RL.DrawTexturePro(_target.Texture, source, dest, Vector2.Zero, 0f, new Raylib_cs.Color(255, 255, 255, 255));
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        RL.EndDrawing();
    }

    /// <summary>
    /// Saves the last drawn picture (540 × 960, without the bars) as a PNG at <paramref name="path"/>, making its folder.
    /// Raylib's own screenshot call keeps only the file name, so the picture is read back and written here.
    /// </summary>
    public bool Screenshot(string path, out string error)
    {
        error = "";
        if (!_open) { error = "The window is not open."; return false; }
        string full = Path.GetFullPath(path);
        string? folder = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        Image image = RL.LoadImageFromTexture(_target.Texture);
        RL.ImageFlipVertical(ref image);
        RL.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
        bool ok = RL.ExportImage(image, full);
        RL.UnloadImage(image);
        if (!ok) error = $"Could not write '{full}'.";
        return ok;
    }

    public void Dispose()
    {
        if (!_open) return;
        RL.UnloadRenderTexture(_target);
        RL.CloseWindow();
        _open = false;
    }
}
