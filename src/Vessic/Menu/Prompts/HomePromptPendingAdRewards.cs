/*
 * Works through the save's AdPendingData in two passes: expirables first, which are granted at
 * once, then rewards, each awaited until its callback runs. Both loops ask for the next entry
 * until none is found.
 */
using Ads;
using RedaRuzaRavi;
using Trellon.DependencyInjection;
using Trellon.Util;
using UserData;

namespace Menu;

/// <summary>Pays for the ads that broke off.</summary>
public class HomePromptPendingAdRewards : HomePrompt
{
    [InjectedProperty]
    public VessicSaveManager VessicSaveManager { get; set; } = null!;

    [InjectedProperty]
    public VideDizora VideDizora { get; set; } = null!;

    public override async Task<bool> Activate(CancellationToken cancellationToken)
    {
        await ApplyPendingAdRewards(cancellationToken);
        return true;
    }

    public async Task ApplyPendingAdRewards(CancellationToken cancellationToken)
    {
        var saveGame = VessicSaveManager.CurrentSaveGame;
        var pending = saveGame.GameData.AdPendingData;
        while (pending.FindPendingData<PendingExpirable>() is { } expirable)
        {
            // Removal is what moves the loop forward. It happens even when Extend finds nothing to
            // grant, so an unknown id cannot be found again and again.
            pending.RemovePendingData(expirable);
            Extend(saveGame, expirable.Id);
        }

        while (pending.FindPendingData<PendingReward>() is { } entry)
        {
            cancellationToken.ThrowIfCancellationRequested();
            pending.RemovePendingData(entry);
            // The expiry decides only whether the schedule's claim is used up. The reward itself
            // is paid in both cases.
            if (entry.WallExpiration > GameTime.Now)
            {
                saveGame.Schedule.ClaimAdReward(entry.ClaimIndex);
            }

            await WhenCalledBack(done => entry.Reward.AwardToPlayer(saveGame, completion: done));
        }
    }

    private void Extend(SaveGame saveGame, string id)
    {
        // A blank id, or one the configuration no longer knows, grants nothing.
        if (!string.IsNullOrWhiteSpace(id) && VideDizora.Expirables.Get(id) is { } item)
        {
            EngineLog.Warning("Awarding expirable " + id + " after an ad crash");
            saveGame.Expirables.PurchaseInGame(item);
        }
    }
}
