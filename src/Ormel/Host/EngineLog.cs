namespace Ormel;

/// <summary>The log. It keeps and prints nothing itself; listeners are called on the thread that wrote the line.</summary>
public static class EngineLog
{
    [ThreadStatic]
    private static bool _isDelivering;

    public static event Action<LogEntry>? Written;

    public static void Info(string message) => Write(new LogEntry(LogLevel.Info, message));

    public static void Warning(string message) => Write(new LogEntry(LogLevel.Warning, message));

    public static void Assertion(string message) => Write(new LogEntry(LogLevel.Assertion, message));

    public static void Error(string message) => Write(new LogEntry(LogLevel.Error, message));

    /// <summary>Logs an assertion failure unless the condition holds. The caller carries on either way.</summary>
    public static void Assert(bool condition, string message = "Assertion failed")
    {
        if (!condition)
        {
            Assertion(message);
        }
    }

    public static void Exception(Exception error, string? context = null) =>
        Write(new LogEntry(LogLevel.Exception, context is null ? error.Message : $"{context}: {error.Message}", error));

    /// <summary>Runs an action and logs what it throws.</summary>
    public static void Guard(Action action)
    {
        try
        {
            action();
        }
        catch (Exception error)
        {
            Exception(error);
        }
    }

    /// <summary>Runs an action on two values and logs what it throws; a static action with its values allocates nothing.</summary>
    public static void Guard<TFirst, TSecond>(Action<TFirst, TSecond> action, TFirst first, TSecond second)
    {
        try
        {
            action(first, second);
        }
        catch (Exception error)
        {
            Exception(error);
        }
    }

    public static void Write(LogEntry entry)
    {
        // A listener that logs would otherwise call itself for ever.
        if (_isDelivering)
        {
            return;
        }

        _isDelivering = true;
        foreach (var listener in Delegate.EnumerateInvocationList(Written))
        {
            try
            {
                listener(entry);
            }
            catch (Exception error)
            {
                Console.Error.WriteLine($"A log listener failed: {error.Message}");
            }
        }

        _isDelivering = false;
    }
}
