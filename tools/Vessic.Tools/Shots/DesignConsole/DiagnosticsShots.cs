/*
 * Pictures the console's diagnostic pages over the home page in one straight walk: the backend, an
 * ad point, platform services, a scheduled crash and the download cache. Each branch returns to
 * the root before the next, and text that arrives late is waited for before its picture.
 */
using Trellon.DesignConsole;

namespace Vessic.Tools;

/// <summary>The console's backend page, one ad point, the platform services page, the crash page with a crash scheduled and then cancelled, and the download cache.</summary>
public sealed class DiagnosticsShots : ShotSet
{
    public override Dictionary<string, string> Settings => new() { ["Device.IsTestDevice"] = "true" };

    public override void Run(GameDriver game)
    {
        game.WaitForHome();
        game.OpenConsole();
        game.TapInConsole("Pelmar");
        game.WaitForText("--- Update Manager ---", limit: 5);
        game.Picture("diagnostics-01-pelmar");
        game.TapInConsole("Test Interstitial", screen: "Pelmar");
        game.TapInConsole("Request Ad");
        game.Wait(0.5f);
        game.Picture("diagnostics-02-ad-point");
        game.TapInConsole("Back");
        game.TapInConsole("Back");
        game.TapInConsole("Firebase");
        game.Picture("diagnostics-03-firebase");
        game.TapInConsole("Crashlytics", screen: DesignConsoleScreen.DefaultTitle);
        // The delay has to be typed before the crash is triggered. Its 600 seconds, ten minutes,
        // leave time to take the picture and cancel; a short delay could end the run.
        game.TypeInRow("Ormel Crash Delay (seconds)", "600");
        game.TapInConsole(DesignConsoleCrashlyticsScreen.TriggerOrmelCrashTitle, screen: "Crashlytics");
        game.Picture("diagnostics-04-crash-scheduled");
        // Cancels the crash before going on, since it would otherwise stay scheduled while the
        // remaining pages are visited.
        game.TapInConsole(DesignConsoleCrashlyticsScreen.CancelOrmelCrashTitle, screen: "Crashlytics");
        game.TapInConsole("Back");
        game.TapInConsole("Back");
        game.TapInConsole("Remote Content Cache");
        game.WaitForText("Space occupied: ", limit: 5);
        game.Picture("diagnostics-05-remote-cache");
    }
}
