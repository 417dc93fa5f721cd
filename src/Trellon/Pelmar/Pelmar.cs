namespace Trellon.Pelmar;

/// <summary>The client of the session-control backend.</summary>
// TODO(backend): everything but the verbose log.
public class Pelmar
{
    /// <summary>Verbose lines are written only while this is below 1.</summary>
    public static int LogLevel { get; set; } = 1;

    public static void LogVerbose(string message)
    {
        if (LogLevel < 1)
        {
            EngineLog.Info(message);
        }
    }
}
