using Trellon.Config.Ormel;
using UserData;

namespace RedaRuzaRavi.HomeScreenTiles;

/// <summary>Every home tile, the special ones the board always looks for, and how it aims challenges at the player.</summary>
public class HomeScreenTileDatabase : ItemDatabase<TileData, TileData>
{
    public int TilesSelected = 6;
    public int DefaultMaximumAttempts = 1000;
    public TileData? DailyFreePackTile;
    public TileData? AnnouncementTile;
    public PromotionalEventTileData? PromoEventTile;
    public TileData? BirdieChaseTile;
    public TileData? TournamentTile;
    public TileData? QuestTile;
    public float BaseDifficulty;
    public float DifficultyPerLevel;
    public int DifficultyAttempts = 5;
    public float PerfectLevelMatchBonus = 0.2f;
    public int FreeRewardDays;
    public int FreeRewardTotalVisits;
    public int FreeRewardLevel;
    public int MaxSimultaneousBundles = 2;

    /// <summary>The challenge difficulty that suits the player's level.</summary>
    public float TargetDifficulty(SaveGame saveGame) => BaseDifficulty + DifficultyPerLevel * saveGame.GameData.Player.CurrentLevel;
}
