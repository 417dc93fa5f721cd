using Trellon.Util;

namespace Trellon.Pelmar;

/// <summary>
/// Interstitials of an ad network that this build does not include, which a configuration may still name: every load fails at
/// once and asks not to be tried again.
/// </summary>
public sealed class MissingNetworkInterstitialAdapter(Dictionary<string, object?> configuration, IThreadingUtil threadingUtil)
    : InterstitialAdAdapter(configuration, threadingUtil)
{
    public const string ConfigurationType = "MissingNetworkInterstitial";

    public override string Type => "MissingNetwork";

    protected override void LoadAd() => FailedToLoadAd("The ad network is not included", dontRetry: true, AdLoadFailureType.AdditionalFail);

    protected override void ShowInterstitial()
    {
    }
}
