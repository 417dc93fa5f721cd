/*
 * Shows an error alert with the support address when the save manager reports a failed save, and
 * waits for it before the chain goes on.
 */
using Trellon.DependencyInjection;
using Trellon.Messages;
using UserData;

namespace Menu;

/// <summary>Tells the player if a save has failed since the last visit.</summary>
public class HomePromptCheckExceptionDuringSaving : HomePrompt
{
    [InjectedProperty]
    public MessageQueueManager MessageQueueManager { get; set; } = null!;

    [InjectedProperty]
    public VessicSaveManager VessicSaveManager { get; set; } = null!;

    public override async Task<bool> Activate(CancellationToken cancellationToken)
    {
        if (VessicSaveManager.CheckAndResetHadPersistenceExceptionSaving())
        {
            await MessageQueueManager.SystemMessages.QueueAlertAsync(
                "An error occurred while trying to save your game. Please submit a support request, or contact "
                + Settings.Get("Support.Email") + ".",
                "Error");
        }

        // The chain continues whether or not there was an error to report.
        return true;
    }
}
