namespace Menu;

// TODO(tiles): the tile
/// <summary>The home-screen tile on which quest points collect.</summary>
public class BirdieChaseTileController : Component
{
    public Func<Vec3> GetProgressCollectionPosition() => () => Transform.Position;

    public bool HasUsedTile => false;

    public void AddPoint()
    {
    }
}
