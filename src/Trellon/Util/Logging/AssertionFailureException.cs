namespace Trellon.Util;

/// <summary>An assertion from the log, dressed as an exception so that it can be sent as a crash report.</summary>
public class AssertionFailureException(string? message, string? stackTrace) : Exception
{
    public override string Message =>
        string.IsNullOrEmpty(message) ? $"Exception of type {GetType().FullName} was thrown without a message assigned" : message;

    public override string StackTrace => string.IsNullOrEmpty(stackTrace) ? "No stack trace assigned" : stackTrace;
}
