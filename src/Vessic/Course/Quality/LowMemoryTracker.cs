/*
 * Logs the scene names in transit and the memory figures each time the system's low memory event
 * fires.
 */
using Menu;
using Trellon.Util;

namespace QualityDetection;

/// <summary>Leaves breadcrumbs for the crash report when the system warns that memory is short.</summary>
public static class LowMemoryTracker
{
    public static void Initialize()
    {
        // Removing the handler first keeps repeated calls from logging a warning twice.
        App.LowMemory -= OnLowMemory;
        App.LowMemory += OnLowMemory;
    }

    private static void OnLowMemory()
    {
        TransitionControl scenes = TransitionControl.Instance;
        Log.CrashlyticsLog(
            $"Running out of memory! \nToLoadString: {scenes.ToLoadString}\nLoadedString: {scenes.LoadedString}\n"
            + $"ToUnloadString: {scenes.ToUnloadString}\n");
        // Passing false reads the managed total without waiting for a collection.
        Log.CrashlyticsLog($"systemInfoMemory: {SystemInfo.MemoryMegabytes}, gcTotalMemory{GC.GetTotalMemory(false)}");
        EngineLog.Assertion("Running out of memory!");
    }
}
