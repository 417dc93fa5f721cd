namespace Menu;

// TODO(menus): the coins; they arrive at once
/// <summary>Sends bursts of coins to their counters.</summary>
public class FlyingCoinManager
{
    public static FlyingCoinManager Instance { get; } = new();

    public void DispenseCoins(
        FlyingCoin.CoinType type, int value, SaveGame saveGame, UiRect source, FlyingCoinCustomTarget? target, Action? completion) =>
        completion?.Invoke();
}
