namespace Platform.GameServices;

/// <summary>The achievements and leaderboards that the game services hold for this game, read from the content.</summary>
public sealed class GameServicesCatalogue
{
    public const string FileName = "game-services.json";

    public List<GameServicesAchievementDescription> Achievements = [];
    public List<GameServicesLeaderboard> Leaderboards = [];

    public static GameServicesCatalogue Read() =>
        Folders.FindContent(FileName) is { } path ? AuthoredJson.Read<GameServicesCatalogue>(File.ReadAllText(path), FileName) : new GameServicesCatalogue();
}
