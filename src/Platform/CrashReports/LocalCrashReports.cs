/*
 * Breadcrumbs, custom keys and the user id gather in memory until `LogException` writes them, with
 * the exception, into one text file and prunes the older files. The breadcrumbs, keys, report
 * counter and file work share one lock, so an instance stores one report at a time. A disk or
 * permission error ends as an engine log warning.
 */
using System.Text;

namespace Platform.CrashReports;

/// <summary>Keeps the latest few reports as text files in the data folder. Nothing leaves the machine.</summary>
public sealed class LocalCrashReports : ICrashReports
{
    private const int MaxBreadcrumbs = 64;
    private const int MaxReports = 16;

    private readonly Lock gate = new();
    private readonly Queue<string> breadcrumbs = new();
    private readonly SortedDictionary<string, string> customKeys = new(StringComparer.Ordinal);
    private string userId = "";
    private int reportCount;

    public static string Folder => Path.Combine(Folders.Data, "crash-reports");

    public void Log(string message)
    {
        lock (gate)
        {
            breadcrumbs.Enqueue($"{Clock.UtcNow:O} {message}");
            // One entry goes in per call, so taking one out is enough: the 65th pushes out the
            // first.
            if (breadcrumbs.Count > MaxBreadcrumbs)
            {
                breadcrumbs.Dequeue();
            }
        }
    }

    public void LogException(Exception exception)
    {
        try
        {
            lock (gate)
            {
                // The counter keeps names apart when several reports fall within the same second.
                Store($"{Clock.UtcNow:yyyyMMdd-HHmmss}-{reportCount++:0000}.txt", Describe(exception));
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning("Cannot store a crash report: " + error.Message);
        }
    }

    public void SetCustomKey(string key, string value)
    {
        lock (gate)
        {
            customKeys[key] = value;
        }
    }

    public void SetUserId(string identifier) => userId = identifier;

    private static void Store(string name, string report)
    {
        Directory.CreateDirectory(Folder);
        File.WriteAllText(Path.Combine(Folder, name), report);
        // Names start with the UTC time, so descending ordinal order puts the newest first; of 17
        // files, only the oldest is deleted.
        foreach (var old in Directory.GetFiles(Folder).OrderDescending(StringComparer.Ordinal).Skip(MaxReports))
        {
            File.Delete(old);
        }
    }

    /// <summary>
    /// Call it with the lock held, because a change to either collection during enumeration would
    /// throw.
    /// </summary>
    private string Describe(Exception exception) => new StringBuilder()
        .AppendLine(exception.ToString())
        .AppendLine()
        .AppendLine("User: " + userId)
        .AppendJoin("", customKeys.Select(pair => $"{pair.Key}: {pair.Value}\n"))
        .AppendLine()
        .AppendJoin('\n', breadcrumbs)
        .ToString();
}
