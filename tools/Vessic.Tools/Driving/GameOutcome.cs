namespace Vessic.Tools;

/// <summary>How a child process ended, what it printed, and its notes as it left them.</summary>
public sealed record GameOutcome(bool Succeeded, string Output, Dictionary<string, string> Notes)
{
    /// <summary>The process's exit code; null when it had to be killed.</summary>
    public int? ExitCode { get; init; }

    /// <summary>The notes as the steps left them when they failed; null after a success, or when the process was killed.</summary>
    public Dictionary<string, string>? NotesAtFailure { get; init; }
}
