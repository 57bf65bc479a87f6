using Volta.Game.Progress;

namespace Volta.App.Cli;

/// <summary>The data folder from the command line, with the one message the game and `prefs` give when it cannot be used.</summary>
public static class DataFolderChoice
{
    public const int UnusableExitCode = 2;

    public static string? Resolve(string? dataDir, TextWriter error, bool create = true)
    {
        try
        {
            return create ? DataFolder.Resolve(dataDir) : DataFolder.Locate(dataDir);
        }
        catch (IOException e)
        {
            error.WriteLine($"Cannot use the data folder: {e.Message}");
            return null;
        }
    }
}
