namespace GamePlay;

/// <summary>What is being played. The numbers are stored in saves and recorded games.</summary>
public enum GameType
{
    Solo = 0,
    Tile = 1,
    Versus = 2,
    Duel = 3,
    Tutorial = 4,
    CrowdPlay = 5,
    AI = 6,
    Replay = 7,
    Tournament = 8,
}
