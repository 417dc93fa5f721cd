/*
 * Holds the prompt chain until the reward manager's active displayer no longer exists, then lets
 * it go on. With no card showing there is nothing to wait for.
 */
using RedaRuzaRavi;

namespace Menu;

/// <summary>Lets a reward card that is already showing finish.</summary>
public class HomePromptWaitForRewardDisplay : HomePrompt
{
    public override async Task<bool> Activate(CancellationToken cancellationToken)
    {
        await WaitForRewardDisplay(cancellationToken);
        return true;
    }

    public static Task WaitForRewardDisplay(CancellationToken cancellationToken) =>
        WaitWhile(() => PostGameRewardManager.ActiveDisplayer.Exists(), 0.05f, cancellationToken);
}
