namespace Vessic.Tests;

/// <summary>Collects every line logged while it is open.</summary>
public sealed class LogCapture : IDisposable
{
    public LogCapture() => EngineLog.Written += Add;

    public List<LogEntry> Entries { get; } = [];

    /// <summary>The messages of the lines at this level or above.</summary>
    public List<string> From(LogLevel level) => [.. Entries.Where(entry => entry.Level >= level).Select(entry => entry.Message)];

    public void Dispose() => EngineLog.Written -= Add;

    private void Add(LogEntry entry) => Entries.Add(entry);
}
