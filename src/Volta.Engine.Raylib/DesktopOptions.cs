using Volta.Engine.Logging;

namespace Volta.Engine.Raylib;

/// <summary>How the desktop window runs.</summary>
public sealed record DesktopOptions
{
    /// <summary>Frames per second to hold to; 0 runs as fast as it can (no frame wait and no vertical sync).</summary>
    public int MaxFps { get; init; } = 60;

    /// <summary>Where the shell's own lines go (no sound device, no font); the host's log when null.</summary>
    public Log? Log { get; init; }

    public string Title { get; init; } = "Volta Hero";

    /// <summary>The window's first size in screen pixels; the reference 540 × 960 when unset.</summary>
    public int WindowWidth { get; init; } = 540;
    public int WindowHeight { get; init; } = 960;

    /// <summary>
    /// Where the window remembers its place and fullscreen choice between starts (see <see cref="WindowSettingsFile"/>);
    /// null remembers nothing.
    /// </summary>
    public string? WindowSettingsPath { get; init; }

    /// <summary>Opens no sound device at all (the mixer then runs on its own clock).</summary>
    public bool NoSound { get; init; }
}
