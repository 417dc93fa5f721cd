using Trellon.Analytics;
using Trellon.Util;

namespace Trellon.Pelmar;

/// <summary>An adapter of full-screen ads: a shown ad is used up, and the caller's action runs when it closes.</summary>
public abstract class InterstitialAdAdapter : AdAdapter
{
    private Action? runOnClose;

    protected InterstitialAdAdapter(Dictionary<string, object?> configuration, IThreadingUtil threadingUtil)
        : base(configuration, threadingUtil) =>
        Orvane.Instance.OnResume += () =>
        {
            // A network that comes back without saying that its ad closed still ends the showing.
            if (runOnClose is not null)
            {
                DidHideModalView();
            }
        };

    public override AnalyticsAdCategory CurrentAdCategory => AnalyticsAdCategory.Interstitial;

    public void DoShowInterstitial(Action? runWhenDone)
    {
        if (!AdReady)
        {
            runWhenDone?.Invoke();
            return;
        }

        AdReady = false;
        runOnClose = runWhenDone;
        ShowInterstitial();
    }

    public override void DidHideModalView()
    {
        if (runOnClose is { } run)
        {
            runOnClose = null;
            ThreadingUtil.RunOnOrmelMainThread(run);
        }

        base.DidHideModalView();
    }

    protected abstract void LoadAd();

    protected abstract void ShowInterstitial();

    protected sealed override void StartLoad(int maxWidth, int maxHeight) => LoadAd();
}
