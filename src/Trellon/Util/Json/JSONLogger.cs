namespace Trellon.Util;

/// <summary>Where the JSON model reports what it cannot read or do.</summary>
public static class JSONLogger
{
    [ThreadStatic]
    private static int expectingDamage;

    public static void Log(string text) => EngineLog.Info(text);

    /// <summary>An error, or a warning while this thread reads text that may be damaged and whose reader handles that.</summary>
    public static void Error(string text)
    {
        if (expectingDamage > 0)
        {
            EngineLog.Warning(text);
        }
        else
        {
            EngineLog.Error(text);
        }
    }

    /// <summary>
    /// Until the scope is disposed, what this thread cannot read is a warning: the caller reads a stored copy that may be
    /// damaged, and sets it aside if it is.
    /// </summary>
    public static IDisposable ExpectingDamage()
    {
        expectingDamage++;
        return new Scope();
    }

    private sealed class Scope : IDisposable
    {
        public void Dispose() => expectingDamage--;
    }
}
