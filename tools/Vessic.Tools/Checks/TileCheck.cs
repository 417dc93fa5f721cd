/*
 * Collects what the tile rules and the birdie chase report about themselves, then measures how
 * well the live challenge tiles cover courses and player levels. Only tiles with at least one
 * location count, and the first location alone decides a tile's course and level.
 */
using RedaRuzaRavi;
using RedaRuzaRavi.HomeScreenTiles;

namespace Vessic.Tools;

/// <summary>The home tiles: their places and priorities, their packs for every level, and challenges for every course and level.</summary>
internal sealed class TileCheck : ICheck
{
    private const int LeastChallenges = 10;

    public IEnumerable<string> FindProblems()
    {
        var config = Assets.Require<VideDizora>(nameof(VideDizora));
        var tiles = config.HomeScreenTiles;
        var levels = config.LevelData.levelList.Count - 1;
        var problems = HomeScreenTileRules.FindProblems(tiles, levels).ToList();
        // Equal messages are merged, so a pack that recurs in the stack is reported once.
        problems.AddRange(config.HomescreenChallengeRewards.LoopedStack
            .Select(pack => HomeScreenTileRules.ShortPackProblem(pack, levels)).OfType<string>().Distinct());
        problems.AddRange(config.BirdieChaseData.FindProblems().Select(problem => "the birdie chase " + problem));
        var challenges = tiles.LiveItems.OfType<ChallengeTileData>().Where(tile => tile.ChallengeData is { Locations.Count: > 0 }).ToList();
        if (challenges.Count < LeastChallenges)
        {
            problems.Add($"{challenges.Count} challenge tiles, fewer than {LeastChallenges}");
        }

        var courses = challenges.Select(tile => tile.ChallengeData!.Locations[0].Hole.Course).Distinct().Count();
        if (courses < config.VodiCourses.Count)
        {
            problems.Add($"challenge tiles on {courses} courses of {config.VodiCourses.Count}");
        }

        // Levels 1 to 9 each need a tile whose first hole unlocks at exactly that level. With
        // tiles at levels 1 to 7 only, the message lists 8 and 9.
        var missing = Enumerable.Range(1, 9).Except(challenges.Select(tile => tile.ChallengeData!.Locations[0].Hole.PlayerLevelUnlock)).ToList();
        if (missing.Count > 0)
        {
            problems.Add("no challenge tile opens at level " + string.Join(", ", missing));
        }

        return problems;
    }
}
