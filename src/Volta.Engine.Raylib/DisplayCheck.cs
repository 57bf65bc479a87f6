namespace Volta.Engine.Raylib;

/// <summary>
/// Whether a window can be opened at all. On Linux the window library crashes inside window creation when no X or
/// Wayland display can be reached, so the shell looks before it asks.
/// </summary>
public static class DisplayCheck
{
    public const string NoDisplayMessage = "No display found (DISPLAY is not set). Run with --headless, or under xvfb-run.";

    public static bool TryFindDisplay(out string error) =>
        TryFindDisplay(OperatingSystem.IsLinux(), Environment.GetEnvironmentVariable("DISPLAY"), Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"), out error);

    public static bool TryFindDisplay(bool isLinux, string? display, string? waylandDisplay, out string error)
    {
        error = "";
        if (!isLinux || !string.IsNullOrEmpty(display) || !string.IsNullOrEmpty(waylandDisplay)) return true;
        error = NoDisplayMessage;
        return false;
    }
}
