/*
 * Turns a won event game into pending rewards, a higher completion count and a completed tile. The
 * properties must be filled in before the game ends, and a win is handled only once per instance.
 */
using GamePlay;
using RedaRuzaRavi;
using RedaRuzaRavi.HomeScreenTiles;
using Trellon.Util;
using UserData;

namespace Menu.HomeScreenTiles;

/// <summary>At the end of a promotional event's game: a win keeps the event's rewards for the menu and counts the completion.</summary>
public class PromoEventGameCompletionHandler : IGameCompletionHandler
{
    private bool hasPerformedGameCompletion;

    public List<RewardData> Rewards { get; set; } = [];

    public Trellon.Events.Event? PromoEvent { get; set; }

    public TileData? TileData { get; set; }

    public bool CanHandleGameCompletion(GameContext context, SaveGame saveGame) => !hasPerformedGameCompletion;

    public void HandleGameCompletion(GameContext context, SaveGame saveGame)
    {
        // A loss returns before the flag is set, so a later win with this handler still counts.
        if (!context.GameProgress.ChallengeSuccess || PromoEvent is not { } promotion)
        {
            return;
        }

        hasPerformedGameCompletion = true;
        var pending = saveGame.GameData.PendingRewardsData;
        pending.UnconsumedEventRewards = Rewards;
        pending.ShowSubmissionFormWithEventReward = promotion.ShowSubmitDialogAfterCompletion;
        // With no form and 0 rewards the flag is left alone rather than cleared, so one set
        // earlier survives.
        if (pending.ShowSubmissionFormWithEventReward || Rewards.Count > 0)
        {
            pending.HasUnconsumedEventReward = true;
        }

        // An event missing from the save only loses its count; the tile is still completed below.
        if (saveGame.Events.GetEventByID(promotion.EventID) is { } played)
        {
            played.CompletedCount++;
        }
        Log.D("Completed event: " + promotion.EventID);
        TileData?.CompleteUseTile(saveGame, CompletionReason.Success);
    }
}
