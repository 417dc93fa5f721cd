namespace RedaRuzaRavi.HomeScreenTiles;

/// <summary>A tile that the home screen can show.</summary>
// TODO(tiles): its fields and operations
public class TileData : Item
{
    public Task LoadDisplayImageAsync(Image image) => Task.CompletedTask;
}
