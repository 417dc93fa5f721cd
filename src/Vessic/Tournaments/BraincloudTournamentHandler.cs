namespace Tournaments;

// TODO(tournaments): everything; there are never points to give
/// <summary>Passes tournament results on to the backend.</summary>
public class BraincloudTournamentHandler
{
    public Task GiveUnconsumedClubhouseEventPointsAsync() => Task.CompletedTask;
}
