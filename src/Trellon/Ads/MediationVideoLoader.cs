using Platform.Ads;
using Platform.Bridge;
using Trellon.Support;
using Trellon.Util;

namespace Trellon.Pelmar;

/// <summary>
/// Rewarded videos of the ad mediation. The mediation reports from its own thread; the base class raises every event on the
/// main thread. A film shown is rewarded only when the mediation reports its end before it closes. A load that hears of no film
/// within the configured time counts as no fill. Films are set up only once the mediation's offer wall has been available, and
/// are ready a second after that.
/// </summary>
public sealed class MediationVideoLoader(IThreadingUtil threadingUtil) : AbstractVideoLoader
{
    private const string Network = "MediationVideo";
    private const float UnitSetUpDelaySeconds = 1;

    private readonly Lock _stateLock = new();
    private MediationConfig _adConfig = new();
    private object? loadReceipt;
    private bool _rewardedAdUnitInitialized;
    private volatile bool _ready;

    public override bool Ready => _ready && AdMediation.IsRewardedVideoAvailable;

    public override string AdType => Network;

    /// <summary>The result of a show that the mediation could not make, by its code.</summary>
    public static IncentivizedAdResult ResultOf(AdShowError error) => error.Code switch
    {
        509 or 1023 => IncentivizedAdResult.ContentUnavailable,
        524 or 526 => IncentivizedAdResult.NoMoreAvailable,
        508 or 510 or 520 or 1022 or 1036 or 1037 => IncentivizedAdResult.Error,
        _ => Unknown(error.Code),
    };

    protected override string GetAdNetwork() => Network;

    protected override void DoInitialize(object init)
    {
        _adConfig = init as MediationConfig ?? throw new ArgumentException("The ad mediation's settings are missing.", nameof(init));
        DebugLog("DoInitialize");

        // The mediation is up for films once its offer wall is: until then no film is ready and every load runs out of time.
        if (AdMediation.IsOfferwallAvailable)
        {
            DebugLog("offerwall is available");
            threadingUtil.RunLater(() => InitializeRewardedAdUnit(offerWallAvailable: true), UnitSetUpDelaySeconds);
        }
        else
        {
            AdMediation.OfferwallAvailabilityChanged += InitializeRewardedAdUnit;
        }
    }

    protected override void DoLoadAd()
    {
        DebugLog("DoLoadAd");
        CancelLoadTimeout();
        loadReceipt = threadingUtil.RunLater(LoadTimedOut, _adConfig.Timeout);

        // The mediation keeps a film once it has one; asking again only matters after it found none.
        AdMediation.RequestFill();
    }

    protected override void DoShowAd()
    {
        DebugLog("DoShowAd:(advertiserId:" + AdMediation.AdvertiserId + ")");
        AdMediation.ShowRewardedVideo();
    }

    private static IncentivizedAdResult Unknown(int code)
    {
        EngineLog.Warning($"Unknown error code {code}");
        return IncentivizedAdResult.Error;
    }

    /// <summary>Sets the films up the first time the offer wall is available; the report and the timer may race.</summary>
    private void InitializeRewardedAdUnit(bool offerWallAvailable)
    {
        lock (_stateLock)
        {
            if (!offerWallAvailable || _rewardedAdUnitInitialized)
            {
                return;
            }

            _rewardedAdUnitInitialized = true;
            AdMediation.OfferwallAvailabilityChanged -= InitializeRewardedAdUnit;
        }

        // The availability report comes from the mediation's thread.
        threadingUtil.RunOnOrmelMainThread(SetUpRewardedAdUnit, 0, immediate: true);
    }

    private void SetUpRewardedAdUnit()
    {
        DebugLog("InitializeRewardedAdUnit");
        AdMediation.RewardedVideoAvailabilityChanged += RewardedVideoAvailabilityChangedEvent;
        AdMediation.RewardedVideoOpened += OnAdStart;
        AdMediation.RewardedVideoClosed += HandleAdClosed;
        AdMediation.RewardedVideoRewarded += OnMediationAdRewarded;
        AdMediation.RewardedVideoShowFailed += OnAdShowFailed;
        Orvane.Instance.OnPause += LogStopDuringFilm;
        Orvane.Instance.OnShutdown += LogStopDuringFilm;
        if (_adConfig.ShouldInitializeAgent)
        {
            AdMediation.Init(_adConfig.AppId);
        }

        threadingUtil.RunLater(() => _ready = true, UnitSetUpDelaySeconds);
    }

    private void LoadTimedOut()
    {
        loadReceipt = null;
        var online = ApplicationUtils.InternetReachability != NetworkReachability.NotReachable;
        HandleAdFailedToLoad("Mediation rewarded video ad no fill", online ? IncentivizedAdResult.ContentUnavailable : IncentivizedAdResult.Error);
    }

    private void CancelLoadTimeout()
    {
        threadingUtil.CancelRunLater(loadReceipt);
        loadReceipt = null;
    }

    private void RewardedVideoAvailabilityChangedEvent(bool available)
    {
        DebugLog($"RewardedVideoAvailabilityChangedEvent:(available:{available})");
        if (available)
        {
            _ready = true;
            threadingUtil.RunOnOrmelMainThread(CancelLoadTimeout);
            HandleAdLoaded();
        }
    }

    private void OnAdStart()
    {
        DebugLog("OnAdStart");
        threadingUtil.RunOnOrmelMainThread(CancelLoadTimeout);
        HandleAdOpened();
    }

    private void OnMediationAdRewarded(string placement)
    {
        DebugLog($"OnMediationAdRewarded:({placement})");
        HandleAdRewarded();
    }

    private void OnAdShowFailed(AdShowError error)
    {
        DebugLog("OnAdShowFailed");
        HandleAdFailedToLoad("Mediation rewarded video ad failed to show. Error: " + error.Description, ResultOf(error));
    }

    private void LogStopDuringFilm()
    {
        if (ADIsCurrentlyOpen)
        {
            const string Stopped = "App stopped while in middle of ad video playback.";
            DebugLog(Stopped);
            IssueManager.LogIssue(IssueType.Crashing, Stopped);
        }
    }
}
