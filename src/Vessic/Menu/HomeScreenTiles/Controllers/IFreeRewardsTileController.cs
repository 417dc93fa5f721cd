using RedaRuzaRavi.HomeScreenTiles;

namespace Menu.HomeScreenTiles.Controllers;

/// <summary>The controller of the free rewards tile.</summary>
public interface IFreeRewardsTileController : ITileController;
