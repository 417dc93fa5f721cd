namespace Trellon.Consent;

/// <summary>Where the player is, as far as consent goes, and what they last answered.</summary>
public interface IConsentInformation
{
    bool IsRequestLocationInEeaOrUnknown { get; }

    ConsentStatus ConsentStatus { get; }

    bool DebugInEea { get; set; }

    void RequestConsentInfoUpdate(IReadOnlyList<string> publisherIds, Action<bool> completion);

    void DetermineATTStatus(Action<bool> callback);

    void SetFacebookAdTrackingFlag(bool enabled);
}
