/*
 * Pays out what the save's PendingRewardsData still holds, in a fixed order: versus result, event
 * rewards, clubhouse points, then waiting reward sets. Activate hands the current save to
 * GiveAllPendingRewards, which awaits each step before it begins the next, so their displays
 * follow one another. The steps share no fields of their own; the flags and lists in the save
 * decide which of them have work to do. Activate returns true whatever was given, so the prompt
 * chain goes on.
 */
using Cards;
using Events;
using GamePlay;
using Network;
using RedaRuzaRavi;
using Tournaments;
using Trellon.DependencyInjection;
using Tutorials;
using UserData;
using Vessic.RatingsPrompt;

namespace Menu;

/// <summary>Shows what the last game earned: its result, an event's prizes, clubhouse points and any sets still waiting.</summary>
public class HomePromptGameCompletionRewards : HomePrompt
{
    public const string AppPlayerDataSubmitterPrefabName = "AppPlayerDataSubmitter";

    [InjectedProperty]
    public VessicSaveManager VessicSaveManager { get; set; } = null!;

    [InjectedProperty]
    public VideDizora VideDizora { get; set; } = null!;

    [InjectedProperty]
    public AppRatingsPromptDelegate RatingsPromptDelegate { get; set; } = null!;

    [InjectedProperty]
    public HomePromptsManager HomePromptsManager { get; set; } = null!;

    [InjectedProperty]
    public BraincloudTournamentHandler? BraincloudTournamentHandler { get; set; }

    [InjectedProperty]
    public TutorialManager TutorialManager { get; set; } = null!;

    [InjectedProperty]
    public VersusGameRewardHandler VersusGameRewardHandler { get; set; } = null!;

    [InjectedProperty]
    public PostGameRewardManager PostGameRewardManager { get; set; } = null!;

    /// <summary>
    /// Turns the overlay's callback into a task whose result is the value the callback reports. It
    /// takes no cancellation token, so a caller waits until the overlay calls back; TrySetResult
    /// lets a second call pass without an exception.
    /// </summary>
    public static Task<bool> StartPlayerDataSubmission()
    {
        var submitted = new TaskCompletionSource<bool>();
        OverlayManager.CreateOverlay(PrefabAtlas.Instance.GetFromName(AppPlayerDataSubmitterPrefabName)!)
            .Require<AppPlayerDataSubmitter>()
            .Show(sent => submitted.TrySetResult(sent));
        return submitted.Task;
    }

    public override async Task<bool> Activate(CancellationToken cancellationToken)
    {
        await GiveAllPendingRewards(VessicSaveManager.CurrentSaveGame, cancellationToken);
        return true;
    }

    public async Task GiveAllPendingRewards(SaveGame saveGame, CancellationToken cancellationToken)
    {
        var pending = saveGame.GameData.PendingRewardsData;
        DebugLog(
            $"HasUnconsumedResult: {pending.HasUnconsumedResult}\n"
            + $"UnconsumedResultGameType: {pending.UnconsumedResultGameType}\n"
            + $"UnconsumedRewardSetCount: {pending.UnconsumedRewardSets.Count}\n"
            + $"HasUnconsumedEventReward: {pending.HasUnconsumedEventReward}\n"
            + $"ShowSubmissionFormWithEventReward: {pending.ShowSubmissionFormWithEventReward}");
        await GiveVersusGameReward(saveGame);
        // Cancellation is looked at only between steps. A payout that has begun runs to its end,
        // while later steps leave their pending data untouched for another visit.
        cancellationToken.ThrowIfCancellationRequested();
        await GiveUnconsumedEventRewards(saveGame);
        cancellationToken.ThrowIfCancellationRequested();
        await GiveClubhousePointRewardsFromTournaments(saveGame);
        cancellationToken.ThrowIfCancellationRequested();
        await GiveUnconsumedRewardSets(saveGame);
    }

