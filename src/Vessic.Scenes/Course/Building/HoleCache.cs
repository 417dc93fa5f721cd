using System.Security.Cryptography;
using System.Text;

namespace Vessic.Scenes;

/// <summary>
/// Keeps each built hole, with its looks, in a file in the data folder's cache, so that a later load reads it instead of
/// building it. A file is named after the hole and holds a key made from the hole's file, its course's style and the build
/// of the code that builds holes, and a hash of what follows; a file with another key, a wrong hash or any other fault is
/// built again and replaced. Nothing is cached when the data folder cannot be written.
/// </summary>
public static class HoleCache
{
    private const string Folder = "Holes";
    private const int ReadBuffer = 1 << 16;
    private static readonly byte[] Magic = "VQHOLE01"u8.ToArray();

    private static readonly List<Task> Writing = [];

    /// <summary>The build of the code that builds holes: any change to it makes every cached hole stale.</summary>
    private static readonly Guid Builder = typeof(HoleCache).Module.ModuleVersionId;

    /// <summary>Whether loads use the cache; off, every hole is built, as a headless run always does.</summary>
    public static bool IsOn { get; set; } = true;

    /// <summary>The hole and its looks from the cache, or null when they are missing, stale or damaged.</summary>
    internal static (BuiltHole Hole, HoleLooks Looks)? TryRead(HoleLayout layout)
    {
        string path = PathOf(layout.Id);
        if (!IsOn || !File.Exists(path))
        {
            return null;
        }

        try
        {
            // The file is read twice, once to check its hash and once to take its parts, rather than held whole: a hole's
            // file runs to megabytes, and the second read comes from the system's cache of the file.
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, ReadBuffer, FileOptions.SequentialScan);
            if (!HoldsPayload(file, KeyOf(layout)))
            {
                EngineLog.Info($"The cached {layout.Id.SceneName} is stale or damaged, so it is built again.");
                return null;
            }

            using var reader = new BinaryReader(file);
            BuiltHole hole = BuiltHole.Read(layout, reader);
            HoleLooks looks = HoleLooks.Read(hole, reader);
            return file.Position == file.Length ? (hole, looks) : null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            EngineLog.Warning($"The cached {layout.Id.SceneName} could not be read, so it is built again: {error.Message}");
            return null;
        }
    }

    /// <summary>Builds a hole with its looks and keeps it, as its first load would; the task ends once the file is written.</summary>
    public static Task Keep(HoleId id)
    {
        var layout = HoleLayout.Load(id);
        var hole = new BuiltHole(layout);
        return Write(hole, new HoleLooks(hole));
    }

    /// <summary>Writes a hole that has just been built. The parts are copied now; the file is written on the pool.</summary>
    internal static Task Write(BuiltHole hole, HoleLooks looks)
    {
        if (!IsOn)
        {
            return Task.CompletedTask;
        }

        var payload = new MemoryStream();
        using (var writer = new BinaryWriter(payload, Encoding.UTF8, leaveOpen: true))
        {
            hole.Write(writer);
            looks.Write(writer);
        }

        byte[] key = KeyOf(hole.Layout);
        string path = PathOf(hole.Layout.Id);
        return Track(Task.Run(() => Store(path, key, payload)));
    }

    /// <summary>Waits until every cached file begun so far, of holes and of painted pictures, has been written.</summary>
    public static void WaitForWrites()
    {
        Task[] writing;
        lock (Writing)
        {
            writing = [.. Writing];
            Writing.Clear();
        }

        Task.WaitAll(writing);
    }

    /// <summary>Notes a write that is under way, forgetting those that have ended.</summary>
    internal static Task Track(Task write)
    {
        lock (Writing)
        {
            Writing.RemoveAll(static each => each.IsCompleted);
            Writing.Add(write);
        }

        return write;
    }

    private static void Store(string path, byte[] key, MemoryStream payload)
    {
        try
        {
            var file = new MemoryStream();
            file.Write(Magic);
            file.Write(key);
            file.Write(SHA256.HashData(payload.GetBuffer().AsSpan(0, (int)payload.Length)));
            payload.WriteTo(file);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            AtomicFile.WriteCheckedCopy(path, file.GetBuffer().AsSpan(0, (int)file.Length));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"A built hole could not be kept in the cache: {error.Message}");
        }
    }

    /// <summary>
    /// Whether the file's key matches and its payload matches its hash; if so, the file is left at the payload's start.
    /// </summary>
    private static bool HoldsPayload(FileStream file, byte[] key)
    {
        int start = Magic.Length + key.Length + SHA256.HashSizeInBytes;
        Span<byte> header = stackalloc byte[start];
        if (file.Length < start || file.ReadAtLeast(header, start, throwOnEndOfStream: false) != start
            || !header[..Magic.Length].SequenceEqual(Magic) || !header.Slice(Magic.Length, key.Length).SequenceEqual(key))
        {
            return false;
        }

        Span<byte> hash = stackalloc byte[SHA256.HashSizeInBytes];
        SHA256.HashData(file, hash);
        file.Position = start;
        return hash.SequenceEqual(header[(Magic.Length + key.Length)..]);
    }

    private static byte[] KeyOf(HoleLayout layout)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData(Builder.ToByteArray());
        hash.AppendData(Encoding.UTF8.GetBytes(layout.Id.SceneName));
        hash.AppendData(ContentBytes(layout.Id.FileName));
        hash.AppendData(ContentBytes(HoleId.StyleFileName(layout.Id.Course)));
        return hash.GetHashAndReset();
    }

    private static byte[] ContentBytes(string name) =>
        File.ReadAllBytes(Folders.FindContent(name) ?? throw new ContentException($"{name} does not exist."));

    private static string PathOf(HoleId id) => Path.Combine(Folders.Cache, Folder, id.SceneName + ".hole");
}
