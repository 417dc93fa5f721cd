using Trellon.Pelmar;

namespace Ads;

/// <summary>The game's settings for the ad mediation; the app key is the setting <c>Ads.AppKey</c>.</summary>
public static class MediationIdentifiers
{
    public static MediationConfig GetMediationConfig() => new() { AppId = Settings.Get("Ads.AppKey"), ShouldInitializeAgent = false };
}
