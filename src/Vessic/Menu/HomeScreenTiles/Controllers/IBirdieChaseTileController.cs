using RedaRuzaRavi.HomeScreenTiles;

namespace Menu.HomeScreenTiles.Controllers;

/// <summary>The tile on which the points of versus holes under par collect towards a pack.</summary>
public interface IBirdieChaseTileController : ITileController
{
    int CurrentProgressionPoints { get; }

    int GoalProgressionPoints { get; }

    float CurrentProgressionProgressPercent { get; }

    void AwardPoints(int points);

    Func<Vec3> GetProgressCollectionPosition();
}
