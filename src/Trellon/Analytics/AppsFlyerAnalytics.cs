/*
 * Turns events and purchases into "af_" text values for the attribution service, and starts that
 * service. The constructor first sets the customer id and runs the opt-out check, then starts the
 * service at once or when the tracking-permission status arrives. StartSDK sets didStartSDK, which
 * OptOut reads to decide whether the service must be stopped and restarted around the block.
 * Screens and variables are ignored.
 */
using System.Globalization;
using System.Runtime.CompilerServices;
using Platform.Analytics;
using Platform.Store;
using Trellon.Config.Ormel;
using Trellon.GameData;
using Trellon.Startup;
using Trellon.Util;

namespace Trellon.Analytics;

/// <summary>
/// The attribution service: events and purchases under "af_" names with text values. Players that the configuration names
/// are kept from its partners.
/// </summary>
public partial class AppsFlyerAnalytics : IAnalytics
{
    public const string DeveloperKeySetting = "Analytics.AttributionKey";
    public const string Prefix = "af_";

    private readonly TrellonConfiguration _trellonConfiguration;
    private readonly IThreadingUtil _threadingUtil;
    private readonly HVAppsFlyerTrackerCallbacks _callbacks;
    private object? userIdObserver;
    private bool didStartSDK;
    private bool didOptOut;

    public AppsFlyerAnalytics(TrellonConfiguration trellonConfiguration, ConsentManager consentManager, IThreadingUtil threadingUtil)
    {
        _trellonConfiguration = trellonConfiguration;
        _threadingUtil = threadingUtil;
        var holder = new SceneObject("AppsFlyerTrackerCallbacks");
        holder.KeepAcrossScenes();
        _callbacks = holder.Add<HVAppsFlyerTrackerCallbacks>();
        // Must come before StartSDK, so that a known player on the opt-out list is blocked before
        // the service first starts.
        SetCustomerUserID();
        if (!consentManager.WaitingForATTStatus)
        {
            StartSDK();
        }
        else
        {
            NotificationCenter.DefaultCenter.AddObserver(_ => StartSDK(), ConsentManager.HasATTStatusNotification);
        }
    }

    /// <summary>Keeps a name that starts with "af_"; else "af_" and the name in lower case, with underscores for spaces.</summary>
    public static string ConvertName(string name) =>
        name.StartsWith(Prefix, StringComparison.Ordinal) ? name : Prefix + name.ToLowerInvariant().Replace(' ', '_');

    public void SetCurrentScreen(string screenName)
    {
    }

    public void LogEvent(EventParameters parameters)
    {
        // Tests a single bit, so combined targets pass too: Console is 17, which is 16 + 1, and 17
        // & 16 gives 16.
        if ((parameters.Target & AnalyticsTarget.AppsFlyer) == 0)
        {
            return;
        }

        Dictionary<string, string> values = [];
        foreach (var (key, value) in parameters.GetFormattedParameters(item => item.ID) ?? [])
        {
            // Keys that convert to the same name overwrite each other and the last one wins: "Item
            // Id" and "item_id" both become "af_item_id". A null value is sent as empty text.
            values[ConvertName(key)] = value is null ? "" : StringUtil.ToStringInvariant(value);
        }

        AttributionService.SendEvent(ConvertName(parameters.EventName), values);
    }

    public void SetVariable(string variable, string? value)
    {
    }

    public void LogTransaction(Product product, IPurchaseReceipt? receipt, Dictionary<string, object?>? extraParameters)
    {
        // Off the main thread the whole call is queued to run again there, so the caller returns
        // before the purchase is reported.
        if (!_threadingUtil.IsMainThread)
        {
            _threadingUtil.RunOnOrmelMainThread(() => LogTransaction(product, receipt, extraParameters));
            return;
        }

        // Reports the share left after the store's cut, not the price paid: 9.99 with an IAPCut of
        // 0.7 gives "6.993". The invariant culture keeps the decimal point whatever the device's
        // language.
        var revenue = (product.LocalizedPrice * (decimal)_trellonConfiguration.IAPCut).ToString(CultureInfo.InvariantCulture);
        var values = new Dictionary<string, string>
        {
            ["af_quantity"] = "1",
            ["af_revenue"] = revenue,
            ["af_content_id"] = product.StoreSpecificID,
            ["af_order_id"] = product.TransactionID ?? "",
        };
        foreach (var (key, value) in extraParameters ?? [])
        {
            // Extras come last and may replace the entries above: "quantity" becomes
            // "af_quantity". The revenue passed separately below keeps its computed value.
            values[ConvertName(key)] = value is null ? "" : StringUtil.ToStringInvariant(value);
        }

        AttributionService.ReportPurchase(values, revenue, product.IsoCurrencyCode);
    }

    public AnalyticsState GetState() => AnalyticsState.Running;

    /// <summary>
    /// The caller details are filled in where LogStep is called and handed on, so the log names the
    /// step's own method and line instead of this helper.
    /// </summary>
    private static void LogStep(string text, [CallerMemberName] string caller = "", [CallerFilePath] string file = "", [CallerLineNumber] int line = 0)
    {
        var step = "AppsFlyer: " + text;
        AppsFlyerOptOutSteps.ProcessStep(step);
        Log.D(step, caller: caller, sourceFile: file, sourceLineNumber: line);
    }

    private void StartSDK()
    {
        // Android is identified by the application identifier, other platforms by the Apple id, or
        // by empty text while there is no Pelmar instance.
        var appId = PlatformUtil.GetPlatformString() == "Android" ? App.Identifier : Trellon.Pelmar.Pelmar.Instance?.AppleID ?? "";
        if (TestEnvironment.TestLevel != TestLevelType.None)
        {
            AttributionService.SetIsDebug(true);
        }

        LogStep("AppsFlyer SDK started");
        AttributionService.Initialize(Settings.Get(DeveloperKeySetting), appId, _callbacks);
        AttributionService.Start();
        didStartSDK = true;
        NotificationCenter.DefaultCenter.AddObserver(_ => OnRemoteConfigApplied(), RemoteConfigFetcher.RemoteConfigAppliedNotification);
    }
}
