namespace RedaRuzaRavi.HomeScreenTiles;

/// <summary>
/// A bound on how many tiles of one kind a day's set may hold, with a weight for the pick. The board deals by places and
/// priorities instead, so nothing reads these.
/// </summary>
public class TileLimit
{
    public TileType Type;
    public int Min;
    public int Max;
    public float Weight;
}
