namespace Menu;

/// <summary>Something on a reward card that is revealed in its turn.</summary>
public interface IPostGameRewardItem
{
    bool BlockingSkipInteraction { get; }

    /// <param name="onComplete">Runs when the reward has arrived.</param>
    void ShowAndGiveReward(Action? onComplete);
}
