namespace Trellon.Consent;

/// <summary>The consent question, loaded once and shown once.</summary>
public interface IConsentForm
{
    void Initialize(string privacyPolicyUrl);

    /// <summary>Completes with success and an error text.</summary>
    void load(Action<bool, string> completion);

    /// <summary>Completes with success, the answer and an error text.</summary>
    void show(Action<bool, ConsentStatus, string> completion);
}
