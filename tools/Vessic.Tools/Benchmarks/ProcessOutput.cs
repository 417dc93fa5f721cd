using System.Diagnostics;

namespace Vessic.Tools;

/// <summary>
/// Reads a started process's output and errors line by line as they come, so that neither pipe fills and holds the process up
/// mid-write, and keeps the last lines of both for a message about how it ended. Its output and errors must be redirected.
/// </summary>
public sealed class ProcessOutput
{
    private const int KeptLines = 40;

    private readonly Queue<string> _last = new();
    private readonly Action<string> _output;
    private readonly Action<string> _errors;

    /// <param name="output">Told each line of the output, on a thread of the pool.</param>
    /// <param name="errors">Told each line of the errors, on a thread of the pool.</param>
    public ProcessOutput(Process process, Action<string>? output = null, Action<string>? errors = null)
    {
        (_output, _errors) = (output ?? (_ => { }), errors ?? (_ => { }));
        process.OutputDataReceived += (_, line) => Keep(line.Data, _output);
        process.ErrorDataReceived += (_, line) => Keep(line.Data, _errors);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    /// <summary>The last lines that the process wrote, output and errors as they came, one a line.</summary>
    public string LastLines
    {
        get
        {
            lock (_last)
            {
                return string.Join('\n', _last);
            }
        }
    }

    private void Keep(string? line, Action<string> tell)
    {
        if (line is null)
        {
            return;
        }

        lock (_last)
        {
            _last.Enqueue(line);
            if (_last.Count > KeptLines)
            {
                _last.Dequeue();
            }
        }

        tell(line);
    }
}
