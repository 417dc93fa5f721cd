namespace RedaRuzaRavi.HomeScreenTiles;

/// <summary>The tile of one quest.</summary>
// TODO(tiles): its overlay and controller
public class QuestTileData : TileData
{
    public Quest Quest = null!;
}
