namespace Volta.Game.Progress;

/// <summary>
/// The running game's hold on its data folder: an exclusive lock on a file in it, which the system drops when the
/// process ends, however it ends. A second game, or `prefs set`, on the same folder is refused while it is held.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    private readonly FileStream _file;

    private DataFolderLock(FileStream file) => _file = file;

    /// <summary>Takes the folder, or says why not (in use, or the lock file cannot be made).</summary>
    public static DataFolderLock? TryTake(string dataDir, out string error)
    {
        var path = Path.Combine(dataDir, DataFolder.LockFileName);
        try
        {
            // FileShare.None is an exclusive advisory lock on Unix (flock) and a sharing lock on Windows.
            var file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            error = "";
            return new DataFolderLock(file);
        }
        catch (IOException) when (File.Exists(path))
        {
            error = $"The data folder {dataDir} is in use by another running Volta Hero; close it first.";
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            error = $"Cannot lock the data folder {dataDir}: {ex.Message}";
            return null;
        }
    }

    public void Dispose() => _file.Dispose();
}
