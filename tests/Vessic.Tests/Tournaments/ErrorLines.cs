namespace Vessic.Tests.Tournaments;

/// <summary>The error-level lines written while it is open, each without the place it was written from.</summary>
public sealed class ErrorLines : IDisposable
{
    private readonly List<string> lines = [];

    public ErrorLines() => EngineLog.Written += Listen;

    public IReadOnlyList<string> Lines => lines;

    public void Dispose() => EngineLog.Written -= Listen;

    private void Listen(LogEntry entry)
    {
        if (entry.Level == LogLevel.Error)
        {
            var message = entry.Message;
            var cut = message.IndexOf(" - ", StringComparison.Ordinal);
            lines.Add(cut < 0 ? message : message[(cut + 3)..]);
        }
    }
}
