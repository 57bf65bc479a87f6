/*
 * Searches the PATH once, at construction, and keeps the program's full path or null; each
 * notification then starts its own process from that path, so a PATH changed later goes unseen.
 */
using System.Diagnostics;

namespace Volta.Game.Services.Reminder;

/// <summary>
/// Notifications through notify-send, when it is on the PATH (Linux desktops). The texts go to it as separate
/// arguments, never through a shell.
/// </summary>
public sealed class NotifySendNotifier : IDesktopNotifier
{
    private readonly string? _program;

    public NotifySendNotifier(string? pathVariable = null)
    {
        _program = Find("notify-send", pathVariable ?? Environment.GetEnvironmentVariable("PATH") ?? "");
    }

    public bool IsAvailable => _program is not null;

    public bool TryNotify(ReminderChannel channel, string title, string text)
    {
        if (_program is null) return false;
        var start = new ProcessStartInfo(_program) { UseShellExecute = false, RedirectStandardError = true };
        start.ArgumentList.Add("--app-name=Volta Hero");
        start.ArgumentList.Add("--urgency=" + (channel.Importance == ReminderImportance.High ? "critical" : "normal"));
        // Ends the options, so a title such as "-5 lives" is read as text, not as a switch.
        start.ArgumentList.Add("--");
        start.ArgumentList.Add(title);
        start.ArgumentList.Add(text);
        try
        {
            // True means only that the process started: its exit code is not awaited, and
            // disposing the handle leaves it running.
            using var process = Process.Start(start);
            return process is not null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return false;
        }
    }

    internal static string? Find(string name, string pathVariable)
    {
        if (OperatingSystem.IsWindows()) return null;
        foreach (var dir in pathVariable.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            // A relative entry such as "bin" would resolve against the current directory, so it is
            // skipped.
            if (!Path.IsPathRooted(dir)) continue;
            var candidate = Path.Combine(dir, name);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }
}
