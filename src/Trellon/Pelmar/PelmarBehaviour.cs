/*
 * Prepares what requests need, then starts the backend client and analytics from the settings for
 * the target store. PostInject sets the config download address from AppID. DoInitialization
 * caches the device id and loads cookies before StartBackend, because the client's timer starts
 * exchanging as soon as it is initialized. PelmarTimer calls SubmitReferrerIfRecentlyReceived
 * before each exchange, so a referrer that arrives later can still reach analytics.
 */
using Platform.Bridge;
using Trellon.Analytics;
using Trellon.Config;
using Trellon.DependencyInjection;
using Trellon.Pelmar.Util;
using Trellon.Util;

namespace Trellon.Pelmar;

/// <summary>Starts the backend client, and with it analytics, during start-up.</summary>
public sealed class PelmarBehaviour : Component, IInjectionCallback
{
    public const AppStore TargetStore = AppStore.Google;

    public List<PelmarConfigurationParameters> Configs = [];
    public string AppID = "";
    public string BuildType = "";
    public string AppleID = "";

    /// <summary>Where house-ad banners are drawn: their sorting layer (none when empty) and their layer.</summary>
    public string HalvexAdSortingLayer = "";
    public int HalvexAdLayer;

    [InjectedProperty]
    public AdManager AdManager { get; set; } = null!;

    [InjectedProperty]
    public PushManager PushManager { get; set; } = null!;

    [InjectedProperty]
    public InboxManager InboxManager { get; set; } = null!;

    [InjectedProperty]
    public Func<IAnalytics> CreateAnalytics { get; set; } = null!;

    [InjectedProperty]
    public TrellonConfigDownloader TrellonConfigDownloader { get; set; } = null!;

    public static void SubmitReferrerIfRecentlyReceived() => ThreadingUtil.Instance.RunOnOrmelMainThread(SubmitAnalyticsData, 0, immediate: true);

    public static void SubmitAnalyticsData()
    {
        TrellonAnalyticsEvents.SetTestUser(TestDevice.IsTestDevice());
        if (DeviceBridge.Current.ConsumeAndReturnReferrer() is { } referrer)
        {
            // Null means there is nothing to report, while an empty referrer is reported as a
            // direct visit. The raw text goes along with the formatted one.
            TrellonAnalyticsEvents.SetReferrer(referrer == "" ? "(direct) / (none)" : GetFormattedReferrerString(referrer), referrer);
        }
    }

    public static string GetFormattedReferrerString(string? referrer)
    {
        return string.IsNullOrEmpty(referrer) ? "" : $"{ValueOf("utm_source") ?? "(no source)"} / {ValueOf("utm_medium") ?? "(no medium)"}";

        // For "utm_source=news&utm_medium=email" the result is "news / email". The last of
        // duplicate keys wins, a key without "=" gives an empty value, and text after a second "="
        // is dropped, so "utm_source=a=b" yields "a". Values are not URL-decoded.
        string? ValueOf(string key) =>
            referrer.Split('&').Select(piece => piece.Split('=')).LastOrDefault(parts => parts[0] == key) is { } found ? found.ElementAtOrDefault(1) ?? "" : null;
    }

    public void PostInject(Action<object> inject) => TrellonConfigDownloader.ConfigURL = $"{Settings.Get("Config.Url")}/{AppID}/config";

    public void DoInitialization()
    {
        DeviceUID.CacheDeviceUIDNow();
        PelmarRequest.LoadCookies();
        StartBackend();
        HalvexBannerAdapter.SortingLayerName = HalvexAdSortingLayer.Length > 0 ? HalvexAdSortingLayer : null;
        HalvexBannerAdapter.Layer = HalvexAdLayer;
    }

    private void StartBackend()
    {
        // Without an entry for the store, neither the backend nor analytics starts.
        if (Configs.Find(each => each.Store == TargetStore) is not { } config)
        {
            return;
        }

        if (config.DefaultAppConfigFile is null)
        {
            EngineLog.Info("No config provided. Not initializing Pelmar.");
        }
        else
        {
            // The id is narrowed to 16 bits, the width that WritePelmarHeader gives it.
            var variation = new AppVariation(AppID, BuildType, config.Store, (short)config.AppVariationID);
            Pelmar.Initialize(PushManager, InboxManager, config.EncryptionKey, config.DefaultAppConfigFile, AppleID, variation);
            AdManager.Initialize();
        }

        // Does not depend on the default config, so analytics can run where the backend client was
        // not started.
        if (config.EnableAnalytics && AppID != "" && BuildType != "")
        {
            AnalyticsManager.AnalyticsInstance = CreateAnalytics();
            AnalyticsUploads.Attach();
            SubmitAnalyticsData();
        }
    }
}
