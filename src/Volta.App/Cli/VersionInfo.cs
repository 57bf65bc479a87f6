using System.Reflection;

namespace Volta.App.Cli;

/// <summary>The game's version as the build stamped it.</summary>
public static class VersionInfo
{
    /// <summary>"Volta Hero 0.1.0", with the short commit after it when the build knew it.</summary>
    public static string Text
    {
        get
        {
            var assembly = typeof(VersionInfo).Assembly;
            string version = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
                ?? assembly.GetName().Version?.ToString() ?? "unknown";
            int plus = version.IndexOf('+');
            if (plus < 0) return $"Volta Hero {version}";
            string commit = version[(plus + 1)..];
            return $"Volta Hero {version[..plus]} (commit {commit[..Math.Min(7, commit.Length)]})";
        }
    }
}
