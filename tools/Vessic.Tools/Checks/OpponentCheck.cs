using Network;
using RedaRuzaRavi;

namespace Vessic.Tools;

/// <summary>
/// Every hole has house opponents, named as their recorder names them, and each of their games still replays to the bit on the hole as the cache of built holes
/// gives it back. HOLES narrows it down.
/// </summary>
internal sealed class OpponentCheck : ICheck
{
    private const int LeastGames = 12;

    public IEnumerable<string> FindProblems() =>
        from course in HoleViewer.Chosen().GroupBy(id => id.Course)
        let games = HousePool.Read(course.Key).ToLookup(game => game.Hole)
        from hole in PracticeHole.Each(course, asCached: true)
        let problem = FirstProblem(hole, [.. games[hole.Hole]])
        where problem != null
        select $"{hole.Hole.SceneName}: {problem}. Record it again with HOLES={hole.Hole.SceneName} and the command opponents.";

    private static string? FirstProblem(PracticeHole hole, AsyncGame[] games)
    {
        if (games.Length < LeastGames)
        {
            return $"it has {games.Length} house opponents, and needs {LeastGames}";
        }

        if (new BeginnerGames().FirstOrDefault(id => id.MatchesHole(hole.Hole) && !games.Any(game => game.GameId.Equals(id))) is { } missing)
        {
            return $"the beginner game {missing.LevelId} is missing";
        }

        if (games.FirstOrDefault(game => !HouseProfiles.CouldName(game.PlayerInfo.Name)) is { } misnamed)
        {
            return $"{misnamed.PlayerInfo.Name} is not a name that house opponents are given";
        }

        var anybody = new Entrant(Skill.Beginner, level: 1, rating: 0, seed: 0);
        using var round = new DetachedRound(hole, anybody.Save, anybody.Clubs, DataAsset.Create<CourseConditions>());
        return games
            .Select(game => RecordingAudit.FindProblem(game, round.Context, round.SetPinFor) is { } problem
                ? $"{game.PlayerInfo.Name}'s game is stale ({problem})"
                : null)
            .FirstOrDefault(problem => problem != null);
    }
}
