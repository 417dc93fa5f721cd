namespace Tournaments;

/// <summary>The order of tournaments within one state.</summary>
public enum TournamentListSortType
{
    /// <summary>Earliest first: by start for upcoming ones, by end for the rest.</summary>
    Date = 0,
    DateReverse = 1,
    MostHoles = 2,
    FewestHoles = 3,

    /// <summary>By the style's id.</summary>
    Type = 4,
    TypeReverse = 5,
}
