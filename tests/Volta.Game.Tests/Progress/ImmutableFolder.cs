using System.Diagnostics;

namespace Volta.Game.Tests.Progress;

/// <summary>
/// A folder nobody may change, not even root: Linux's immutable attribute (chattr +i). Tests run as root, where
/// permission bits stop nothing. Null when the attribute cannot be set here.
/// </summary>
internal sealed class ImmutableFolder : IDisposable
{
    private readonly string _path;

    private ImmutableFolder(string path) => _path = path;

    public static ImmutableFolder? TryFreeze(string path) =>
        OperatingSystem.IsLinux() && Chattr("+i", path) ? new ImmutableFolder(path) : null;

    public void Dispose() => Chattr("-i", _path);

    private static bool Chattr(string flag, string path)
    {
        try
        {
            var start = new ProcessStartInfo("chattr") { RedirectStandardError = true, RedirectStandardOutput = true };
            start.ArgumentList.Add(flag);
            start.ArgumentList.Add(path);
            using var process = Process.Start(start);
            if (process is null) return false;
            process.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
