using UserData;

namespace Events;

/// <summary>An event reward that the game can hand out.</summary>
public interface IAppEventReward
{
    RewardData? GetRewardData();
}
