namespace RedaRuzaRavi.HomeScreenTiles;

/// <summary>Every home-screen tile.</summary>
// TODO(tiles): the settings of the daily refresh
public class HomeScreenTileDatabase : ItemDatabase<TileData, TileData>;
