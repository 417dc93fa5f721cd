namespace RedaRuzaRavi.HomeScreenTiles;

/// <summary>A home-screen tile that shows one quest.</summary>
// TODO(menus): the members that every tile controller has
public interface IQuestTileController
{
    int CurrentProgressionPoints { get; }

    int GoalProgressionPoints { get; }

    float CurrentProgressionProgressPercent { get; }

    string HintMessage { get; }

    Quest Quest { get; }
}
