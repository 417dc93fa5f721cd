namespace RedaRuzaRavi.HomeScreenTiles;

/// <summary>A home-screen tile that shows one quest.</summary>
public interface IQuestTileController : ITileController
{
    int CurrentProgressionPoints { get; }

    int GoalProgressionPoints { get; }

    float CurrentProgressionProgressPercent { get; }

    string HintMessage { get; }

    Quest Quest { get; }
}
