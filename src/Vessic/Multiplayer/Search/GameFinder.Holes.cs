using RedaRuzaRavi;
using UserData;

namespace Network;

public partial class GameFinder
{
    /// <summary>The level IDs to ask for: as many holes as fit in a request with every standard score.</summary>
    public virtual string[] SelectHoles(SaveGame saveGame)
    {
        List<Hole> available = AvailableHoles(saveGame);
        EngineLog.Assert(available.Count > 0, "Was unable to select any holes!");
        List<int> scores = Parameters.StandardStrokeCounts;
        string[] levels =
        [
            .. available
                .OrderBy(_ => Rng.Range(0, int.MaxValue))
                .Take(scores.Count == 0 ? 0 : client.LevelSpecificationMax / scores.Count)
                .SelectMany(hole => scores.Select(score => HoleUtil.LevelIDFromHole(hole, score))),
        ];
        EngineLog.Info("selected levels: " + string.Join(", ", levels));
        return levels;
    }

    /// <summary>The unlocked holes that were not played lately, with "lately" shrinking until there are some.</summary>
    private static List<Hole> AvailableHoles(SaveGame saveGame)
    {
        List<Hole> unlocked = VideDizora.Instance.VodiCourses.AllHoles(hole => saveGame.Experience.Level >= hole.PlayerLevelUnlock);
        MatchmakingData history = saveGame.GameData.Matchmaking;
        List<Hole> holes = [];
        for (float limit = Parameters.GameSinceHoleLimit; limit >= 1 && holes.Count == 0; limit /= 2)
        {
            holes.AddRange(unlocked.Where(hole => MatchmakingManager.GamesSinceHole(history, HoleUtil.LevelIDFromHole(hole)) >= limit));
        }

        return holes;
    }
}
