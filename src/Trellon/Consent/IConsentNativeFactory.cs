namespace Trellon.Consent;

/// <summary>Makes the platform's consent pieces.</summary>
public interface IConsentNativeFactory
{
    IConsentInformation SharedConsentInfo { get; }

    IConsentNativeBridge SharedNativeBridge { get; }

    /// <summary>A new form, initialised with the address.</summary>
    IConsentForm CreateConsentForm(string privacyPolicyUrl);
}
