/*
 * Asks the consent question through the system message queue; loading succeeds immediately because
 * there is nothing to fetch.
 */
using Trellon.Messages;

namespace Trellon.Consent;

/// <summary>The consent question as one of the game's own system dialogs.</summary>
public sealed class ConsentFormImplDummy(IConsentNativeFactory factory, MessageQueueManager queues) : IConsentForm
{
    public void Initialize(string privacyPolicyUrl)
    {
    }

    public void load(Action<bool, string> completion) => completion(true, "");

    public void show(Action<bool, ConsentStatus, string> completion) =>
        queues.SystemMessages.QueueMessage("Show personalized ads?", "Consent Required", result =>
        {
            // Any result other than Yes counts as non-personalized. The answer is stored before
            // completion runs, so code called from there already reads the new status.
            var status = result.Result == DialogResult.Yes ? ConsentStatus.Personalized : ConsentStatus.NonPersonalized;
            if (factory.SharedConsentInfo is ConsentInformationImplDummy information)
            {
                information.MutableConsentStatus = status;
            }

            completion(true, status, "");
        });
}
