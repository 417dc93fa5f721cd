namespace Analytics;

/// <summary>What the events at the start and the end of a game say about it.</summary>
/// <param name="Clubs">Each club of the hand as its ID, a dash and its level in this game.</param>
public sealed record TrackedGame(string Location, string GameType, string ID, IReadOnlyList<string> Clubs)
{
    public int PlayerLevel { get; init; }

    public int PlayerRank { get; init; }

    public int OpponentRank { get; init; }

    /// <summary>Which of a challenge's holes this is.</summary>
    public int Step { get; init; }

    public int StepCount { get; init; } = 1;

    public string? VersusGameID { get; init; }

    public string Description => $"Game Type: {GameType}. Game Name: {ID}. Game Location: {Location}. Player Level: {PlayerLevel}";
}
