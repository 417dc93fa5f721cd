using System.Collections;
using Trellon.Util;

namespace Trellon.Pelmar;

/// <summary>
/// The interstitial ad points, each filled by the ad networks that the backend's app configuration names for it, and the
/// rules of when an interstitial may show. Points and adapters live for the whole run; everything here runs on the main thread.
/// </summary>
public sealed partial class AdManager
{
    public const string HasReceivedAdBeforeKey = "hasReceivedAdBefore";

    private const int DefaultInterstitialSeconds = 60;

    private readonly Func<BannerAdPoint> createBannerAdPoint;
    private readonly Func<InterstitialAdPoint> createInterstitialAdPoint;
    private readonly Func<AdvertisingEvents> advertisingEvents;
    private readonly IThreadingUtil threadingUtil;
    private readonly Dictionary<string, InterstitialAdPoint> interstitialPoints = [];
    private readonly Dictionary<string, BannerAdPoint> bannerPoints = [];
    private readonly Dictionary<string, Dictionary<string, AdAdapter>> loadedAdapters = [];
    private readonly Dictionary<string, CreationRule> creationRules = new()
    {
        ["TestInterstitialOnePerAdPoint"] = CreationRule.OnePerAdPoint,
    };

    private readonly Dictionary<string, IncentivizedAdInfo> incentivizedAdCallbacks = [];
    private float zerothInterstitialDisplayedTime;
    private float lastInterstitialDisplayedTime;

    public AdManager(
        Func<BannerAdPoint> createBannerAdPoint, Func<InterstitialAdPoint> createInterstitialAdPoint, IThreadingUtil threadingUtil, Func<AdvertisingEvents> advertisingEvents)
    {
        this.createBannerAdPoint = createBannerAdPoint;
        this.createInterstitialAdPoint = createInterstitialAdPoint;
        this.advertisingEvents = advertisingEvents;
        this.threadingUtil = threadingUtil;
        zerothInterstitialDisplayedTime = Time.Real;
    }

    public enum CreationRule
    {
        OnlyOne = 0,
        OnePerAdPoint = 1,
    }

    internal IThreadingUtil ThreadingUtil => threadingUtil;

    /// <summary>The backend's app configuration, live or cached; null before there is any.</summary>
    internal static IDictionary<string, object?>? AppConfiguration => ReadConfiguration();

    /// <summary>Where the app configuration comes from: the backend client, or a test's own.</summary>
    internal static Func<IDictionary<string, object?>?> ReadConfiguration { get; set; } = () => Pelmar.Instance?.GetConfig();

    public void Initialize()
    {
        Orvane.Instance.OnPause += () => RelayPause(paused: true);
        Orvane.Instance.OnResume += () => RelayPause(paused: false);
        NotificationCenter.DefaultCenter.AddObserver(ConfigurationLoaded, Pelmar.ConfigurationLoadedNotification);
        _ = AppConfiguration;
    }

    /// <summary>The banner point of that name, made and started on first use.</summary>
    public BannerAdPoint GetBannerAdPoint(string adPointName, int maxBannerWidth, int maxBannerHeight)
    {
        if (!bannerPoints.TryGetValue(adPointName, out var point))
        {
            point = createBannerAdPoint();
            point.Initialize(adPointName, maxBannerWidth, maxBannerHeight);
            bannerPoints[adPointName] = point;
        }

        return point;
    }

    public void EnsureInterstitialLoading(string adPointName) => GetOrCreateInterstitialAdPoint(adPointName, incentivized: false);

    public void EnsureIncentivizedInterstitialLoading(string adPointName) => GetOrCreateInterstitialAdPoint(adPointName, incentivized: true);

