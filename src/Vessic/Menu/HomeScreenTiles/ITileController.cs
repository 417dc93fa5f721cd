namespace RedaRuzaRavi.HomeScreenTiles;

// TODO(tiles): its other members
/// <summary>The behaviour of one home-screen tile.</summary>
public interface ITileController
{
    string DisplayName { get; }

    string DisplayMessage { get; }

    void DoOverlayClosed();
}
