/*
 * Lists build details and service identities as text lines, all composed in the constructor. The
 * strings are fixed from then on, so an identity that becomes available later shows only on a
 * newly constructed screen.
 */
using System.Globalization;
using Trellon.Pelmar;
using Trellon.Saving;
using Trellon.Support;

namespace Trellon.DesignConsole;

/// <summary>Which build this is, and the identities under which it talks to its services, as they were when it opened.</summary>
public class DesignConsoleVersionInfoScreen : DesignConsoleScreen
{
    public DesignConsoleVersionInfoScreen()
        : base("Version Information")
    {
        AddText($"{App.ProductName} v. {App.Version} (build {BuildInfo.BuildNumber})");
        AddText("Bundle: " + App.Identifier);
        AddText("Build name: google");
        AddText($"Built on {BuildInfo.BuildDate.ToString(CultureInfo.CurrentCulture)} by {BuildInfo.BuildComputer}");
        AddText("Engine Version: " + typeof(App).Assembly.GetName().Version);
        AddBackendLines();
        // Uses the non-blocking lookup, so opening the screen does not wait for an ID; a null
        // result is reported as not initialized.
        AddText(DeviceUID.GetDeviceUIDNonBlocking() is { } device ? "Analytics device ID: " + device.ID : "Analytics device ID not initialized");
        AddText("Pelmar User ID: " + RequestParameters.Instance.UserID.ToString(CultureInfo.InvariantCulture));
        // The line needs a save manager, a backing with an ID name, and a backing that can sync.
        // The pattern comes first so that CanSync is called only on a backing that exists.
        if (AbstractSaveManager.AbstractInstance?.Backing is { IdName: { } idName } backing && backing.CanSync(out _))
        {
            AddText(idName + ": " + backing.SavingId);
        }
    }

    private void AddBackendLines()
    {
        if (Pelmar.Pelmar.Instance is not { } client)
        {
            // Only the two backend IDs are skipped; the constructor goes on with the lines after
            // them.
            AddText("<color=red>Pelmar not available</color>");
            return;
        }

        AddText("App Config ID: " + client.AppConfigID.ToString(CultureInfo.InvariantCulture));
        AddText("App Variation ID: " + client.GetAppInstanceManager().AppVariation.AppVariationID.ToString(CultureInfo.InvariantCulture));
    }
}
