using Platform.Ads;

namespace Trellon.Pelmar;

/// <summary>
/// Rewarded videos of the ad mediation. The mediation reports from its own thread; every event here is raised on the main
/// thread. A film shown is rewarded only when the mediation reports its end before it closes.
/// </summary>
public sealed class MediationVideoLoader : IVideoLoader
{
    private bool _initialized;
    private bool _showOnLoad;
    private string? _adPoint;

    public event Action? OnStartedLoad;

    public event Action? OnLoaded;

    public event Action<IncentivizedAdResult>? OnAdFailedToLoad;

    public event Action? OnAdOpened;

    public event Action? OnAdClosed;

    public event Action? OnAdRewarded;

    public bool Ready => _initialized && AdMediation.IsRewardedVideoAvailable;

    /// <summary>The result of a show that the mediation could not make, by its code.</summary>
    public static IncentivizedAdResult ResultOf(AdShowError error) => error.Code switch
    {
        509 or 1023 => IncentivizedAdResult.ContentUnavailable,
        524 or 526 => IncentivizedAdResult.NoMoreAvailable,
        508 or 510 or 520 or 1022 or 1036 or 1037 => IncentivizedAdResult.Error,
        _ => Unknown(error.Code),
    };

    public void Initialize(object init, bool preloadAd)
    {
        if (_initialized)
        {
            return;
        }

        var config = init as MediationConfig ?? throw new ArgumentException("The ad mediation's settings are missing.", nameof(init));
        _initialized = true;
        AdMediation.RewardedVideoAvailabilityChanged += available => OnMain(() => Available(available));
        AdMediation.RewardedVideoOpened += () => OnMain(() => OnAdOpened?.Invoke());
        AdMediation.RewardedVideoRewarded += _ => OnMain(() => OnAdRewarded?.Invoke());
        AdMediation.RewardedVideoClosed += () => OnMain(Closed);
        AdMediation.RewardedVideoShowFailed += error => OnMain(() => Failed(error));
        if (config.ShouldInitializeAgent)
        {
            AdMediation.Init(config.AppId);
        }
        else if (preloadAd)
        {
            AdMediation.RequestFill();
        }
    }

    public void ShowAd(string adPointName)
    {
        _adPoint = adPointName;
        if (Ready)
        {
            AdMediation.ShowRewardedVideo();
            return;
        }

        _showOnLoad = true;
        OnStartedLoad?.Invoke();
        AdMediation.RequestFill();
    }

    public void CancelShowAd() => _showOnLoad = false;

    private static IncentivizedAdResult Unknown(int code)
    {
        EngineLog.Warning($"Unknown error code {code}");
        return IncentivizedAdResult.Error;
    }

    private static void OnMain(Action action) => MainThread.Post(action);

    private void Available(bool available)
    {
        if (!available)
        {
            if (_showOnLoad)
            {
                _showOnLoad = false;
                OnAdFailedToLoad?.Invoke(ApplicationUtils.InternetReachability == NetworkReachability.NotReachable ? IncentivizedAdResult.Error : IncentivizedAdResult.ContentUnavailable);
            }

            return;
        }

        OnLoaded?.Invoke();
        if (_showOnLoad && _adPoint is not null)
        {
            _showOnLoad = false;
            AdMediation.ShowRewardedVideo();
        }
    }

    private void Closed()
    {
        _adPoint = null;
        OnAdClosed?.Invoke();
    }

    private void Failed(AdShowError error)
    {
        EngineLog.Warning($"The rewarded film failed to show. Error: {error.Description}");
        OnAdFailedToLoad?.Invoke(ResultOf(error));
    }
}
