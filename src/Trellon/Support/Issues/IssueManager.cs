using System.Collections.Concurrent;
using Trellon.Util;

namespace Trellon.Support;

/// <summary>Keeps the per-category logs that a support ticket attaches, one of them a copy of the console.</summary>
public class IssueManager
{
    private static readonly ConcurrentDictionary<IssueType, bool> Unwritable = [];
    private static string _sessionId = "";

    private readonly Lock gate = new();
    private readonly List<IssueType> trackedIssues = [];
    private bool paused = true;

    static IssueManager()
    {
        Engine.Resetting += () =>
        {
            Instance.DisableLogging();
            Instance = new IssueManager();
        };
    }

    public static IssueManager Instance { get; private set; } = new();

    public static IssueManager GetInstance() => Instance;

    public static IReadOnlyList<IssueType> GetIssues()
    {
        lock (Instance.gate)
        {
            return [.. Instance.trackedIssues];
        }
    }

    public static void StartTrackingIssue(IssueType category)
    {
        if (Instance.TrackIssue(category))
        {
            FindOrCreateDebugWithCorrectSize(category);
            LogIssue(category, "Starting Session " + _sessionId);
        }
    }

    public static HalvexDebug FindOrCreateDebugWithCorrectSize(IssueType category) =>
        HalvexDebug.FindOrCreateDebug(category, category.MaxLogSizeBytes ?? HalvexDebug.DefaultMaxBytes);

    /// <summary>Writes a line, from any thread and at any time. A full or read-only disk never fails the caller.</summary>
    public static void LogIssue(IssueType category, string message)
    {
        try
        {
            HalvexDebug.Log(category, message);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Said once only: the warning itself is copied to a log that may be just as unwritable.
            if (Unwritable.TryAdd(category, true))
            {
                EngineLog.Warning($"Cannot write the {category} log: {error.Message}");
            }
        }

        if (category.LogToCrashlytics)
        {
            Log.CrashlyticsLog($"{category} logging: {message}");
        }
    }

    public static string GetDeliverableFilePath(IssueType category) => HalvexDebug.DeliverableFilePathForCategory(category);

    /// <summary>Makes the copy for a ticket. When that fails the ticket goes without a fresh one.</summary>
    public static void CreateDeliverableFile(IssueType category)
    {
        try
        {
            HalvexDebug.PrepareDeliverableFile(category);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"Cannot copy the {category} log: {error.Message}");
        }
    }

    /// <summary>Starts this run's logs. Main thread only.</summary>
    public void Initialize()
    {
        _sessionId = Guid.NewGuid().ToString();
        Orvane.Instance.RunOnShutdown(HalvexDebug.CloseAllLogFiles, 0);
        EnableLogging();
        foreach (var category in IssueType.DefaultIssueTypes)
        {
            StartTrackingIssue(category);
        }
    }

    /// <summary>False when the category was tracked already.</summary>
    public bool TrackIssue(IssueType category)
    {
        lock (gate)
        {
            if (trackedIssues.Contains(category))
            {
                return false;
            }

            trackedIssues.Add(category);
            return true;
        }
    }

    public void EnableLogging()
    {
        if (Interlocked.Exchange(ref paused, false))
        {
            EngineLog.Written += DebugLogAction;
            foreach (var category in GetIssues())
            {
                FindOrCreateDebugWithCorrectSize(category);
            }
        }
    }

    /// <summary>Stops copying the console and closes the files, as while a ticket is being sent.</summary>
    public void DisableLogging()
    {
        if (!Interlocked.Exchange(ref paused, true))
        {
            EngineLog.Written -= DebugLogAction;
            HalvexDebug.CloseAllLogFiles();
        }
    }

    private void DebugLogAction(LogEntry entry)
    {
        if (entry.Level == LogLevel.Info)
        {
            LogIssue(IssueType.DebugLogs, entry.Message);
            return;
        }

        var kind = entry.Level == LogLevel.Assertion ? "Assert" : entry.Level.ToString();
        LogIssue(IssueType.DebugLogs, $"{kind}: {entry.Message}\n{entry.StackTrace}");
    }
}
