using System.Numerics;
using Raylib_cs;
using Volta.Engine.Logging;
using Volta.Engine.Raylib.Rendering;
using Volta.Engine.Rendering;

namespace Volta.Engine.Raylib;

/// <summary>
/// The resizable window. The picture is drawn straight into it, as large as fits while keeping 9:16, with black bars
/// on the rest. Fullscreen is borderless on the window's monitor, with the same picture and bars; there the pointer
/// hides while it rests. With a settings file the window opens where it was last closed, on a monitor that still
/// exists, and fullscreen if it was.
/// </summary>
public sealed class DesktopWindow : IDisposable
{
    private const int ReferenceWidth = (int)Camera.ReferenceWidth;
    private const int ReferenceHeight = (int)Camera.ReferenceHeight;
    private const double PlacementReadSeconds = 0.5;

    private readonly Log? _log;
    private readonly PointerIdleHider _pointer = new();
    private readonly WindowPicture _picture = new();
    private bool _open;
    private string? _settingsPath;
    /// <summary>The placement to go back to when fullscreen ends (and to remember while fullscreen).</summary>
    private WindowPlacement _windowed;
    /// <summary>Real time of the last look at where the window is.</summary>
    private double _placementReadAt = double.NegativeInfinity;

    public DesktopWindow(Log? log = null) => _log = log;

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
        _settingsPath = options.WindowSettingsPath;
        var settings = _settingsPath is not null && _log is not null ? WindowSettingsFile.Load(_settingsPath, _log) : null;
        // Opened at the remembered size straight away; where it goes is known only once the monitors can be asked.
        int width = settings?.Placement.Width ?? options.WindowWidth, height = settings?.Placement.Height ?? options.WindowHeight;
        RL.InitWindow(Math.Max(1, width), Math.Max(1, height), options.Title);
        if (!RL.IsWindowReady())
        {
            error = "The window could not be opened (no usable OpenGL 3.3 context).";
            return false;
        }
        RL.SetWindowMinSize(WindowClamp.MinWidth, WindowClamp.MinHeight);
        if (settings is null) FitToMonitor(options.WindowWidth, options.WindowHeight);
        else Place(settings.Placement);
        _windowed = CurrentPlacement();
        RL.SetExitKey(KeyboardKey.Null);
        // A frame cap of 0 waits for nothing; with a cap, SetTargetFPS holds it.
        RL.SetTargetFPS(Math.Max(0, options.MaxFps));
        _open = true;
        if (settings?.Fullscreen == true) SetFullscreen(true, remember: false);
        return true;
    }

    /// <summary>Borderless fullscreen on the window's monitor.</summary>
    public bool IsFullscreen => _open && RL.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>Goes fullscreen or back to the window as it was, and remembers the choice.</summary>
    public void ToggleFullscreen() => SetFullscreen(!IsFullscreen, remember: true);

    private void SetFullscreen(bool fullscreen, bool remember)
    {
        if (!_open || fullscreen == IsFullscreen) return;
        if (fullscreen) _windowed = CurrentPlacement();
        // Raylib keeps the windowed position and size itself and brings them back on the way out.
        RL.ToggleBorderlessWindowed();
        _log?.Info(fullscreen ? $"Fullscreen on monitor {RL.GetCurrentMonitor()}." : "Windowed.");
        if (remember) Remember();
    }

    /// <summary>Writes the window's placement and fullscreen choice to the settings file, when there is one.</summary>
    public void Remember()
    {
        if (!_open || _settingsPath is null || _log is null) return;
        bool fullscreen = IsFullscreen;
        if (!fullscreen && !RL.IsWindowMinimized()) _windowed = CurrentPlacement();
        WindowSettingsFile.Save(_settingsPath, new WindowSettings(_windowed, fullscreen), _log);
    }

    /// <summary>The monitors there are now; the primary first.</summary>
    public static List<MonitorArea> Monitors()
    {
        var monitors = new List<MonitorArea>();
        int count = RL.GetMonitorCount();
        for (int i = 0; i < count; i++)
        {
            var at = RL.GetMonitorPosition(i);
            monitors.Add(new MonitorArea((int)at.X, (int)at.Y, RL.GetMonitorWidth(i), RL.GetMonitorHeight(i)));
        }
        return monitors;
    }

    private static WindowPlacement CurrentPlacement()
    {
        var at = RL.GetWindowPosition();
        return new WindowPlacement(RL.GetCurrentMonitor(), (int)at.X, (int)at.Y, RL.GetScreenWidth(), RL.GetScreenHeight());
    }

    private void Place(WindowPlacement saved)
    {
        var placement = WindowClamp.Clamp(saved, Monitors());
        if (placement != saved) _log?.Info($"The remembered window ({saved}) was moved onto a monitor there is now ({placement}).");
        RL.SetWindowSize(placement.Width, placement.Height);
        RL.SetWindowPosition(placement.X, placement.Y);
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

    /// <summary>Shows the drawn frame; hides or shows the resting pointer.</summary>
    public void Present()
    {
        WindowPicture.Show();
        UpdatePointer();
        KeepPlacement();
    }

    /// <summary>
    /// Follows where the window is, for going back from fullscreen and for closing while minimized. Asking is a handful
    /// of round trips to the display server (its position, then each monitor's), which every frame cost more than all
    /// of the frame's input; twice a second is as good for a window the player drags.
    /// </summary>
    private void KeepPlacement()
    {
        double now = RL.GetTime();
        if (now - _placementReadAt < PlacementReadSeconds || IsFullscreen || RL.IsWindowMinimized()) return;
        _placementReadAt = now;
        _windowed = CurrentPlacement();
    }

    private void UpdatePointer()
    {
        // Real time, not the game's clock: a paused game still hides a resting pointer.
        if (!_pointer.Update(IsFullscreen, RL.GetMousePosition(), RL.GetTime())) return;
        if (_pointer.IsHidden) RL.HideCursor();
        else RL.ShowCursor();
    }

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
        Remember();
        if (_pointer.IsHidden) RL.ShowCursor();
        RL.CloseWindow();
        _open = false;
    }
}
