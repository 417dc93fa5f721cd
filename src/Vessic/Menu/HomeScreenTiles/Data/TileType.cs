namespace RedaRuzaRavi.HomeScreenTiles;

/// <summary>The kind of a home tile; the board groups and replaces tiles by it. The numbers are saved.</summary>
public enum TileType
{
    FreeRewards = 0,
    Quests = 1,
    BirdieChase = 2,
    Deal = 3,
    Scripted = 4,
    Announcement = 5,
    Challenge = 6,
    Goal = 7,
    PromoChallenge = 8,
    Tournament = 9,
}
