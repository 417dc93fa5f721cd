namespace RedaRuzaRavi.HomeScreenTiles;

/// <summary>Every home-screen tile.</summary>
// TODO(menus): the settings of the daily refresh
public class HomeScreenTileDatabase : ItemDatabase<TileData, TileData>;
