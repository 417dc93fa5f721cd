namespace Trellon.Support;

/// <summary>A category of issue log. Two with the same name are the same category and share one file.</summary>
public class IssueType(string name, int? maxLogSizeBytes = null, bool logToCrashlytics = false) : IEquatable<IssueType>
{
    public static readonly IssueType DebugLogs = new("DebugLogs", 512 * 1024);
    public static readonly IssueType Ads = new("Ads");
    public static readonly IssueType IAP = new("IAP");
    public static readonly IssueType Saving = new("Saving");
    public static readonly IssueType BrainCloudLog = new("BrainCloudLog");
    public static readonly IssueType Crashing = new("Crashing", logToCrashlytics: true);

    public static IEnumerable<IssueType> DefaultIssueTypes => [DebugLogs, Ads, IAP, Saving, BrainCloudLog, Crashing];

    public string Name => name;

    public int? MaxLogSizeBytes => maxLogSizeBytes;

    /// <summary>Whether every line is also left as a breadcrumb for crash reports.</summary>
    public bool LogToCrashlytics => logToCrashlytics;

    public bool Equals(IssueType? other) => other is not null && other.Name == Name;

    public override bool Equals(object? obj) => obj?.GetType() == GetType() && Equals((IssueType)obj);

    public override int GetHashCode() => Name.GetHashCode();

    public override string ToString() => Name;
}
