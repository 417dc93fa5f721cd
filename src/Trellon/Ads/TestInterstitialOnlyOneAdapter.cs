using Trellon.Util;

namespace Trellon.Pelmar;

/// <summary>
/// An interstitial adapter with no network behind it, one for all ad points: a load never answers, so only its time-out ends it.
/// </summary>
public class TestInterstitialOnlyOneAdapter(Dictionary<string, object?> configuration, IThreadingUtil threadingUtil)
    : InterstitialAdAdapter(configuration, threadingUtil)
{
    public override string Type => "TestInterstitialOnlyOne";

    protected override void LoadAd()
    {
    }

    protected override void ShowInterstitial()
    {
    }
}
