using System.Diagnostics;
using Volta.Engine.Logging;
using Volta.Engine.Raylib.Rendering;

namespace Volta.Engine.Raylib;

/// <summary>
/// Runs a host in a desktop window. The whole App-facing surface:
/// <code>
/// using var runner = new DesktopRunner(host, new DesktopOptions { MaxFps = 60 });
/// if (!runner.TryOpen(out string error)) { log.Info(error); return 1; }   // e.g. no display
/// while (!runner.ShouldClose)
/// {
///     double dt = runner.BeginFrame();   // real seconds since the last frame
///     host.Step(dt);                     // the App steps the game
///     double drawMs = runner.Draw();     // draws and feeds the sound device
///     runner.Screenshot("out/shot.png"); // when wanted: after Draw, before Show
///     runner.Show();                     // shows the frame (and waits out the frame cap)
/// }
/// </code>
/// Each Draw first looks at the frame the host has just stepped for F11 or alt+enter, which switch fullscreen.
/// Opening makes the window the host's input source (also reachable as <see cref="Input"/>), opens the sound device (or logs that it runs silent) and sets
/// the interface's text measuring to the real font. Nothing here sleeps or starts threads; the frame cap is Raylib's.
/// </summary>
public sealed class DesktopRunner : IDisposable
{
    private readonly GameHost _host;
    private readonly DesktopOptions _options;
    private readonly Log _log;
    private readonly DesktopWindow _window;
    private RaylibInput? _input;
    private RaylibAudio? _audio;
    private RaylibRenderer? _renderer;
    private bool _firstFrame = true;
    private bool _drawn;

    public DesktopRunner(GameHost host, DesktopOptions? options = null)
    {
        _host = host;
        _options = options ?? new DesktopOptions();
        _log = _options.Log ?? host.Log;
        _window = new DesktopWindow(_log);
    }

    public bool IsFullscreen => _window.IsFullscreen;

    /// <summary>F11, or alt with enter, switches between the window and fullscreen.</summary>
    public void ToggleFullscreen() => _window.ToggleFullscreen();

    public bool IsOpen => _window.IsOpen;

    /// <summary>The window was closed (its close button, or the system asked).</summary>
    public bool ShouldClose => !_window.IsOpen || _window.ShouldClose;

    /// <summary>Whether the window has the focus (the App may pause when it does not).</summary>
    public bool IsFocused => _input?.IsFocused ?? false;

    /// <summary>The sound device is playing the mixer.</summary>
    public bool HasSound => _audio?.IsOpen ?? false;

    public RaylibRenderer? Renderer => _renderer;

    /// <summary>Draw calls the frame drawn last sent.</summary>
    public int DrawCalls => _renderer?.DrawCalls ?? 0;

    /// <summary>Times the kept picture of the far layers, and its still base, were drawn afresh since the window opened.</summary>
    public (int Picture, int Base) BackdropRedraws => _renderer is null ? (0, 0) : (_renderer.BackdropRedraws, _renderer.BackdropBaseRedraws);

    /// <summary>The window's keyboard, mouse and touch input, once open.</summary>
    public RaylibInput? Input => _input;

    /// <summary>Opens the window, the renderer and the sound device. False, with the reason, when no window can be had.</summary>
    public bool TryOpen(out string error)
    {
        if (!_window.TryOpen(_options, out error)) return false;
        _renderer = new RaylibRenderer(_host, _log);
        _input = new RaylibInput(_window, _log);
        _host.Input.Source = _input;
        _audio = new RaylibAudio(_host.Audio, _log);
        if (!_options.NoSound) _audio.Open();
        return true;
    }

    /// <summary>Real seconds since the previous frame was shown (0 for the first frame).</summary>
    public double BeginFrame()
    {
        if (!_window.IsOpen) return 0.0;
        var box = _window.Letterbox;
        _host.ScreenPixels = new System.Numerics.Vector2(box.Width, box.Height);
        if (_firstFrame) { _firstFrame = false; return 0.0; }
        return Math.Max(0.0, RL.GetFrameTime());
    }

    /// <summary>Draws the host's world and interface into the window and feeds the sound device; returns the milliseconds it took.</summary>
    public double Draw()
    {
        if (!_window.IsOpen || _renderer is null) return 0.0;
        HandleWindowKeys();
        long start = Stopwatch.GetTimestamp();
        _window.BeginPicture();
        _drawn = true;
        _renderer.DrawFrame(_window.Picture);
        _window.EndPicture();
        _audio?.Pump();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>Shows the frame drawn last and waits out the frame cap; does nothing when nothing was drawn since.</summary>
    public void Show()
    {
        if (!_window.IsOpen || !_drawn) return;
        _drawn = false;
        _window.Present();
    }

    /// <summary>Writes the frame just drawn (540 × 960, or the picture's size in the window) as a PNG, making the folder; logs and returns false on failure. Call before <see cref="Show"/>.</summary>
    public bool Screenshot(string path, bool atWindowSize = false)
    {
        // The back buffer is gone once shown: draw the same state again.
        if (!_drawn) Draw();
        if (_window.Screenshot(path, atWindowSize, out string error)) return true;
        _log.Info($"Screenshot failed: {error}");
        return false;
    }

    /// <summary>The window's own keys, read from the frame the host has just stepped (so scripts can press them too).</summary>
    private void HandleWindowKeys()
    {
        var input = _host.Input;
        bool alt = input.GetKey(Engine.Input.Key.LeftAlt) || input.GetKey(Engine.Input.Key.RightAlt);
        if (input.GetKeyDown(Engine.Input.Key.F11) || (alt && input.GetKeyDown(Engine.Input.Key.Enter))) _window.ToggleFullscreen();
    }

    public void Dispose()
    {
        if (_input is not null && ReferenceEquals(_host.Input.Source, _input)) _host.Input.Source = null;
        _audio?.Dispose();
        _renderer?.Dispose();
        _window.Dispose();
        _audio = null;
        _renderer = null;
    }
}
