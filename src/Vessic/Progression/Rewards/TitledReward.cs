using Trellon.Saving;
using UserData;

namespace RedaRuzaRavi;

/// <summary>A reward that is shown under a title line of its own.</summary>
public class TitledReward : ReflectionSerializable
{
    public string Title = "";
    public RewardData Reward = new();
}
