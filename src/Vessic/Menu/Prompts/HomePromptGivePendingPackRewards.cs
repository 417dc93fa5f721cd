/*
 * Has CardPackQueueView claim the saved pack rewards one at a time, until the save reports none
 * pending or the view is gone. Each turn waits for the claim's callback and then until the view
 * has finished giving the pack.
 */
using Cards;
using Trellon.DependencyInjection;
using UserData;

namespace Menu;

/// <summary>Finishes the card packs that were left unopened or half opened.</summary>
public class HomePromptGivePendingPackRewards : HomePrompt
{
    [InjectedProperty]
    public VessicSaveManager VessicSaveManager { get; set; } = null!;

    public override async Task<bool> Activate(CancellationToken cancellationToken)
    {
        await GivePendingPackRewards(cancellationToken);
        return true;
    }

    public async Task GivePendingPackRewards(CancellationToken cancellationToken)
    {
        var saveGame = VessicSaveManager.CurrentSaveGame;
        while (saveGame.GameData.PendingRewardsData.HasPendingPackRewards && CardPackQueueView.Instance.OrNull() is { } packs)
        {
            cancellationToken.ThrowIfCancellationRequested();
            await WhenCalledBack(done => packs.ClaimPendingPackReward(saveGame, done));
            // A view that disappears ends this wait too; otherwise the prompt chain would hang on
            // it.
            await WaitWhile(() => packs.Exists() && packs.IsGivingPack, 0.1f, cancellationToken);
        }
    }
}
