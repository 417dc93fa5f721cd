namespace Menu;

// TODO(tiles): the tiles; there are none
/// <summary>Lays out the home screen's tiles.</summary>
public class HomeScreenTileControl : Component
{
    public static HomeScreenTileControl? Instance => null;

    public BirdieChaseTileController? BirdieChaseTile => null;

    public bool AllowLogoTransition { get; set; } = true;
}
