using System.Collections.Concurrent;
using System.Text;
using Trellon.Support;

namespace Trellon.Util;

/// <summary>One category's numbered log lines in a circular file, and the plain copy of them that a ticket attaches.</summary>
public class HalvexDebug
{
    public const int DefaultMaxBytes = 256 * 1024;

    private static readonly ConcurrentDictionary<IssueType, HalvexDebug> Registry = [];
    private static int linesWritten;

    private readonly Lock lockObject = new();
    private readonly IssueType category;
    private readonly string filePath;
    private readonly int maxBytes;
    private CircularFileOutputStream? outputStream;
    private char[] lineChars = new char[256];
    private byte[] lineBytes = new byte[1024];

    static HalvexDebug()
    {
        Engine.Resetting += CloseAllLogFiles;
        Engine.Resetting += ClearDebug;
    }

    private HalvexDebug(IssueType category, int maxBytes)
    {
        this.category = category;
        this.maxBytes = maxBytes;
        filePath = FilePathForCategory(category);
    }

    /// <summary>Writes to a category's log, which takes the category's own size if this opens it.</summary>
    public static void Log(IssueType category, string message) =>
        FindOrCreateDebug(category, category.MaxLogSizeBytes ?? DefaultMaxBytes).AddMessage(message);

    public static HalvexDebug FindOrCreateDebug(IssueType category, int maxEntries = DefaultMaxBytes) =>
        Registry.GetOrAdd(category, static (key, size) => new HalvexDebug(key, size), maxEntries);

    public static string FilePathForCategory(IssueType category) => Path.Combine(Folders.Data, $"issue_raw_{category.Name}.txt");

    public static string DeliverableFilePathForCategory(IssueType category) =>
        Path.Combine(Folders.Data, $"issue_{category.Name}.txt");

    public static void PrepareDeliverableFile(IssueType category) => Registry.GetValueOrDefault(category)?.PrepareDeliverableFile();

    public static void Discard(IssueType category, bool deleteFile) => Registry.GetValueOrDefault(category)?.Discard(deleteFile);

    public static void CloseAllLogFiles()
    {
        foreach (var log in Registry.Values)
        {
            log.Close();
        }
    }

    /// <summary>Forgets every log without closing it.</summary>
    public static void ClearDebug() => Registry.Clear();

    /// <summary>
    /// Writes "time number - message", the message's further lines lined up under its first. A line is made in buffers kept
    /// for the next, since every line of the game's log comes here.
    /// </summary>
    public void AddMessage(string message)
    {
        var time = Clock.UtcNow.ToLocalTime();
        var number = Interlocked.Increment(ref linesWritten) - 1;
        lock (lockObject)
        {
            var line = LogLine.Compose(ref lineChars, time, number, message);
            var length = Encoding.UTF8.GetMaxByteCount(line.Length);
            if (lineBytes.Length < length)
            {
                lineBytes = new byte[length];
            }

            OpenWriter().Write(lineBytes.AsSpan(0, Encoding.UTF8.GetBytes(line, lineBytes)));
        }
    }

    public void PrepareDeliverableFile()
    {
        lock (lockObject)
        {
            // A log that has no line yet has no file either until its writer has been opened.
            OpenWriter().Close();
            using var input = new CircularFileInputStream(filePath);
            var content = new byte[input.Size];
            input.Read(content);
            File.WriteAllBytes(DeliverableFilePathForCategory(category), content.Length > 0 ? content : "<No Content>"u8);
        }
    }

    public void Discard(bool deleteFile)
    {
        lock (lockObject)
        {
            Registry.TryRemove(category, out _);
            Close();
            if (deleteFile)
            {
                File.Delete(filePath);
                File.Delete(DeliverableFilePathForCategory(category));
            }
        }
    }

    /// <summary>Closes the file. The next message opens it again.</summary>
    public void Close()
    {
        try
        {
            lock (lockObject)
            {
                outputStream?.Close();
            }
        }
        catch (IOException)
        {
            EngineLog.Error("Error closing outputStream for " + category.Name);
        }
    }

    private CircularFileOutputStream OpenWriter()
    {
        if (outputStream is not { CanWrite: true })
        {
            outputStream = new CircularFileOutputStream(filePath, maxBytes);
        }

        return outputStream;
    }
}
