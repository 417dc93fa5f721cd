namespace RedaRuzaRavi.HomeScreenTiles;

/// <summary>The tile of one quest.</summary>
public interface IQuestTileData : ITileData
{
    Quest GetQuest();
}
