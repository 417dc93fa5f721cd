/*
 * Turns one ad point's entry in the app configuration into a sorted list of network configurations
 * and decides when a pass over them begins. InitializeInternal names the point and calls
 * FinishLoading, which looks the entry up and hands it to FinishInitWithData; that stores the list
 * and, if the point is idle and retries by itself, starts RolloverAds directly. RequestFreshAd
 * starts a pass through the threading helper instead. Both refill validConfigurations first, and
 * both hold back while LoadingAdapter is set. Subclasses say how an adapter is told to load.
 */
using Trellon.Analytics;
using Trellon.Util;

namespace Trellon.Pelmar;

/// <summary>
/// A named place where the game shows ads. It keeps the network configurations that the app configuration lists for it,
/// tries them in turn until one loads (rollover), and after all of them failed tries the whole list again after a growing delay.
/// </summary>
public abstract partial class AdPoint(AdManager adManager) : IAdPlacement
{
    private const float ShortestRetrySeconds = 10;
    private const float LongestRetrySeconds = 900;

    /// <summary>
    /// The candidates of a pass: the entries of configurations with a frequency above 0, in the
    /// same order. They are the same dictionary objects, so a change to one shows in both lists.
    /// </summary>
    private readonly List<Dictionary<string, object?>> validConfigurations = [];
    private List<Dictionary<string, object?>> configurations = [];
    private bool weightsAreOrder;
    private bool waitingForRollover;
    private float lastRolloverDelay;
    private System.Threading.Timer? rolloverAdsTimer;
    private Random random = new(0);
    private object? loadObserver;
    private object? useObserver;
    private Dictionary<string, object?>? loadingConfiguration;

    public string AdPointName { get; private set; } = "";

    public string? AdType => CurrentAdapter?.Type;

    public string? AdNetwork => CurrentAdapter?.AdNetwork;

    public bool IsBanner => this is BannerAdPoint;

    public virtual bool Incentivized => false;

    /// <summary>
    /// 0 stands for no house ad: the current adapter is of another network, or its ad has no
    /// content loaded.
    /// </summary>
    public long AdContentID => HouseAd?.CurrentAdID ?? 0;

    public string? AdContentName => HouseAd?.CurrentAd;

    public virtual AnalyticsAdCategory CurrentAdCategory => CurrentAdapter?.CurrentAdCategory ?? AnalyticsAdCategory.Interstitial;

    public bool FinishedLoading { get; private set; }

    public bool RetryAdsAutomatically { get; protected set; } = true;

    protected AdManager AdManager => adManager;

    private HalvexAd? HouseAd => (CurrentAdapter as HalvexInterstitialAdapter)?.Ad ?? (CurrentAdapter as HalvexBannerAdapter)?.Ad;

    protected internal AdAdapter? CurrentAdapter { get; private set; }

    protected AdAdapter? LoadingAdapter { get; private set; }

    protected bool DefaultWeightsAreOrder { get; private set; }

    internal IReadOnlyList<Dictionary<string, object?>> Configurations => configurations;

    internal IReadOnlyList<Dictionary<string, object?>> ValidConfigurations => validConfigurations;

    /// <summary>Reads the point's part of the app configuration, once; without one nothing happens until it arrives.</summary>
    public void FinishLoading()
    {
        if (AdManager.AppConfiguration is not { } config)
        {
            return;
        }

        // Set before the lookup, so it is also true for a point that the configuration doesn't
        // list; it tells nothing about whether an ad has loaded.
        FinishedLoading = true;
        var points = AdManager.ToDictionary(config).GetChildDictionary("adPoints");
        if (!points.ContainsKey(AdPointName))
        {
            Log("No configuration found for " + AdPointName);
            return;
        }

        FinishInitWithData(points.GetChildDictionary(AdPointName));
    }

