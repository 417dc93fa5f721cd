/*
 * Always reports itself ready, then answers ShowAd by raising OnAdFailedToLoad before the call
 * returns, so a journey can force one failure without any network. The other events drop their
 * subscribers, because nothing here raises them.
 */
using Trellon.Pelmar;

namespace Vessic.Journeys;

/// <summary>A film source whose every showing fails at once, with the result it is given.</summary>
internal sealed class LoadedVideo(IncentivizedAdResult answer = IncentivizedAdResult.ContentUnavailable) : IVideoLoader
{
    public event Action? OnStartedLoad { add { } remove { } }

    public event Action? OnLoaded { add { } remove { } }

    public event Action<IncentivizedAdResult>? OnAdFailedToLoad;

    public event Action? OnAdOpened { add { } remove { } }

    public event Action? OnAdClosed { add { } remove { } }

    public event Action? OnAdRewarded { add { } remove { } }

    public bool Ready => true;

    public void Initialize(object init, bool preloadAd)
    {
    }

    public void ShowAd(string adPointName) => OnAdFailedToLoad?.Invoke(answer);

    public void CancelShowAd()
    {
    }
}
