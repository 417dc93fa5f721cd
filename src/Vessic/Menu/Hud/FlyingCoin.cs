namespace Menu;

/// <summary>A coin on its way to a counter.</summary>
// TODO(menus): its flight
public class FlyingCoin : Component
{
    public enum CoinType
    {
        Basic,
        Premium,
        LuckToken,
        Experience,
        Rank,
        Custom,
        Quest,
        EventPoints,
    }
}
