/*
 * Turns an event's configuration into a coin reward. AppEventTypes.Create fills Value from the
 * dictionary and then calls Resolve, which builds the reward data or names the problem.
 */
using Trellon.Events;
using Trellon.Saving;
using UserData;

namespace Events;

/// <summary>Coins for completing an event.</summary>
public class BasicCurrencyEventReward() : EventReward(Identifier), IAppEventReward
{
    public const string Identifier = "Basic";

    public int Value;

    [Optional]
    private RewardData? rewardData;

    public static EventReward? CreateFromDictionary(Dictionary<string, object?>? dictionary) =>
        AppEventTypes.Create<BasicCurrencyEventReward>(dictionary, reward => reward.Resolve());

    public RewardData? GetRewardData() => rewardData;

    /// <summary>
    /// Returns null on success and the problem text otherwise. A Value of 0 gives a text, so Create
    /// logs it and returns no reward.
    /// </summary>
    private string? Resolve()
    {
        if (Value <= 0)
        {
            return $"Basic currency reward was set to '{Value}'. It needs to be > 0.";
        }

        rewardData = new RewardData(RewardData.RewardType.Basic, Value, "Basic Currency Event Reward");
        return null;
    }
}