    public async Task GiveVersusGameReward(SaveGame saveGame)
    {
        var pending = saveGame.GameData.PendingRewardsData;
        var isDue = pending is { HasUnconsumedResult: true, UnconsumedResultGameType: GameType.Versus };
        // The flag is cleared for every game type, so isDue has to be worked out first. A pending
        // result of a type other than Versus is marked as consumed here and gives nothing.
        // Clearing before the await also keeps a second call from handling the same result while
        // the first is still showing it.
        pending.HasUnconsumedResult = false;
        if (isDue)
        {
            DebugLog($"{nameof(GiveVersusGameReward)} - LastMatchResult={pending.LastMatchResult}");
            // The |= only ever raises the flag: a win sets it, and a later loss or tie leaves an
            // earlier win standing.
            RatingsPromptDelegate.VictoriousReturn |= pending.LastMatchResult == MatchResultType.PlayerWin;
            await VersusGameRewardHandler.HandleVersusGameReward(saveGame, VideDizora, TutorialManager, PostGameRewardManager);
        }
    }

    public async Task GiveUnconsumedEventRewards(SaveGame saveGame)
    {
        var pending = saveGame.GameData.PendingRewardsData;
        if (!pending.HasUnconsumedEventReward)
        {
            return;
        }

        // The form is shown only while there is still a current event. Its result is not used, so
        // the rewards follow whether or not the player sent anything.
        if (pending.ShowSubmissionFormWithEventReward && saveGame.Events.GetCurrentEvent() is not null)
        {
            await StartPlayerDataSubmission();
        }

        // Cleared only after the form has reported back. If the wait is broken off, both flags are
        // still set and the form is due again.
        pending.ShowSubmissionFormWithEventReward = false;
        await GivePendingEventRewards(pending);
    }

    /// <summary>The rewards move into a saved set in the step that clears them here, so quitting neither loses nor repeats them.</summary>
    public Task GivePendingEventRewards(PendingRewardsData pending)
    {
        // FindAll builds a new list without the null entries, so clearing the saved list below
        // does not empty the one handed to the reward manager.
        var rewards = pending.UnconsumedEventRewards.FindAll(reward => reward is not null);
        DebugLog(nameof(GivePendingEventRewards)
            + (rewards.Count == 0 ? " - UnconsumedEventRewards=0" : " - Giving rewards " + string.Join(", ", rewards)));
        // The task is kept and returned, not awaited here. Awaiting it would leave the rewards
        // marked as pending for as long as the player looks at them.
        var shown = PostGameRewardManager.GiveRewards("Event Completed!", rewards, CardPackController.PackResult.openNow);
        pending.UnconsumedEventRewards.Clear();
        pending.HasUnconsumedEventReward = false;
        return shown;
    }

    public async Task GiveClubhousePointRewardsFromTournaments(SaveGame saveGame)
    {
        // Clubhouse points are given only until a prompt queue has first ended in this session,
        // and only if a tournament handler was injected. HomePromptsManager sets the flag when a
        // queue terminates, also when a prompt stopped it early.
        if (HomePromptsManager.HasCompletedQueueThisSession || BraincloudTournamentHandler is null)
        {
            return;
        }

        await BraincloudTournamentHandler.GiveUnconsumedClubhouseEventPointsAsync();
        DebugLog(
            $"{nameof(GiveClubhousePointRewardsFromTournaments)} - Clubhouse Points "
            + $"HasCompletedQueueThisSession={HomePromptsManager.HasCompletedQueueThisSession} "
            + $"UnconsumedTournamentEventPoints={saveGame.GameData.PendingRewardsData.UnconsumedTournamentEventPoints}");
    }

    public async Task GiveUnconsumedRewardSets(SaveGame saveGame)
    {
        // The pattern fails on a null list as well as on an empty one, so neither reaches the
        // reward manager.
        if (saveGame.GameData.PendingRewardsData.UnconsumedRewardSets is { Count: > 0 } sets)
        {
            // Empty sets are left out of the log text only. GivePendingRewards gets no list from
            // here and finds the sets by itself.
            var listing = string.Concat(sets.Where(set => !set.IsEmpty).Select(set => $"{set},\n"));
            DebugLog($"{nameof(GiveUnconsumedRewardSets)} - UnconsumedRewardSets=REWARD SETS:\n{listing}");
            await PostGameRewardManager.GivePendingRewards();
        }
    }

    private void DebugLog(string text)
    {
        if (VideDizora.LoggingForRewardsPromptIssue)
        {
            EngineLog.Info($"{nameof(HomePromptGameCompletionRewards)} - {text}");
        }
    }
}
