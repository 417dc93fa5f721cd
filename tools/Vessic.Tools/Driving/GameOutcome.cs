using System.Globalization;

namespace Vessic.Tools;

/// <summary>How a child process ended, what it printed, and its notes as it left them.</summary>
public sealed record GameOutcome(bool Succeeded, string Output, Dictionary<string, string> Notes)
{
    /// <summary>The process's exit code; null when it had to be killed.</summary>
    public int? ExitCode { get; init; }

    /// <summary>
    /// The signal that ended the process, such as 11 for a fault in native code, which leaves no word of its own; null when
    /// the process left by itself, or was killed at its time limit.
    /// </summary>
    public int? Signal { get; init; }

    /// <summary>The notes as the steps left them when they failed; null after a success, or when the process was killed.</summary>
    public Dictionary<string, string>? NotesAtFailure { get; init; }

    /// <summary>How the process ended, for a failure's message.</summary>
    public string Ending => (ExitCode, Signal) switch
    {
        (null, _) => "stopped at its time limit",
        (var code, { } signal) => string.Create(CultureInfo.InvariantCulture, $"ended by signal {signal}, exit code {code}"),
        (var code, null) => string.Create(CultureInfo.InvariantCulture, $"exit code {code}"),
    };
}
