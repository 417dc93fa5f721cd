namespace Tournaments.Service;

/// <summary>What the service keeps beside a score and hands back with every line of a board. The fields are its JSON keys.</summary>
public class ScoreMetadata
{
    public int score;
    public int millisecondsTaken;
    public long updatedAtMs;
    public string playerID = "";
    public string playerName = "";
    public string avatarId = "";
}
