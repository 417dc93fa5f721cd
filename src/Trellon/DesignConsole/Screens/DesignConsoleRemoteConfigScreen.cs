/*
 * Watches and steers the remote configuration fetch. OnPush adds the status lines and switches and
 * subscribes to updates; a successful one reaches HandleSuccessfulConfigOverride, which refills
 * the results group through AddResults. OnPop ends the subscription, so the two must stay paired.
 * The results group is a single object added once, which lets its contents change while its place
 * on the page stays the same.
 */
using System.Globalization;
using Platform.RemoteConfig;
using Trellon.Config;
using Trellon.DependencyInjection;
using Trellon.GameData;
using Trellon.Util;

namespace Trellon.DesignConsole;

/// <summary>
/// The remote-configuration fetcher's state, a new fetch, the two switches that steer fetching, and the keys and values of
/// every result published while the screen is on the stack.
/// </summary>
public class DesignConsoleRemoteConfigScreen : DesignConsoleScreen, IConfigOverrideHandler
{
    /// <summary>
    /// The longest value shown whole: 1,500 characters pass untouched, while 1,620 are cut to 1,500
    /// with a note of 120 more.
    /// </summary>
    public const int TruncatedLength = 1500;
    public const string MoreCharactersFormat = "\n<color=#909090>(plus {0} more characters)</color>";

    private static readonly string[] OnOff = ["On", "Off"];

    private readonly DesignConsoleControlGroup results = new();
    /// <summary>
    /// Starts true to match index 0 ("On") of its grid. Changing it leaves lines already shown as
    /// they are; it applies from the next published result.
    /// </summary>
    private bool truncateValues = true;

    [InjectedProperty]
    public RemoteConfigFetcher RemoteConfigFetcher { get; set; } = null!;

    [InjectedProperty]
    public ConfigManager ConfigManager { get; set; } = null!;

    [InjectedProperty]
    public GameplayConfigurationConstantsManager ConstantsManager { get; set; } = null!;

    public DesignConsoleControlGroup Results => results;

    /// <summary>A value as the result lines show it: whole, or cut at 1,500 characters with a note of what was left out.</summary>
    public static string Shown(string value, bool truncate) =>
        !truncate || value.Length <= TruncatedLength
            ? value
            : value[..TruncatedLength] + string.Format(CultureInfo.InvariantCulture, MoreCharactersFormat, value.Length - TruncatedLength);

    public override void OnPush()
    {
        // Read once per push, and the lambdas below keep writing to this same object.
        var constants = ConstantsManager.Constants;
        // The status lines take lambdas so they can follow a fetch while the page is open.
        AddText("Config Fetch State", () => RemoteConfigFetcher.ConfigFetchState.ToString());
        AddText("Remote Config Status", () => RemoteConfigService.DefaultInstance.Info.LastFetchStatus.ToString());
        AddText("Last Fetch Complete?", () => RemoteConfigFetcher.LastFetchComplete.ToString());
        AddText("Last Failure", () => RemoteConfigFetcher.LastFetchFailureReason.ToString());
        AddButton("Refresh", () => RemoteConfigFetcher.Refresh());
        AddSelectionGrid("Use 'test_' Parameters", constants.UseFirebaseTestParams ? 0 : 1, OnOff, option => constants.UseFirebaseTestParams = option == 0);
        AddSelectionGrid("Truncate Values", 0, OnOff, option => truncateValues = option == 0);
        AddIntTextField("Artificial Fetch Delay", () => constants.RemoteConfigFetcherArtificialDelaySeconds,
            seconds => constants.RemoteConfigFetcherArtificialDelaySeconds = seconds);
        AddControl(results);
        // Comes after the group is on the page. With applyLastFetch false the screen asks not to
        // be given the previous fetch, so the results wait for a new one.
        ConfigManager.SubscribeToRemoteConfigUpdates(this, applyLastFetch: false);
    }

    /// <summary>
    /// Without this the manager would go on calling a screen that has left the stack.
    /// </summary>
    public override void OnPop() => ConfigManager.UnsubscribeFromRemoteConfigUpdates(this);

    public void HandleSuccessfulConfigOverride(Dictionary<string, object?> otherConfig) => AddResults(otherConfig);

    /// <summary>
    /// Deliberately empty: results from an earlier success stay visible, and the status lines above
    /// report the failure.
    /// </summary>
    public void HandleFailedConfigOverride()
    {
    }

    private void AddResults(Dictionary<string, object?> overrides)
    {
        // The group outlives each update, so without clearing, every new result would be added
        // below the old ones.
        results.Controls.Clear();
        results.Controls.Add(new DesignConsoleTextControl("<b>Config:</b>"));
        // Configs and flags come from the fetcher, while the dictionary view below comes from the
        // overrides passed in.
        foreach (var (key, value) in RemoteConfigFetcher.Configs)
        {
            results.Controls.Add(new DesignConsoleTextControl(key, Shown(value, truncateValues)));
        }

        results.Controls.Add(new DesignConsoleTextControl("<b>Flags:</b>"));
        foreach (var (key, flag) in RemoteConfigFetcher.Flags)
        {
            results.Controls.Add(new DesignConsoleTextControl(key, flag.ToString()));
        }

        results.Controls.Add(new DesignConsoleTextControl("<b>Dictionary View:</b>"));
        // This text is not cut, whatever the truncate switch says. Tabs from the pretty printer
        // become two spaces.
        results.Controls.Add(new DesignConsoleTextControl(overrides.ToJson(prettyPrint: true).Replace("\t", "  ", StringComparison.Ordinal)));
    }
}
