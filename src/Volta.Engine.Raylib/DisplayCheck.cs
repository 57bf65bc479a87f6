using System.Runtime.InteropServices;

namespace Volta.Engine.Raylib;

/// <summary>
/// Whether a window can be opened at all. On Linux the window library (built for X11 only) crashes inside window
/// creation when no X display can be reached, so the shell looks first: DISPLAY must be set and must answer.
/// </summary>
public static partial class DisplayCheck
{
    public const string NoDisplayMessage = "No display found (DISPLAY is not set). Run with --headless, or under xvfb-run.";

    public static bool TryFindDisplay(out string error) =>
        TryFindDisplay(OperatingSystem.IsLinux(), Environment.GetEnvironmentVariable("DISPLAY"), Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"), CanOpenX11Display, out error);

    /// <param name="canOpen">Tries to connect to the named X display.</param>
    public static bool TryFindDisplay(bool isLinux, string? display, string? waylandDisplay, Func<string, bool> canOpen, out string error)
    {
        error = "";
        if (!isLinux) return true;
        if (string.IsNullOrEmpty(display))
        {
            // A Wayland session without XWayland has no display this build can draw on either.
            error = string.IsNullOrEmpty(waylandDisplay)
                ? NoDisplayMessage
                : NoDisplayMessage + " (Only a Wayland display was found; the window needs X11, e.g. XWayland.)";
            return false;
        }
        if (canOpen(display)) return true;
        error = $"Cannot open the X display '{display}'. Run with --headless, or under xvfb-run.";
        return false;
    }

    private static bool CanOpenX11Display(string display)
    {
        try
        {
            nint connection = XOpenDisplay(display);
            if (connection == 0) return false;
            XCloseDisplay(connection);
            return true;
        }
        catch (DllNotFoundException)
        {
            return false;
        }
        catch (EntryPointNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
