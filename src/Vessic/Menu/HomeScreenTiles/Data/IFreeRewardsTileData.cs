namespace RedaRuzaRavi.HomeScreenTiles;

/// <summary>The daily free rewards tile, which opens the ad wall.</summary>
public interface IFreeRewardsTileData : ITileData
{
    string GetOverlayPrefabReference();
}
