using Trellon.Config;

namespace RedaRuzaRavi.HomeScreenTiles;

/// <summary>The tile of a store offer.</summary>
public interface IStoreItemTileData : ITileData
{
    IStoreItem? GetStoreItem();

    int GetEndTimeFlashSeconds();
}
