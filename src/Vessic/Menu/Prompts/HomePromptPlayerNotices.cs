using Trellon.DependencyInjection;
using Trellon.Messages;

namespace Menu;

/// <summary>Tells the player, once, what had to be done to their data when the game started.</summary>
public class HomePromptPlayerNotices : HomePrompt
{
    [InjectedProperty]
    public MessageQueueManager MessageQueueManager { get; set; } = null!;

    public override async Task<bool> Activate(CancellationToken cancellationToken)
    {
        foreach (var notice in PlayerNotices.TakeAll())
        {
            await MessageQueueManager.SystemMessages.QueueAlertAsync(notice, "Notice");
        }

        return true;
    }
}
