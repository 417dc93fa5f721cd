namespace Trellon.Consent;

/// <summary>The in-game consent form: its buttons answer whether data may be collected for personalised ads.</summary>
public class ConsentFormController : Component
{
    private Action<bool, ConsentStatus, string>? callback;

    public void SetConsentCallback(Action<bool, ConsentStatus, string> answer) => callback = answer;

    public void AgreeToTOS(bool allowDataCollection) =>
        callback?.Invoke(true, allowDataCollection ? ConsentStatus.Personalized : ConsentStatus.NonPersonalized, "");
}
