namespace Ormel;

/// <summary>Downloaded bundles, one file for each name and version. The cache is a convenience, so its failures are silent.</summary>
public static class BundleCache
{
    private static string Root => Path.Combine(Folders.Cache, "Bundles");

    public static string Folder => Root;

    /// <summary>The bytes that the downloaded bundles take.</summary>
    public static long SpaceOccupied => Directory.Exists(Root)
        ? new DirectoryInfo(Root).EnumerateFiles("*", SearchOption.AllDirectories).Sum(file => file.Length)
        : 0;

    /// <summary>The bytes still free on the cache's disk.</summary>
    public static long SpaceFree => DiskOf(Root)?.AvailableFreeSpace ?? 0;

    /// <summary>What the cache could grow to: what it holds and what is free.</summary>
    public static long MaximumAvailableStorageSpace => SpaceOccupied + SpaceFree;

    public static bool Contains(string url, string version) => File.Exists(PathOf(url, version));

    public static void MarkUsed(string url, string version) => Try(() => File.SetLastWriteTimeUtc(PathOf(url, version), Clock.UtcNow));

    /// <summary>Drops every version of a bundle but the one given, if any.</summary>
    public static bool Remove(string url, string? keptVersion = null) =>
        RemoveWhere(FolderOf(url), file => keptVersion is null || file != PathOf(url, keptVersion));

    /// <summary>Drops every downloaded bundle.</summary>
    public static bool Clear() => RemoveWhere(Root, _ => true);

    /// <summary>The versions held for a bundle, newest use first.</summary>
    public static IReadOnlyList<string> GetCachedVersions(string url)
    {
        var folder = FolderOf(url);
        return Directory.Exists(folder)
            ? [.. new DirectoryInfo(folder).GetFiles().OrderByDescending(file => file.LastWriteTimeUtc).Select(file => file.Name[1..])]
            : [];
    }

    public static bool RemoveUnusedFor(TimeSpan age) => RemoveWhere(Root, file => Clock.UtcNow - File.GetLastWriteTimeUtc(file) > age);

    internal static string NameOf(string url) => Path.GetFileNameWithoutExtension(url);

    internal static byte[]? Read(string url, string version)
    {
        byte[]? bytes = null;
        Try(() => bytes = Contains(url, version) ? File.ReadAllBytes(PathOf(url, version)) : null);
        MarkUsed(url, version);
        return bytes;
    }

    internal static void Write(string url, string version, byte[] bytes)
    {
        Try(() => AtomicFile.WriteAllBytes(PathOf(url, version), bytes));
        MarkUsed(url, version);
    }

    private static string FolderOf(string url) => Path.Combine(Root, Harmless(NameOf(url)));

    private static string PathOf(string url, string version) => Path.Combine(FolderOf(url), Harmless(version));

    /// <summary>Names come from servers, and must not steer the path.</summary>
    private static string Harmless(string name) => "_" + string.Concat(name.Take(100).Select(each => char.IsAsciiLetterOrDigit(each) ? each : '_'));

    private static bool RemoveWhere(string folder, Func<string, bool> test) => !Directory.Exists(folder) || Try(() =>
    {
        foreach (var file in Directory.GetFiles(folder, "*", SearchOption.AllDirectories).Where(test))
        {
            File.Delete(file);
        }
    });

    private static DriveInfo? DiskOf(string folder)
    {
        try
        {
            return new DriveInfo(Path.GetPathRoot(Path.GetFullPath(folder)) ?? "/");
        }
        catch (Exception error) when (error is IOException or ArgumentException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static bool Try(Action action)
    {
        try
        {
            action();
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
