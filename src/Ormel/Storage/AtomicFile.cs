using System.Text;

namespace Ormel;

/// <summary>Replaces a file so that a crash at any moment leaves either the old contents or the new.</summary>
public static class AtomicFile
{
    public static void WriteAllText(string path, string text) => WriteAllBytes(path, Encoding.UTF8.GetBytes(text));

    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes) => Replace(path, bytes, flushToDisk: true);

    /// <summary>
    /// Replaces a copy whose reader checks it against its source before use, such as a cached download with its hash. It
    /// is not flushed to disk first, which would cost the caller a wait on the disk: a crash can leave it damaged, and the
    /// check then fetches it again.
    /// </summary>
    public static void WriteCheckedCopy(string path, ReadOnlySpan<byte> bytes) => Replace(path, bytes, flushToDisk: false);

    /// <summary>
    /// Replaces a file that only the user may read, and keeps the version that it replaces. Cut off at any moment, this
    /// leaves the new version or the old one whole, at <paramref name="path"/> or, between the two renames, at
    /// <paramref name="previousPath"/>.
    /// </summary>
    public static void WriteKeepingPrevious(string path, string previousPath, ReadOnlySpan<byte> bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var draft = $"{path}.{Environment.CurrentManagedThreadId}.tmp";
        try
        {
            File.Delete(draft);
            using (var stream = new FileStream(draft, PrivateCreation))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            if (File.Exists(path))
            {
                File.Move(path, previousPath, overwrite: true);
                MakePrivate(previousPath);
            }

            File.Move(draft, path);
        }
        finally
        {
            if (File.Exists(draft))
            {
                File.Delete(draft);
            }
        }
    }

    /// <summary>Renames a file that cannot be read to the first free "name.damaged-N", so that nothing overwrites it.</summary>
    /// <returns>The new name; null when there was no such file.</returns>
    public static string? SetAside(string path)
    {
        if (!File.Exists(path))
        {
            return null;
        }

        var target = Enumerable.Range(1, int.MaxValue).Select(number => $"{path}.damaged-{number}").First(name => !File.Exists(name));
        File.Move(path, target);
        MakePrivate(target);
        return target;
    }

    private static void Replace(string path, ReadOnlySpan<byte> bytes, bool flushToDisk)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var draft = $"{path}.{Environment.CurrentManagedThreadId}.tmp";
        try
        {
            using (var stream = new FileStream(draft, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk);
            }

            File.Move(draft, path, overwrite: true);
        }
        finally
        {
            if (File.Exists(draft))
            {
                File.Delete(draft);
            }
        }
    }

    private static FileStreamOptions PrivateCreation
    {
        get
        {
            var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, Share = FileShare.None };
            if (!OperatingSystem.IsWindows())
            {
                options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
            }

            return options;
        }
    }

    private static void MakePrivate(string path)
    {
        if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        }
    }
}
