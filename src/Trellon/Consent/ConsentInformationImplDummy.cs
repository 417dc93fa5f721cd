namespace Trellon.Consent;

/// <summary>
/// Consent information without a platform library: the player counts as in the consent region when the setting says so or
/// the console asks, and the answer is kept in the preferences.
/// </summary>
public sealed class ConsentInformationImplDummy : IConsentInformation
{
    private const string StatusKey = "ConsentInformation:status";

    public ConsentStatus MutableConsentStatus
    {
        get => (ConsentStatus)Preferences.GetInt(StatusKey);
        set
        {
            Preferences.SetInt(StatusKey, (int)value);
            Preferences.Save();
        }
    }

    public bool DebugInEea { get; set; }

    public bool IsRequestLocationInEeaOrUnknown => DebugInEea || Settings.GetFlag("Consent.InRegion");

    public ConsentStatus ConsentStatus => MutableConsentStatus;

    public void RequestConsentInfoUpdate(IReadOnlyList<string> publisherIds, Action<bool> completion) => completion(true);

    public void DetermineATTStatus(Action<bool> callback)
    {
    }

    public void SetFacebookAdTrackingFlag(bool enabled)
    {
    }
}
