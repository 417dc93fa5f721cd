namespace Ormel;

/// <summary>Ends the process on purpose, so that crash reporting can be tried out. Only a tester's explicit request calls it.</summary>
public static class CrashUtils
{
    /// <summary>What a forced crash does; tests put a harmless one in its place.</summary>
    public static Action<ForcedCrashCategory> Crasher { get; set; } = FailFast;

    public static void ForceCrash(ForcedCrashCategory category)
    {
        EngineLog.Warning("Forcing a crash: " + category);
        Crasher(category);
    }

    private static void FailFast(ForcedCrashCategory category) => Environment.FailFast("Forced crash: " + category);
}
