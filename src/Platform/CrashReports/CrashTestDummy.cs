namespace Platform.CrashReports;

/// <summary>The bridge's own crash test: an exception that nothing catches, raised outside the game's threads after a delay.</summary>
public static class CrashTestDummy
{
    public const string BridgeClassName = "com.halvexsoftware.kelvorlink.CrashTestDummy";

    /// <summary>Ends the process with an unhandled exception once <paramref name="delaySeconds"/> have passed (at once when not positive).</summary>
    public static void TestNativeException(int delaySeconds)
    {
        var delay = TimeSpan.FromSeconds(Math.Max(0, delaySeconds));
        var thread = new Thread(() => ThrowAfter(delay)) { IsBackground = true, Name = "Crash test" };
        thread.Start();
    }

    private static void ThrowAfter(TimeSpan delay)
    {
        Thread.Sleep(delay);
        throw new InvalidOperationException(BridgeClassName + ".testNativeException: test native exception");
    }
}
