namespace Cards;

/// <summary>Where a pack came from. These texts are saved with pack rewards and key the pack history.</summary>
public static class CardPackSource
{
    public const string DesignConsole = "Design Console Cheat";
    public const string SoloTile = "Solo Tile";
    public const string BirdieChase = "Birdie Chase";
    public const string Quest = "Quest";
    public const string HomeScreenChallenge = "Challenge Home Screen Tile";
    public const string SeasonProgression = "Season Progression Reward";
    public const string Purchase = "Store Purchase";
    public const string VersusGameVictory = "Versus Game Victory";
    public const string FreeRewards = "Adwall";
    public const string Tournament = "Tournament";
    public const string ClubhouseEvent = "Clubhouse Event";
}
