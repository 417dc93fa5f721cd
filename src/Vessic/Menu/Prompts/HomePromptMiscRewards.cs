/*
 * Gives the tutorial completion gift when the tutorial manager reports the FTUE as done and the
 * save still marks the gift as pending, and waits for its callback. With nothing to give it
 * completes at once; the prompt chain goes on either way.
 */
using Trellon.DependencyInjection;
using Tutorials;
using UserData;

namespace Menu;

/// <summary>Gives the end-of-tutorial gift if the game was closed before the sign-off could.</summary>
public class HomePromptMiscRewards : HomePrompt
{
    [InjectedProperty]
    public VessicSaveManager VessicSaveManager { get; set; } = null!;

    [InjectedProperty]
    public TutorialManager TutorialManager { get; set; } = null!;

    public override async Task<bool> Activate(CancellationToken cancellationToken)
    {
        await CheckOneShotRewards();
        return true;
    }

    public Task CheckOneShotRewards() =>
        TutorialManager.DoneWithFTUE && VessicSaveManager.CurrentSaveGame.GameData.TutorialSaveData.HasPendingFTUECompletionGift
            ? WhenCalledBack(TutorialManager.GiveTutorialOverGift)
            : Task.CompletedTask;
}