    /// <summary>Starts a new pass over the configurations, in a later frame.</summary>
    public void RequestFreshAd()
    {
        // A request made during a load is dropped, not queued.
        if (LoadingAdapter is not null)
        {
            Log("Already refreshing ad! Currently loading adapter = " + LoadingAdapter);
            return;
        }

        Log("Scheduling rollover because fresh ad was requested");
        ResetValidConfigurations();
        adManager.ThreadingUtil.RunOnOrmelMainThread(RolloverAds);
    }

    public virtual void HandleOnApplicationPauseEvent(bool paused)
    {
        if (!waitingForRollover)
        {
            return;
        }

        if (paused)
        {
            Log("Cancelling roll over waiting timer");
            CancelWaitingForRollover();
            // Set again after the cancel, so that the resume call gets past the check at the top
            // and starts the wait anew.
            waitingForRollover = true;
        }
        else
        {
            // A long delay reached before the pause is not carried over into the wait that starts
            // now.
            lastRolloverDelay = 5;
            RetryRolloverAdsAfterDelay();
        }
    }

    protected abstract void TellAdapterToLoad(AdAdapter adapter);

    protected virtual void AdapterDidHideModal(Notification note) => adManager.AdDidHideModal(this);

    protected virtual void AdapterAdClicked(Notification note) => TrellonAnalyticsEvents.AdClicked(this, CurrentAdCategory);

    /// <summary>Stores the name and, when an app configuration is at hand, reads it at once.</summary>
    protected void InitializeInternal(string name, bool defaultWeightsAreOrder)
    {
        AdPointName = name;
        // Replaces the generator with the fixed seed 0, which would give the same sequence in each
        // run; unchecked lets a large clock value wrap instead of throwing.
        random = new Random(unchecked((int)Clock.MonotonicMilliseconds));
        (FinishedLoading, RetryAdsAutomatically, DefaultWeightsAreOrder) = (false, true, defaultWeightsAreOrder);
        // Comes last because it needs AdPointName and DefaultWeightsAreOrder, and it may start a
        // rollover before this method returns.
        FinishLoading();
    }

    protected static void Log(string message) => Pelmar.LogVerbose(message);

    protected virtual void FinishInitWithData(Dictionary<string, object?> adPointInfo)
    {
        // Highest frequency first, with ties left in the order of the source. Entries with 50, no
        // value and 0 end up as 100 (the default), 50, 0; the last stays in this list and is left
        // out only by ResetValidConfigurations.
        configurations = [.. adPointInfo.GetChildDictionary("configs").Select(ConfigWithId).OrderByDescending(Frequency)];
        weightsAreOrder = adPointInfo.GetChildDictionary("settings").GetValueType("weightsAreOrder", DefaultWeightsAreOrder);
        // A point that already has an ad keeps it; the new list is used from the next pass on.
        if (CurrentAdapter is not null && LoadingAdapter is null)
        {
            return;
        }

        if (LoadingAdapter is not null)
        {
            Log("Not rolling over ads because unsafe to do so while an adapter is still loading an ad");
            return;
        }

        if (RetryAdsAutomatically)
        {
            Log("Rolling over ads because a new configuration was loaded.");
            // A pending wait is dropped first, so that its timer doesn't start another pass on top
            // of this one.
            CancelWaitingForRollover();
            ResetValidConfigurations();
            RolloverAds();
        }
    }

    private static Dictionary<string, object?> ConfigWithId(KeyValuePair<string, object?> entry)
    {
        // Works on a copy, so that adding the id leaves the app configuration unchanged. A value
        // that is no dictionary gives a configuration with only the id.
        var config = entry.Value is IDictionary<string, object?> values ? new Dictionary<string, object?>(values) : [];
        config["HVDatabaseID"] = entry.Key;
        return config;
    }

    private static int Frequency(Dictionary<string, object?> config) => config.GetValueType("frequency", 100);

    private static string TypeOf(Dictionary<string, object?> config) => config.GetStringValue("type") ?? "";

    private void ResetValidConfigurations()
    {
        validConfigurations.Clear();
        validConfigurations.AddRange(configurations.Where(config => Frequency(config) > 0));
    }
}
