/*
 * Feeds the logging screen a fixed set of lines for the base class's frame measurement, then
 * counts losses when several threads log together. Prepare fills the log and Show opens the screen
 * over it, while Extras replaces the contents with its own, so it must not run before the frames
 * are measured. All of them work on the static log of DesignConsoleLoggingScreen.
 */
using Trellon.DesignConsole;

namespace Vessic.Tools;

/// <summary>
/// What the console's logging screen adds to a frame with 2,000 captured lines while no line arrives, and how many lines
/// four threads logging at once lose.
/// </summary>
public sealed class LoggingBenchmark : ConsoleFrameBenchmark
{
    private const int ShownLines = 2_000;
    private const int Threads = 4;
    private const int LinesPerThread = 2_500;

    protected override (string Ms, string Bytes) Names => ("logging_frame_ms", "logging_frame_bytes");

    protected override void Prepare()
    {
        // Reading is off before the clear, so the log holds the lines passed straight to the
        // handler below.
        DesignConsoleLoggingScreen.SetReadingLogs(false);
        DesignConsoleLoggingScreen.ClearLogs();
        for (var line = 0; line < ShownLines; line++)
        {
            // The remainder cycles through 0 to 4, which gives 400 lines of each type.
            var type = (DesignConsoleLoggingScreen.LogType)(line % 5);
            DesignConsoleLoggingScreen.HandleLogMessageReceived($"Line {line} of the captured log", "", type);
        }
    }

    protected override void Show(DesignConsoleDisplayer window) => window.PushScreen(new DesignConsoleLoggingScreen());

    protected override IEnumerable<(string Name, double Value)> Extras()
    {
        DesignConsoleLoggingScreen.ClearLogs();
        DesignConsoleLoggingScreen.SetReadingLogs(true);
        var marker = "bench-thread ";
        Parallel.For(0, Threads, thread =>
        {
            for (var line = 0; line < LinesPerThread; line++)
            {
                EngineLog.Info(marker + thread + ":" + line);
            }
        });
        DesignConsoleLoggingScreen.SetReadingLogs(false);
        int captured;
        lock (DesignConsoleLoggingScreen.Logs)
        {
            // The marker keeps lines logged by anything else out of the count.
            captured = DesignConsoleLoggingScreen.Logs.Count(message => message.Condition.StartsWith(marker, StringComparison.Ordinal));
        }

        // Zero when all 10,000 lines arrived; 9,990 captured gives 10.
        return [("logging_lost_lines", (Threads * LinesPerThread) - captured)];
    }
}
