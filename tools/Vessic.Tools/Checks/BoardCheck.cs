/*
 * Checks the solo board's data without playing it, and yields one sentence for each problem, so an
 * empty result means that it passed. FindProblems gathers the tiles of all connected boards,
 * counts the challenges and the kinds of rule, then compares each tile with the set that Reachable
 * walks from the first one. Unreachable judges a challenge's hole and bag before its rules, which
 * Problem takes one at a time; TargetProblem loads the hole layouts for the rules that count
 * targets.
 */
using Cards;
using GamePlay;
using RedaRuzaRavi;
using RedaRuzaRavi.Challenges;
using RedaRuzaRavi.GameBoard;
using Vessic.Scenes;
using VodiPhysics;

namespace Vessic.Tools;

/// <summary>
/// The solo board: over a hundred challenges, every kind of rule in use, every tile reachable from the first, and every
/// challenge's target within reach of a good golfer with the bag it is played with.
/// </summary>
internal sealed class BoardCheck : ICheck
{
    private const int LeastChallenges = 100;

    /// <summary>A starter driver's carry and run, in metres, in still air; a longer shot cannot be asked for.</summary>
    private const float LongestDrive = 235f;

    /// <summary>Seconds that a quick player needs for a stroke, from the aim to the ball at rest.</summary>
    private const float SecondsAStroke = 9f;

    private static readonly Type[] Kinds =
    [
        typeof(ParOffset), typeof(StrokeLimit), typeof(StrokeDistance), typeof(TimeLimit), typeof(SurfaceCount), typeof(CollectableCount),
        typeof(ClubRestriction), typeof(ClubLevels), typeof(ClubMinLevels), typeof(PremadeHand), typeof(ClubTargetHand), typeof(Reverse),
        typeof(ResetToTee), typeof(Wind), typeof(Physics), typeof(RedaRuzaRavi.Challenges.Tutorial),
    ];

    public IEnumerable<string> FindProblems()
    {
        var config = Assets.Require<VideDizora>(nameof(VideDizora));
        Board centre = config.SinglePlayerCenterGameBoard;
        // Empty cells are dropped, but each tile keeps its index on its own board, from which its
        // reported ID is made.
        List<(Board Board, Tile Tile, int Index)> tiles =
        [
            .. from entry in centre.AllConnectedBoards
               from index in Enumerable.Range(0, entry.Board.Count)
               let tile = entry.Board.GetTile(index)
               where tile is not null
               select (entry.Board, tile, index),
        ];
        var challenges = tiles.Where(each => each.Tile.ChallengeData is not null).ToList();
        if (challenges.Count < LeastChallenges)
        {
            yield return $"The board has {challenges.Count} challenges, and needs {LeastChallenges}.";
        }

        // Compares exact types, so a rule of a derived type does not count as a use of its base.
        var used = challenges.SelectMany(each => each.Tile.ChallengeData!.requirements).Select(rule => rule.GetType()).ToHashSet();
        foreach (Type missing in Kinds.Where(kind => !used.Contains(kind)))
        {
            yield return $"No challenge uses {missing.Name}.";
        }

        HashSet<Tile> reached = Reachable(centre);
        foreach ((Board board, Tile tile, int index) in tiles)
        {
            string where = SinglePlayerManager.IDFromBoardAndTile(board.Name, index);
            if (!reached.Contains(tile))
            {
                yield return $"{where}: no way leads to it from the first tile.";
            }

            // A tile without a challenge is only tested for a way to it, while one with a
            // challenge can be reported for both reasons.
            if (tile.ChallengeData is { } challenge && Unreachable(config, challenge) is { } problem)
            {
                yield return $"{where} ({tile.DisplayName}): {problem}.";
            }
        }
    }

    /// <summary>The tiles that unlocking can reach from the middle board's first tile, on any board of its group.</summary>
    private static HashSet<Tile> Reachable(Board centre)
    {
        HashSet<Tile> seen = [];
        Queue<(Board Board, int Index)> next = new([(centre, 0)]);
        while (next.TryDequeue(out var cell))
        {
            // A tile may be queued from several neighbours; only its first visit goes on, which
            // also ends loops in the paths.
            if (cell.Board.GetTile(cell.Index) is not { } tile || !seen.Add(tile))
            {
                continue;
            }

            // Cells are numbered row by row: on a board 5 wide, index 7 is x 2, y 1, and its top
            // neighbour is x 2, y 2. Coordinates past an edge go to FindTile as they are, and the
            // board it returns is the one queued, so a path can cross to another board.
            int x = cell.Index % cell.Board.Width;
            int y = cell.Index / cell.Board.Width;
            foreach ((bool open, int nx, int ny) in (ValueTuple<bool, int, int>[])
                     [(tile.UnlockTop, x, y + 1), (tile.UnlockBottom, x, y - 1), (tile.UnlockLeft, x - 1, y), (tile.UnlockRight, x + 1, y)])
            {
                (int index, Board board) = open ? cell.Board.FindTile(nx, ny) : (-1, cell.Board);
                // A closed side gives -1 and is skipped like a cell that was not found.
                if (index >= 0)
                {
                    next.Enqueue((board, index));
                }
            }
        }

        return seen;
    }

