namespace Trellon.Consent;

/// <summary>
/// Consent information for the in-game form: everyone is asked, and the answer is kept in the preference
/// <see cref="ConsentResultKey"/> (missing for no answer, 1 for personalised ads, 0 for not).
/// </summary>
public sealed class CustomConsentInformation : IConsentInformation
{
    public const string ConsentResultKey = "CustomConsentResult";

    public bool IsRequestLocationInEeaOrUnknown => true;

    public bool DebugInEea { get; set; }

    public ConsentStatus ConsentStatus
    {
        get => !Preferences.Has(ConsentResultKey) ? ConsentStatus.Unknown
            : Preferences.GetInt(ConsentResultKey) == 1 ? ConsentStatus.Personalized
            : ConsentStatus.NonPersonalized;
        set
        {
            if (value == ConsentStatus.Unknown)
            {
                Preferences.Delete(ConsentResultKey);
            }
            else
            {
                Preferences.SetInt(ConsentResultKey, value == ConsentStatus.Personalized ? 1 : 0);
            }

            Preferences.Save();
        }
    }

    public void RequestConsentInfoUpdate(IReadOnlyList<string> publisherIds, Action<bool> completion) => completion(true);

    public void DetermineATTStatus(Action<bool> callback)
    {
    }

    public void SetFacebookAdTrackingFlag(bool enabled)
    {
    }
}
