namespace Trellon.Pelmar;

/// <summary>The one source of rewarded videos: keeps one loaded and shows it for an ad point.</summary>
public interface IVideoLoader
{
    event Action? OnStartedLoad;

    event Action? OnLoaded;

    event Action<IncentivizedAdResult>? OnAdFailedToLoad;

    event Action? OnAdOpened;

    event Action? OnAdClosed;

    event Action? OnAdRewarded;

    bool Ready { get; }

    void Initialize(object init, bool preloadAd);

    void ShowAd(string adPointName);

    void CancelShowAd();
}
