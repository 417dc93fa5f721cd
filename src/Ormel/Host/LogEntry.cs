/*
 * Carries a line's level, text and optional exception; the stack trace is empty if nothing was
 * thrown.
 */
namespace Ormel;

/// <summary>One line of the engine's log.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message, Exception? Exception = null)
{
    public string StackTrace => Exception?.StackTrace ?? "";

    public override string ToString() => Exception is null ? $"{Level}: {Message}" : $"{Level}: {Message}\n{Exception}";
}
