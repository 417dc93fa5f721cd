using Cards;
using Ormel.UI;
using Trellon.Saving;
using UserData;

namespace RedaRuzaRavi;

/// <summary>Rewards that are shown together under one heading. A set stays in the save until all of it has been given.</summary>
public class RewardSet : ReflectionSerializable
{
    public const string UnknownSource = "UNKNOWN";
    public const string ErrorSource = "ERROR";

    public string Title;
    public List<RewardData> Rewards;
    public CardPackController.PackResult PackResult;
    public List<TitledReward> TitledRewards;

    public RewardSet()
        : this(null, null, default, null)
    {
    }

    public RewardSet(string? title, List<RewardData>? rewards, CardPackController.PackResult packResult, List<TitledReward>? titledRewards)
    {
        Title = title ?? "";
        Rewards = rewards ?? [];
        PackResult = packResult;
        TitledRewards = titledRewards ?? [];
    }

    public bool IsEmpty => Rewards.Count == 0 && TitledRewards.Count == 0;

    public string Source =>
        TitledRewards.Select(titled => titled.Reward).Concat(Rewards)
            .Select(reward => reward.Source)
            .FirstOrDefault(source => !string.IsNullOrEmpty(source)) ?? UnknownSource;

    /// <summary>
    /// Strikes one reward of the set off and gives it; with its last reward the set leaves the save. The reward is struck off
    /// first, so that the write that giving it makes (a pack's opening keeps its own record) no longer holds it in the set,
    /// and a kill during the giving cannot pay it a second time.
    /// </summary>
    public void AwardToPlayer(RewardData reward, SaveGame saveGame, UiRect? origin, Image? packImage, Action? completion)
    {
        if (!Rewards.Remove(reward) && TitledRewards.Find(titled => reward.Equals(titled.Reward)) is { } match)
        {
            TitledRewards.Remove(match);
        }

        if (IsEmpty)
        {
            saveGame.GameData.PendingRewardsData.UnconsumedRewardSets.Remove(this);
        }

        reward.AwardToPlayer(saveGame, origin, packImage, PackResult, completion);
    }

    public override string ToString() => "RewardSet: {\n" + string.Concat(Rewards.Select(reward => $"\t{reward},\n")) + "}";
}