    public InterstitialAdPoint GetOrCreateInterstitialAdPoint(string adPointName, bool incentivized)
    {
        if (!interstitialPoints.TryGetValue(adPointName, out var point))
        {
            point = createInterstitialAdPoint();
            point.Initialize(adPointName, incentivized);
            interstitialPoints[adPointName] = point;
            return point;
        }

        if (point.Incentivized != incentivized)
        {
            throw new InvalidOperationException(
                $"Ad point {adPointName} earlier initialized as {(point.Incentivized ? "an " : "a non-")}incentivized ad point is being used as "
                + $"{(incentivized ? "an " : "a non-")}incentivized ad point. This is not supported or allowed.");
        }

        point.RequestInterstitialAd();
        return point;
    }

    /// <summary>Whether a point of that name has an interstitial ready.</summary>
    public bool IsInterstitialReady(string adPointName) => interstitialPoints.GetValueOrDefault(adPointName)?.IsInterstitialAdReady() == true;

    /// <summary>Whether a point of that name exists, and which kind it is.</summary>
    public bool? IsIncentivizedPoint(string adPointName) => interstitialPoints.GetValueOrDefault(adPointName)?.Incentivized;

    public InterstitialAdPointStatus? GetAdPointStatus(string adPointName) => interstitialPoints.GetValueOrDefault(adPointName)?.GetStatus();

    /// <summary>"adPoints"/name/"app" of the app configuration; null when there is no app configuration at all.</summary>
    public static Dictionary<string, object?>? GetConfigForAdPoint(string adPointName) =>
        AppConfiguration is { } config ? ToDictionary(config).GetChildDictionary("adPoints", adPointName, "app") : null;

    internal static Dictionary<string, object?> ToDictionary(IDictionary<string, object?> source) =>
        source as Dictionary<string, object?> ?? new Dictionary<string, object?>(source);

    /// <summary>An adapter of the configuration's type for the point, shared as the type's creation rule says; null for a type not known.</summary>
    internal AdAdapter? GetAdapter(AdPoint adPoint, string type, Dictionary<string, object?> config)
    {
        var rule = creationRules.GetValueOrDefault(type, CreationRule.OnlyOne);
        if (!loadedAdapters.TryGetValue(type, out var ofType))
        {
            ofType = [];
        }

        var key = rule == CreationRule.OnlyOne ? "" : adPoint.AdPointName;
        if (ofType.TryGetValue(key, out var existing))
        {
            return existing;
        }

        AdAdapter? made = type switch
        {
            MissingNetworkInterstitialAdapter.ConfigurationType => new MissingNetworkInterstitialAdapter(config, threadingUtil),
            "HalvexAdInterstitial" when IsPlainName(HalvexInterstitialAdapter.HouseAdPointOf(config, adPoint)) =>
                new HalvexInterstitialAdapter(config, adPoint, threadingUtil) { Ad = { EventsHandler = advertisingEvents } },
            "HalvexAd" when IsPlainName(HalvexInterstitialAdapter.HouseAdPointOf(config, adPoint)) =>
                new HalvexBannerAdapter(config, adPoint, threadingUtil) { Ad = { EventsHandler = advertisingEvents } },
            _ => null,
        };
        if (made is not null)
        {
            ofType[key] = made;
            loadedAdapters[type] = ofType;
        }

        return made;
    }

    /// <summary>House ads keep their list in a file named after their ad point, so a name from outside must be a plain one.</summary>
    private static bool IsPlainName(string houseAdPoint)
    {
        if (HalvexAd.IsSafeAdPointName(houseAdPoint))
        {
            return true;
        }

        EngineLog.Warning($"Refusing house ads for the ad point '{houseAdPoint}': only letters, digits, spaces, '_' and '-' may name one.");
        return false;
    }

    private void ConfigurationLoaded(Notification notification)
    {
        foreach (var point in bannerPoints.Values.Cast<AdPoint>().Concat(interstitialPoints.Values).Where(point => !point.FinishedLoading))
        {
            point.FinishLoading();
        }
    }

    private void RelayPause(bool paused)
    {
        foreach (var point in bannerPoints.Values.Cast<AdPoint>().Concat(interstitialPoints.Values))
        {
            point.HandleOnApplicationPauseEvent(paused);
        }
    }
}
