namespace Platform.CrashReports;

/// <summary>The crash-reporting service in use.</summary>
public static class CrashReporting
{
    public static ICrashReports Current { get; set; } = new LocalCrashReports();
}
