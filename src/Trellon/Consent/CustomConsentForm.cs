/*
 * Loading makes an instance from the template, and showing it attaches a callback that destroys
 * the form, stores a successful answer and then reports to the caller.
 */
namespace Trellon.Consent;

/// <summary>Shows an in-game form made from a template, and keeps the answer that it gives.</summary>
public sealed class CustomConsentForm(Func<ConsentFormController> template, CustomConsentInformation information) : IConsentForm
{
    private ConsentFormController? instance;

    public void Initialize(string privacyPolicyUrl)
    {
    }

    public void load(Action<bool, string> completion)
    {
        instance = template();
        completion(true, "");
    }

    public void show(Action<bool, ConsentStatus, string> completion)
    {
        var form = instance ?? throw new InvalidOperationException("The consent form was shown before it was loaded.");
        form.SetConsentCallback((success, status, error) =>
        {
            form.SceneObject.Destroy();
            // With the field empty, another show throws until load has made a new form.
            instance = null;
            if (success)
            {
                // Stored before the completion runs, so a caller reading the information there
                // sees the new answer.
                information.ConsentStatus = status;
            }

            completion(success, status, error);
        });
    }
}
