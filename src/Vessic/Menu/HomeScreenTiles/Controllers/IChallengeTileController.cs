using RedaRuzaRavi.Challenges;
using RedaRuzaRavi.HomeScreenTiles;

namespace Menu.HomeScreenTiles.Controllers;

/// <summary>A tile that is played as a golf challenge.</summary>
public interface IChallengeTileController : ITileController
{
    IChallengeData? ChallengeData { get; }
}
