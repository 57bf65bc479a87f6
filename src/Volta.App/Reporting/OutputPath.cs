namespace Volta.App.Reporting;

/// <summary>Checks a report or screenshot path before anything is written there.</summary>
public static class OutputPath
{
    /// <summary>Null when a file can be written at <paramref name="path"/> (its folder is made); otherwise why not.</summary>
    public static string? Problem(string path)
    {
        try
        {
            if (string.IsNullOrWhiteSpace(path)) return "the path is empty";
            var full = Path.GetFullPath(path);
            if (Directory.Exists(full)) return "it is a folder";
            var folder = Path.GetDirectoryName(full);
            if (string.IsNullOrEmpty(folder)) return "it names no file";
            if (File.Exists(folder)) return $"{folder} is a file, not a folder";
            Directory.CreateDirectory(folder);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return e.Message;
        }
    }
}
