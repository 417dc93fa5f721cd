using System.IO.Hashing;
using System.Reflection;
using System.Runtime.ExceptionServices;
using System.Security.Cryptography;
using System.Text;
using VodiPhysics;

namespace Vessic.Scenes;

/// <summary>
/// Keeps each built hole, with its looks, in a file in the data folder's cache, so that a later load reads it instead of
/// building it. A file is named after the hole and holds a key made from the hole's file, its course's style and the build
/// of the code that builds holes, and a hash of what follows; a file with another key, a wrong hash or any other fault is
/// built again and replaced. Nothing is cached when the data folder cannot be written. The hash finds damage, not tampering
/// (whoever can write the cache can write a matching hash of any kind), so it is a fast one of 128 bits.
/// </summary>
public static class HoleCache
{
    private const string Folder = "Holes";
    private const int HashSize = 16;
    private static readonly byte[] Magic = "VQHOLE02"u8.ToArray();

    private static readonly List<Task> Writing = [];

    // Each file is read whole into room kept from the last one's read, which the shared pool often lets go of between holes.
    private static readonly SpareRoom<byte> FileRoom = new(perHole: 1);

    /// <summary>
    /// The libraries whose code a hole's build and its pictures' painting run: this one, the game's, whose areas it describes,
    /// and the engine's, whose noise and random numbers plant its trees and whose vector art paints. A library is built again
    /// only when its own code changes, so each counts.
    /// </summary>
    internal static readonly Module[] BuilderModules = [typeof(HoleCache).Module, typeof(CourseArea).Module, typeof(Noise).Module];

    /// <summary>The builds of the code that builds holes: any change to one makes every cached hole stale.</summary>
    private static readonly byte[] Builder = [.. BuilderModules.SelectMany(module => module.ModuleVersionId.ToByteArray())];

    /// <summary>Whether loads use the cache; off, every hole is built, as a headless run always does.</summary>
    public static bool IsOn { get; set; } = true;

    /// <summary>The hole and its looks from the cache, or null when they are missing, stale or damaged.</summary>
    /// <param name="onHole">Told of the hole as soon as it is read, before its looks are.</param>
    internal static (BuiltHole Hole, HoleLooks Looks)? TryRead(HoleLayout layout, Action<BuiltHole>? onHole = null) =>
        TryRead(layout.Id, Task.FromResult(layout), onHole);

    /// <summary>As the other overload, with the hole's plan still being made while its file is read and its key checked.</summary>
    internal static (BuiltHole Hole, HoleLooks Looks)? TryRead(HoleId id, Task<HoleLayout> planning, Action<BuiltHole>? onHole = null)
    {
        string path = PathOf(id);
        if (!IsOn || !File.Exists(path))
        {
            return null;
        }

        byte[]? file = null;
        try
        {
            // The file is read whole into kept room, and its hash is checked on the pool while its parts are taken: what is
            // read counts only once the hash matches, so a damaged file is never used, whatever its parts seemed to be.
            int length = ReadWhole(path, out file);
            int start = PayloadStart(file.AsSpan(0, length), KeyOf(id));
            return start < 0 ? Stale(id) : ReadChecked(planning, file, start, length, onHole);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            EngineLog.Warning($"The cached {id.SceneName} could not be read, so it is built again: {error.Message}");
            return null;
        }
        finally
        {
            if (file != null)
            {
                FileRoom.GiveBack(file);
            }
        }
    }

    private static (BuiltHole, HoleLooks)? Stale(HoleId id)
    {
        EngineLog.Info($"The cached {id.SceneName} is stale or damaged, so it is built again.");
        return null;
    }

    /// <summary>The parts of a file whose key matches, read while its hash is checked on the pool; null if the hash is wrong.</summary>
    private static (BuiltHole, HoleLooks)? ReadChecked(
        Task<HoleLayout> planning, byte[] file, int start, int length, Action<BuiltHole>? onHole)
    {
        Task<bool> checking = Task.Run(() => HashMatches(file.AsSpan(0, length), start));
        HoleLayout layout = planning.GetAwaiter().GetResult();
        (BuiltHole, HoleLooks)? parts = ReadParts(layout, file, start, length, onHole, out ExceptionDispatchInfo? fault);
        if (!checking.GetAwaiter().GetResult())
        {
            return Stale(layout.Id);
        }

        fault?.Throw();
        return parts;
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

        byte[] key = KeyOf(hole.Layout.Id);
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
            file.Write(XxHash128.Hash(payload.GetBuffer().AsSpan(0, (int)payload.Length)));
            payload.WriteTo(file);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            AtomicFile.WriteCheckedCopy(path, file.GetBuffer().AsSpan(0, (int)file.Length));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"A built hole could not be kept in the cache: {error.Message}");
        }
    }

    /// <summary>Reads a file into kept room, which the caller gives back.</summary>
    private static int ReadWhole(string path, out byte[] bytes)
    {
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1, FileOptions.SequentialScan);
        long length = file.Length;
        if (length > Array.MaxLength)
        {
            throw new InvalidDataException($"A cached hole of {length} bytes.");
        }

        bytes = FileRoom.Take((int)length);
        file.ReadExactly(bytes, 0, (int)length);
        return (int)length;
    }

    /// <summary>Where the payload starts when the file's mark and key match; otherwise -1.</summary>
    private static int PayloadStart(ReadOnlySpan<byte> file, byte[] key)
    {
        int start = Magic.Length + key.Length + HashSize;
        bool matches = file.Length >= start && file[..Magic.Length].SequenceEqual(Magic)
            && file.Slice(Magic.Length, key.Length).SequenceEqual(key);
        return matches ? start : -1;
    }

    /// <summary>Whether the payload after <paramref name="start"/> matches the hash written just before it.</summary>
    private static bool HashMatches(ReadOnlySpan<byte> file, int start)
    {
        Span<byte> hash = stackalloc byte[HashSize];
        XxHash128.Hash(file[start..], hash);
        return hash.SequenceEqual(file[(start - HashSize)..start]);
    }

    /// <summary>
    /// The hole and its looks taken from the payload, or null with the fault met, which counts only if the hash matches: in a
    /// damaged payload any fault may come, and none of them is the reader's.
    /// </summary>
    private static (BuiltHole, HoleLooks)? ReadParts(
        HoleLayout layout, byte[] file, int start, int length, Action<BuiltHole>? onHole, out ExceptionDispatchInfo? fault)
    {
        fault = null;
        try
        {
            using var reader = new BinaryReader(new MemoryStream(file, start, length - start, writable: false));
            BuiltHole hole = BuiltHole.Read(layout, reader);
            onHole?.Invoke(hole);
            HoleLooks looks = HoleLooks.Read(hole, reader);
            return reader.BaseStream.Position == reader.BaseStream.Length
                ? (hole, looks)
                : throw new InvalidDataException("The cached hole runs on past its parts.");
        }
        catch (Exception error)
        {
            fault = ExceptionDispatchInfo.Capture(error);
            return null;
        }
    }

    private static byte[] KeyOf(HoleId id)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData(Builder);
        hash.AppendData(Encoding.UTF8.GetBytes(id.SceneName));
        hash.AppendData(ContentBytes(id.FileName));
        hash.AppendData(ContentBytes(HoleId.StyleFileName(id.Course)));
        return hash.GetHashAndReset();
    }

    private static byte[] ContentBytes(string name) =>
        File.ReadAllBytes(Folders.FindContent(name) ?? throw new ContentException($"{name} does not exist."));

    private static string PathOf(HoleId id) => Path.Combine(Folders.Cache, Folder, id.SceneName + ".hole");
}
