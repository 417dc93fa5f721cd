using RedaRuzaRavi.HomeScreenTiles;

namespace Menu.HomeScreenTiles.Controllers;

/// <summary>The controller of the announcement tile.</summary>
public interface IAnnouncementTileController : ITileController;
