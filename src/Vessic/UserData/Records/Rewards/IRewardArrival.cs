using Ormel.UI;

namespace UserData;

/// <summary>What the screens show while a credited reward arrives. The rules credit it first, then hand it here.</summary>
public interface IRewardArrival
{
    /// <summary>Shows the reward travelling from its origin; calls back when it has arrived, or at once when nothing flies.</summary>
    void Show(RewardData reward, SaveGame saveGame, UiRect origin, Action? completion);
}
