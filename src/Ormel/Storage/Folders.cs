namespace Ormel;

/// <summary>Where the application's files are.</summary>
public static class Folders
{
    private static string? _data;

    /// <summary>The player's files. Until a host chooses it, a temporary folder, so that no test touches a real save.</summary>
    public static string Data => _data ??= Directory.CreateTempSubdirectory("ormel-").FullName;

    /// <summary>Files that can be fetched or made again.</summary>
    public static string Cache => Directory.CreateDirectory(Path.Combine(Data, "Cache")).FullName;

    /// <summary>The shipped content: the nearest "content" folder at or above the program's own.</summary>
    public static string Content { get; set; } = LocateContent();

    public static void UseData(string folder)
    {
        _data = Directory.CreateDirectory(folder).FullName;
        Preferences.Forget();
    }

    /// <summary>The full path of a content file; null when it does not exist or the path leaves the folder.</summary>
    public static string? FindContent(string relativePath) =>
        Inside(Content, relativePath) is { } path && File.Exists(path) ? path : null;

    /// <summary>Joins a path from outside to a folder; null when the result would not lie inside that folder.</summary>
    public static string? Inside(string folder, string relativePath)
    {
        if (relativePath.Contains('\0'))
        {
            return null;
        }

        var root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) + Path.DirectorySeparatorChar;
        var path = Path.GetFullPath(Path.Combine(root, relativePath));
        return path.StartsWith(root, StringComparison.Ordinal) ? path : null;
    }

    private static string LocateContent()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "content", Settings.FileName)))
            {
                return Path.Combine(folder.FullName, "content");
            }
        }

        return Path.Combine(AppContext.BaseDirectory, "content");
    }
}
