using RedaRuzaRavi;

namespace MMSim;

/// <summary>A simulated recorded game: who played which hole in how many strokes, and how it went for them.</summary>
/// <param name="AgentIdx">-1 for the games that the server starts with.</param>
/// <param name="GameID">-1 for the games that the server starts with.</param>
/// <param name="GameResult">1 a win, 0 a tie, -1 a loss, for the agent who played it.</param>
/// <param name="MMR">The player's rating when they played it.</param>
public sealed record MMTestGame(Hole Hole, int StrokeCount, int AgentIdx, int GameID, int GameResult, int MMR)
{
    public string HoleId { get; } = HoleUtil.LevelIDFromHole(Hole);
}
