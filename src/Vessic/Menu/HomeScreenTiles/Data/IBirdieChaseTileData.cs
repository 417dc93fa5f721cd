using UserData;

namespace RedaRuzaRavi.HomeScreenTiles;

/// <summary>The tile on which birdie-chase points collect.</summary>
public interface IBirdieChaseTileData : ITileData
{
    RewardData GetRandomizedRewardPack();
}
