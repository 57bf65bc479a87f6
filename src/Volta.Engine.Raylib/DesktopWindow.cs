using System.Numerics;
using Raylib_cs;
using Volta.Engine.Raylib.Rendering;
using Volta.Engine.Rendering;

namespace Volta.Engine.Raylib;

/// <summary>
/// The resizable window. The picture is drawn straight into it, as large as fits while keeping 9:16, with black bars
/// on the rest.
/// </summary>
public sealed class DesktopWindow : IDisposable
{
    private const int ReferenceWidth = (int)Camera.ReferenceWidth;
    private const int ReferenceHeight = (int)Camera.ReferenceHeight;

    private readonly WindowPicture _picture = new();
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

    /// <summary>Where the picture lies in the window for the frame being drawn.</summary>
    public PictureArea Picture => _picture.Area;

    /// <summary>Starts the frame: clears the bars and points drawing at the picture's part of the window.</summary>
    public void BeginPicture() => _picture.Begin();

    public void EndPicture() => _picture.End();

    /// <summary>Shows the drawn frame.</summary>
    public void Present() => WindowPicture.Show();

    /// <summary>
    /// Saves the frame drawn last without the bars, at the reference 540 × 960 or at the size it has in the window,
    /// as a PNG at <paramref name="path"/>, making its folder. Call between drawing and <see cref="Present"/>: the
    /// picture is read back from the window.
    /// </summary>
    public bool Screenshot(string path, bool atWindowSize, out string error)
    {
        error = "";
        if (!_open) { error = "The window is not open."; return false; }
        string full = Path.GetFullPath(path);
        string? folder = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        bool ok = atWindowSize
            ? _picture.Save(full, _picture.Area.Width, _picture.Area.Height)
            : _picture.Save(full, ReferenceWidth, ReferenceHeight);
        if (!ok) error = $"Could not write '{full}'.";
        return ok;
    }

    public void Dispose()
    {
        if (!_open) return;
        RL.CloseWindow();
        _open = false;
    }
}
