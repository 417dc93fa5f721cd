/*
 * Acts as a gate in the prompt chain: returning false makes HomePromptsManager drop the prompts
 * still queued. CanShowPostRewardEvent tells a passing obstacle from a lasting one, and
 * ValidatePostRewardPrompts waits and asks again only for the first kind.
 */
using Cards;
using Trellon.DependencyInjection;
using Trellon.Messages;
using Tutorials;

namespace Menu;

/// <summary>Lets the offers and questions that follow the rewards show only when the player is not busy.</summary>
public class HomePromptValidatePostRewardPrompts : HomePrompt
{
    /// <summary>
    /// Counts the waits, not the checks: 30 waits allow 31 checks, and the last failed one ends the
    /// chain.
    /// </summary>
    public const int PostRewardPromptAttemptCount = 30;

    [InjectedProperty]
    public TransitionControl TransitionControl { get; set; } = null!;

    [InjectedProperty]
    public TutorialManager TutorialManager { get; set; } = null!;

    [InjectedProperty]
    public MessageQueueManager MessageQueueManager { get; set; } = null!;

    /// <summary>
    /// The empty test must come before the index, since an empty stack has no element 0.
    /// </summary>
    private static bool IsOnGameBoard =>
        OverlayManager.Instance.OrNull() is { StackEmpty: false } overlays && overlays.OverlayStack[0] is GameBoardOverlay;

    public override Task<bool> Activate(CancellationToken cancellationToken) => ValidatePostRewardPrompts(cancellationToken);

    public async Task<bool> ValidatePostRewardPrompts(CancellationToken cancellationToken)
    {
        for (var tryCount = 0; !CanShowPostRewardEvent(out var tryAgainLater); tryCount++)
        {
            if (!tryAgainLater || tryCount >= PostRewardPromptAttemptCount)
            {
                return false;
            }

            await Wait.Delay(1);
            cancellationToken.ThrowIfCancellationRequested();
        }

        return true;
    }

    /// <summary>
    /// A pack being given or an open game board is worth waiting for. Being outside the main menu,
    /// an active tutorial or a message on screen gives false for both values, so the caller gives
    /// up at once.
    /// </summary>
    public bool CanShowPostRewardEvent(out bool tryAgainLater)
    {
        var isFree = TransitionControl.IsInMainMenu && !TutorialManager.TutorialSequenceActive;
        tryAgainLater = isFree && (CardPackQueueView.Instance.OrNull() is { IsGivingPack: true } || IsOnGameBoard);
        return isFree && !tryAgainLater && MessageQueueManager.ActiveQueue is not { ShowingMessage: true };
    }
}
