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
///     double drawMs = runner.Draw();     // draws, feeds the sound device, shows the frame
/// }
/// runner.Screenshot("out/shot.png");     // any time after a Draw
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

    /// <summary>Draws the host's world and interface, feeds the sound device and shows the frame; returns the milliseconds spent before the frame wait.</summary>
    public double Draw()
    {
        if (!_window.IsOpen || _renderer is null) return 0.0;
        HandleWindowKeys();
        long start = Stopwatch.GetTimestamp();
        _window.BeginPicture();
        _renderer.DrawFrame();
        _window.EndPicture();
        _audio?.Pump();
        double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        _window.Present();
        return ms;
    }

    /// <summary>
    /// Writes the last drawn frame as a PNG, making the folder: the 540 × 960 picture, or with <paramref name="wholeWindow"/>
    /// the window as shown, bars and all. Logs and returns false on failure.
    /// </summary>
    public bool Screenshot(string path, bool wholeWindow = false)
    {
        string error;
        if (wholeWindow ? _window.ScreenshotWindow(path, out error) : _window.Screenshot(path, out error)) return true;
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
