using Trellon.Util;

namespace Trellon.Pelmar;

/// <summary>The same silent adapter, made once for each ad point.</summary>
public sealed class TestInterstitialOnePerAdPointAdapter(Dictionary<string, object?> configuration, IThreadingUtil threadingUtil)
    : TestInterstitialOnlyOneAdapter(configuration, threadingUtil)
{
    public override string Type => "TestInterstitialOnePerAdPoint";
}
