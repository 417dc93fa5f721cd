namespace GamePlay;

// TODO(play): constructors, locations, clubs, results and texts
/// <summary>The record of the game being played.</summary>
public class GameContext
{
    public GameContextGameManagement GameManagement { get; } = new();
    public GameContextGameProgress GameProgress { get; } = new();
    public GameType GameType { get; set; }
    public string? GameID { get; set; }
    public int BagIndex { get; set; }
    public string? BagName { get; set; }
    public GameContextChallengeInfo? Challenge { get; set; }
    public GameContextVersusInfo? Versus { get; set; }

    public HoleLocation[] Locations { get; set; } = [];
    public HoleLocation CurrentLocation => Locations[GameProgress.SceneIndex];
    public Hole? CurrentHole => null;
    public bool HasChallenge => Challenge is not null;
    public bool HasVersusGames => Versus?.OpponentGames.Length > 0;

    public int GetClubLevel(ClubItem club, SaveGame saveGame) => club.GetCurrentLevel(saveGame);
}
