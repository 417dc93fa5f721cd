/*
 * Waits until no card pack is blocking, then opens the season reward overlay if the reward is
 * forced or due, and finishes when that overlay completes or is destroyed. The reward is due when
 * FindObstacle finds nothing against it.
 */
using Cards;
using Tutorials;
using UserData;

namespace Menu;

/// <summary>Gives the season's pack when the month has turned.</summary>
public class HomePromptEndOfSeasonReward(bool forceReward) : HomePrompt
{
    public const string SeasonRewardOverlayName = "Season Reward Overlay";

    public override async Task<bool> Activate(CancellationToken cancellationToken)
    {
        // The overlay would cover a pack still being opened, and its own pack would queue behind that one: neither could
        // then be tapped on.
        await WaitWhile(PackIsOnShow, 0.05f, cancellationToken);
        await CheckEndOfSeasonReward();
        return true;
    }

    /// <summary>
    /// Without a queue view the comparison is false, so there is no wait.
    /// </summary>
    private static bool PackIsOnShow() => CardPackQueueView.Instance?.BlocksSequence == true;

    public static Task LaunchEndOfSeasonReward() => WhenCalledBack(done =>
    {
        var overlay = OverlayManager.CreateOverlay(PrefabAtlas.Instance.GetFromName(SeasonRewardOverlayName)!)
            .Require<SeasonRewardOverlay>();
        overlay.SetOnCompleteAction(done);
        // An overlay destroyed before completing would otherwise leave the chain waiting forever.
        // Both callbacks may fire, as only the first sets the result.
        overlay.OnDestroyed += _ => done();
        overlay.PromptSlashBackground();
    });

    /// <summary>
    /// A forced reward skips the checks, and their log entry, altogether.
    /// </summary>
    public Task CheckEndOfSeasonReward() => forceReward || IsDue() ? LaunchEndOfSeasonReward() : Task.CompletedTask;

    private static bool IsDue()
    {
        var obstacle = FindObstacle(SaveInstanceController.SaveGame);
        EngineLog.Info($"{nameof(CheckEndOfSeasonReward)} - {obstacle ?? "giving reward"}");
        return obstacle is null;
    }

    /// <summary>
    /// Returns the first reason to withhold the reward, worded for the log, or null when there is
    /// none.
    /// </summary>
    private static string? FindObstacle(SaveGame saveGame)
    {
        if (TutorialPromptManager.Instance.OrNull() is { TutorialIsActive: true })
        {
            return "TutorialIsActive is True";
        }

        if (!saveGame.Schedule.ShouldGetCorvaneCupPack(out var debugText))
        {
            return $"ShouldGetCorvaneCupPack:({debugText})";
        }

        var packLevel = saveGame.MatchmakingManager.ActualCurrentRank.PackRewardLevel;
        // Level 0 still earns a pack; only negative levels, such as -1, are refused.
        return packLevel < 0 ? $"PackRewardLevel is {packLevel}" : null;
    }
}
