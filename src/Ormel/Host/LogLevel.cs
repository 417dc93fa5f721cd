namespace Ormel;

/// <summary>How serious a log line is, in rising order.</summary>
public enum LogLevel
{
    Info,
    Warning,
    Assertion,
    Error,
    Exception,
}
