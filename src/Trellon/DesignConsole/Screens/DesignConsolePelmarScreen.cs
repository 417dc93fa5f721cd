/*
 * Shows the backend client's state and lets a tester change parts of it. OnPush builds the page in
 * three steps: the host switch, one button per ad point, and the update manager's values. The host
 * choice lives in preferences and the update values in the injected UpdateManager, so this screen
 * holds no copy of either. Ad points and update settings are looked up once per push, and a
 * configuration that arrives later shows only when the screen is pushed again.
 */
using System.Globalization;
using Trellon.Config.Ormel;
using Trellon.DependencyInjection;
using Trellon.Pelmar;
using Trellon.Pelmar.Version;

namespace Trellon.DesignConsole;

/// <summary>The backend client: its host, the ad points of its app configuration, and the state behind the update and feedback prompts.</summary>
public class DesignConsolePelmarScreen : DesignConsoleScreen
{
    private static readonly string[] OnOff = ["On", "Off"];

    public DesignConsolePelmarScreen()
        : base("Pelmar")
    {
    }

    /// <summary>
    /// Null until injection has run. OnPush reads it directly, so it must be set before the screen
    /// is pushed.
    /// </summary>
    [InjectedProperty]
    public TrellonConfiguration TrellonConfiguration { get; set; } = null!;

    [InjectedProperty]
    public UpdateManager UpdateManager { get; set; } = null!;

    /// <summary>The keys of the app configuration's "adPoints", in its order; empty without one.</summary>
    public static IReadOnlyList<string> AdPointNames() =>
        Pelmar.Pelmar.Instance?.GetConfig() is { } config && config.TryGetValue("adPoints", out var points) && points is IDictionary<string, object?> named
            ? [.. named.Keys]
            : [];

    /// <summary>Stores the choice; a change of host forgets the saved request parameters.</summary>
    public static void ChooseTestHost(bool useTestHost)
    {
        // Choosing the host already in use must do nothing, or the saved request parameters would
        // be thrown away without a change of host.
        if (UsesTestHost() == useTestHost)
        {
            return;
        }

        Preferences.SetInt(Pelmar.Pelmar.TestHostKey, useTestHost ? 1 : 0);
        RequestParameters.ResetData();
    }

    /// <summary>
    /// Any stored value of 1 or more counts as the test host; ChooseTestHost itself writes only 1
    /// or 0.
    /// </summary>
    public static bool UsesTestHost() => Preferences.GetInt(Pelmar.Pelmar.TestHostKey) >= 1;

    /// <summary>
    /// Gives the reason on the first line and the prompt type on the second. It is handed to
    /// AddText as a method, not as finished text, so the answer can be worked out again after a
    /// version field above has been edited.
    /// </summary>
    public string PromptToShow()
    {
        var type = UpdateManager.GetPromptToShow(out var reason);
        return reason + "\n" + type;
    }

    public override void OnPush()
    {
        base.OnPush();
        AddSelectionGrid("Use Test Hostname", UsesTestHost() ? 0 : 1, OnOff, index => ChooseTestHost(index == 0));
        AddAdPoints();
        AddSpace();
        AddUpdateManager();
    }

    private void AddAdPoints()
    {
        AddText("--- Ads ---");
        AddText("Ad Points");
        // Without an app configuration, or when "adPoints" is not a dictionary, the list is empty
        // and only the headings show. Each lambda captures its own name, so a button opens its own
        // ad point.
        foreach (var name in AdPointNames())
        {
            AddButton(name, click => PushAdPointScreen(click, name));
        }
    }

    private void AddUpdateManager()
    {
        AddText("--- Update Manager ---");
        AddTextField("First app version ever: ", () => UpdateManager.FirstAppVersion, UpdateManager.SetFirstAppVersionForTest);
        AddTextField("First launch version: ", () => UpdateManager.FirstLaunchVersion, UpdateManager.SetFirstLaunchVersionForTest);
        // Has a getter but no setter, so it is display only. The "c" format is the same in every
        // culture: 26 hours reads 1.02:00:00.
        AddText("Total session time at last update: ", () => UpdateManager.LastVersionTotalSessionTime.ToString("c", CultureInfo.InvariantCulture));
        AddTextField("Last feedback version shown: ", () => UpdateManager.LastFeedbackVersionShown, UpdateManager.SetLastFeedbackVersionShownForTest);
        AddText("Android API version: ", () => UpdateManager.GetAndroidAPI().ToString(CultureInfo.InvariantCulture));
        AddText("Type of prompt that will show:", PromptToShow);
        // Without update settings there is nothing to edit, so the button is left out. The editor
        // gets this same settings object, not a copy made here.
        if (TrellonConfiguration.UpdateManager is { } settings)
        {
            AddButton("Current Update Settings", Push(() => new DesignConsoleObjectEditorScreen(TitleOf(settings), settings)));
        }
    }

    /// <summary>The settings' own name; one read from inside another file has none, and goes by its kind.</summary>
    private static string TitleOf(UpdateManagerConfiguration settings) => settings.Name.Length > 0 ? settings.Name : settings.GetType().Name;

    private static void PushAdPointScreen(ButtonClickParameters click, string name) => click.Displayer.PushScreen(new DesignConsoleAdPointScreen(name));

    /// <summary>
    /// Takes a factory instead of a screen, so a new screen is built at each click and none while
    /// this page is being set up.
    /// </summary>
    private static ClickWithParameters Push(Func<IDesignConsoleScreen> screen) => click => click.Displayer.PushScreen(screen());
}
