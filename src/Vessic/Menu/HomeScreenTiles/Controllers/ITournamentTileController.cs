namespace Menu.HomeScreenTiles.Controllers;

/// <summary>The tile of the promoted tournament.</summary>
public interface ITournamentTileController : IChallengeTileController
{
    string TournamentID { get; }
}
