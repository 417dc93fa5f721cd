using Menu.HomeScreenTiles;
using Ormel.UI;
using RedaRuzaRavi;
using UserData;
using static UserData.RewardData;

namespace Menu;

/// <summary>Shows a reward arriving as coins that fly to its counter, or to the tile or page that collects it.</summary>
public sealed class RewardCoins(FlyingCoinManager coins) : IRewardArrival
{
    public void Show(RewardData reward, SaveGame saveGame, UiRect origin, Action? completion)
    {
        // Without coins to fly, the animation would never call back.
        if (reward.Type.HasCoinType())
        {
            coins.DispenseCoins(reward.Type.ToCoinType(), reward.Amount, saveGame, origin, TargetOf(reward.Type), completion);
        }
        else
        {
            completion?.Invoke();
        }
    }

    /// <summary>Where the coins fly to, for the kinds that have no counter at the top of the screen.</summary>
    private static FlyingCoinCustomTarget? TargetOf(RewardType type) => type switch
    {
        RewardType.QuestPoints when HomeScreenTileControl.Instance.OrNull()?.BirdieChaseTile is { } tile =>
            new FlyingCoinCustomTarget(tile.GetProgressCollectionPosition()),
        RewardType.EventPoints when ClubhousePageController.Instance is { } page && page.Exists() =>
            new FlyingCoinCustomTarget(page.GetEventPointsCollectionPosition),
        _ => null,
    };
}
