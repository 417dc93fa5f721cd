namespace Trellon.Saving;

/// <summary>The outcome of a load. The default value is success.</summary>
public readonly record struct Error(ErrorCode Code, Dictionary<string, object?>? UserInfo = null)
{
    public const string RecordVersionKey = "recordVersion";
    public const string AppVersionKey = "appVersion";
    public const string RequiredUserKey = "requiredUser";
    public const string ExceptionKey = "exception";

    public Error(ErrorCode code, Exception? exception)
        : this(code, exception == null ? null : new Dictionary<string, object?> { [ExceptionKey] = exception })
    {
    }

    public Error(ErrorCode code, string key, string value)
        : this(code, new Dictionary<string, object?> { [key] = value })
    {
    }

    public static Error None => default;

    public bool IsError => Code != ErrorCode.NoError;

    public Exception? Exception => UserInfo?.GetValueOrDefault(ExceptionKey) as Exception;

    public string? Text(string key) => UserInfo?.GetValueOrDefault(key) as string;

    /// <summary>
    /// Logs the exception as a warning and wraps it. A record that cannot be read is the save manager's to judge: it tries
    /// the previous copy, and tells the player when that costs anything.
    /// </summary>
    internal static Error Logged(ErrorCode code, Exception exception)
    {
        EngineLog.Write(new LogEntry(LogLevel.Warning, $"{code}: {exception.Message}", exception));
        return new Error(code, exception);
    }
}
