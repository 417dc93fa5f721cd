using RedaRuzaRavi.HomeScreenTiles;

namespace Menu.HomeScreenTiles.Controllers;

/// <summary>The tile of a store offer, which leads into the Pro Shop.</summary>
public interface IStoreItemTileController : ITileController
{
    void RefreshTileDisplay();
}
