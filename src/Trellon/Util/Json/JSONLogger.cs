namespace Trellon.Util;

/// <summary>Where the JSON model reports what it cannot read or do.</summary>
public static class JSONLogger
{
    public static void Log(string text) => EngineLog.Info(text);

    public static void Error(string text) => EngineLog.Error(text);
}