    /// <summary>
    /// Returns the first problem found, or null if there is none. The first location's hole is
    /// tested at the start because Problem reads its par.
    /// </summary>
    private static string? Unreachable(VideDizora config, ChallengeData data)
    {
        if (data.Locations is not [{ Hole: not null }, ..])
        {
            return "it has no hole";
        }

        var challenge = new Challenge(data);
        Hand bag = challenge.GetPremadeHand() is { } premade ? new Hand { Clubs = [.. premade] } : Starters(config);
        if (!bag.IsLegalForPlay(challenge, out string objection))
        {
            return $"its bag cannot be played: {objection}";
        }

        // Null entries are empty slots and do not count.
        if (bag.Clubs.Count(club => club != null) > Hand.SlotCount)
        {
            return $"its bag holds more than {Hand.SlotCount} clubs";
        }

        int par = challenge.TotalPar;
        bool hasAllowance = challenge.CheckRequirements<ParOffset>() is not null;
        // Without a ParOffset there is no cap, so the Math.Min calls in Problem fall back on their
        // own allowance over par.
        int allowed = hasAllowance ? challenge.TotalAllowedStrokes : int.MaxValue;
        // The rules come first, in the order of the data. After them, an allowance may be one
        // under par at the lowest: on a par 4, 3 strokes pass and 2 are reported.
        return data.requirements.Select(rule => Problem(rule, data, par, allowed)).FirstOrDefault(problem => problem != null)
            ?? (hasAllowance && allowed < par - 1 ? $"{allowed} strokes on a par {par} is beyond anyone" : null);
    }

    /// <summary>
    /// The first arm that matches wins, and a failed guard lets the rule fall through to later
    /// arms, as the two for SurfaceCount need. On a par 4 without a ParOffset, a time limit must
    /// cover 6 strokes of 9 seconds, so 53 s is reported and 54 s passes; 7 landings are too many.
    /// Limits of zero or less are not judged, and a Wind without conditions counts as a storm.
    /// </summary>
    private static string? Problem(Requirement rule, ChallengeData data, int par, int allowed) => rule switch
    {
        StrokeLimit { StrokeCount: > 0 } limit when limit.StrokeCount < data.Locations[0].Hole.Par && !IsAce(data) =>
            $"{limit.StrokeCount} strokes on a par {data.Locations[0].Hole.Par}",
        StrokeDistance distance when distance.DistanceInMeters > LongestDrive => $"a {distance.DistanceInMeters} m shot is out of reach",
        TimeLimit { Seconds: > 0 } time when time.Seconds < Math.Min(allowed, par + 2) * SecondsAStroke =>
            $"{time.Seconds} s is too little for {par} strokes",
        SurfaceCount surface when surface.MinCount >= Math.Min(allowed, par + 3) => $"{surface.MinCount} landings need too many strokes",
        SurfaceCount { SurfaceType: SurfaceType.Fairway, MinCount: > 0 } when data.Locations.Any(location => !HasFeature(location, FeatureKind.Fairway)) =>
            "a hole has no fairway to land on",
        CollectableCount targets => TargetProblem(targets, data),
        Physics physics when physics.GravityMultiplyer is < 0.4f or > 1.5f || physics.AirDensityMultiplyer is < 0.5f or > 2f =>
            "its physics are beyond the clubs",
        Wind wind when wind.Conditions is not { WindSpeedAtTenMetersMax: <= 12f } => "its wind is a storm",
        Reverse when data.Locations.Any(location => location.Hole.Par > 3) => "only a par 3 can be played backwards",
        ResetToTee when data.Locations.Any(location => location.Hole.Par > 3) => "an ace is only to be had on a par 3",
        _ => null,
    };

    private static string? TargetProblem(CollectableCount rule, ChallengeData data)
    {
        foreach (HoleLocation location in data.Locations)
        {
            // The pattern takes exactly one add-on: none, or two, is reported as having no
            // targets.
            if (!HoleId.TryParse(location.Hole.SceneName, out HoleId id, out _) || location.AddOns is not [var addOn])
            {
                return "a hole of it has no targets";
            }

            HoleLayout layout = HoleLayout.Load(id);
            TargetSpot[] spots = [.. addOn.EndsWith("_DriveTarget", StringComparison.Ordinal) ? TargetSpot.DriveTargets(layout) : TargetSpot.Targets(layout)];
            // At least one target is needed even if the rule's minimum is 0.
            if (spots.Length < Math.Max(rule.MinCount, 1))
            {
                return $"{location.Hole.SceneName} has {spots.Length} targets";
            }

            // Height is taken from the tee, not from the ground below the ring.
            if (spots.FirstOrDefault(spot => spot.IsRing && spot.Position.Y - layout.Tee.Y > 30f) is { } high)
            {
                return $"ring {high.Id} of {location.Hole.SceneName} hangs out of reach";
            }
        }

        return null;
    }

    /// <summary>
    /// A ResetToTee rule lets a stroke limit go below par, so 1 stroke on a par 3 passes.
    /// </summary>
    private static bool IsAce(ChallengeData data) => data.requirements.OfType<ResetToTee>().Any();

    /// <summary>
    /// A scene name that does not parse counts as lacking the feature, and so is reported rather
    /// than thrown.
    /// </summary>
    private static bool HasFeature(HoleLocation location, FeatureKind kind) =>
        HoleId.TryParse(location.Hole.SceneName, out HoleId id, out _) && HoleLayout.Load(id).File.All(kind).Any();

    private static Hand Starters(VideDizora config) => new() { Clubs = [.. config.TutorialData.StarterClubs] };
}
