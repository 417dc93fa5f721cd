namespace Platform.CrashReports;

/// <summary>The crash-reporting service. Any thread may call it, and no call fails.</summary>
public interface ICrashReports
{
    /// <summary>Leaves a breadcrumb for later reports.</summary>
    void Log(string message);

    /// <summary>Reports an error that the app survived.</summary>
    void LogException(Exception exception);

    void SetCustomKey(string key, string value);

    void SetUserId(string identifier);
}
