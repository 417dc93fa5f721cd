namespace Trellon.Consent;

/// <summary>
/// The in-game consent variant: the form of the first question until there is an answer, then the form that changes it.
/// The game neither makes nor installs it.
/// </summary>
public sealed class CustomNativeConsentFactory(
    IConsentNativeFactory wrapped, Func<ConsentFormController> initialForm, Func<ConsentFormController> updateForm) : IConsentNativeFactory
{
    private CustomConsentInformation? information;

    public IConsentInformation SharedConsentInfo => Information;

    public IConsentNativeBridge SharedNativeBridge => wrapped.SharedNativeBridge;

    private CustomConsentInformation Information => information ??= new CustomConsentInformation();

    public IConsentForm CreateConsentForm(string privacyPolicyUrl)
    {
        var status = Information.ConsentStatus;
        if (!Enum.IsDefined(status))
        {
            EngineLog.Info("Unknown consent status " + status);
        }

        var form = new CustomConsentForm(status == ConsentStatus.Unknown ? initialForm : updateForm, Information);
        form.Initialize(privacyPolicyUrl);
        return form;
    }
}
