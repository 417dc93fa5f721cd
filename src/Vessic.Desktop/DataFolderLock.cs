namespace Vessic.Desktop;

/// <summary>Keeps a second copy of the game out of a data folder, where the two would overwrite each other's saves.</summary>
internal static class DataFolderLock
{
    /// <summary>The system lets go of the lock when the process ends, however it ends.</summary>
    public static IDisposable Acquire(string folder)
    {
        var path = Path.Combine(folder, "running.lock");
        try
        {
            Directory.CreateDirectory(folder);
            File.Create(Path.Combine(folder, Path.GetRandomFileName()), 1, FileOptions.DeleteOnClose).Dispose();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new LaunchException($"Cannot write to the data folder '{folder}': {error.Message}");
        }

        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new LaunchException($"The game is already running on '{folder}'. Give a second copy its own --data folder.");
        }
    }
}
