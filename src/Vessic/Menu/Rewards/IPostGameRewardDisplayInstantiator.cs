using RedaRuzaRavi;

namespace Menu;

/// <summary>Shows reward sets to the player.</summary>
public interface IPostGameRewardDisplayInstantiator
{
    RewardDisplayer? ActiveDisplayer { get; }

    void ClearActiveDisplayer();

    /// <summary>Ends when the last reward of the set has been applied.</summary>
    Task GiveRewardSet(RewardSet rewardSet);
}
