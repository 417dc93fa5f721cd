/*
 * Keeps the simulated games in one list sorted by ascending rating and answers searches from it.
 * That order is the invariant the rest relies on: starter games are appended and then sorted, each
 * upload is inserted at its place, and Between cuts out a rating window with two binary searches.
 * The same game objects are also filed by hole and stroke count.
 */
using RedaRuzaRavi;

namespace MMSim;

/// <summary>Holds the simulated games in rating order, and answers with those near a rating.</summary>
public sealed class MMTestServer
{
    public const int GamesToReturn = 20;
    public const int StarterGameMinMMR = 0;
    public const int StarterGameMaxMMR = 50;
    public const int StrokeMin = 2;
    public const int StrokeMax = 9;

    public readonly int MMRIncreaseAttemptCount = 3;

    private readonly List<MMTestGame> games = [];
    private readonly MatchmakingEvaluationParameters parameters;
    private readonly List<Hole> holes;
    private readonly Dictionary<Hole, List<MMTestGame>[]> gamesByStrokes = [];

    public MMTestServer(MatchmakingEvaluationParameters parameters, List<Hole> holes)
    {
        (this.parameters, this.holes) = (parameters, holes);
        foreach (var hole in holes)
        {
            // Eight lists per hole, one for each score from 2 to 9; a score of 5 goes to index 3.
            gamesByStrokes[hole] =
                [.. Enumerable.Range(StrokeMin, StrokeMax - StrokeMin + 1).Select(_ => new List<MMTestGame>())];
        }
    }

    public int Count => games.Count;

    public IReadOnlyList<MMTestGame> Games => games;

    /// <summary>One game on every hole, by a stranger of low rating.</summary>
    public void AddStarterGames()
    {
        foreach (var hole in holes)
        {
            int strokes = Rng.Range(hole.Par, StrokeMax);
            int rating = Rng.Range(StarterGameMinMMR, StarterGameMaxMMR + 1);
            var game = new MMTestGame(hole, strokes, AgentIdx: -1, GameID: -1, GameResult: 0, rating);
            games.Add(game);
            AddByStrokes(game);
        }

        // The binary searches need sorted ratings, so this must run before the first search or
        // upload.
        games.Sort((one, other) => one.MMR.CompareTo(other.MMR));
    }

    /// <summary>What a search at this rating sees: every game while there are few, else some drawn from a window.</summary>
    public List<MMTestGame> GamesNear(int rating)
    {
        if (games.Count < GamesToReturn)
        {
            return Shuffled();
        }

        List<MMTestGame> gathered = [];
        int range = parameters.MMRRange;
        // Each attempt replaces the result with that of a wider window. With a range of 100 and an
        // increase of 50, a search at 500 tries 450 to 550, then 425 to 575, then 400 to 600, and
        // stops early once 20 games are found.
        for (int attempt = 0; attempt < MMRIncreaseAttemptCount && gathered.Count < GamesToReturn; attempt++)
        {
            gathered = Between(rating - (range / 2), rating + (range / 2));
            range += parameters.MMRRangeIncrease;
        }

        // Draws with repeats: a window of three games still gives 20 entries, and a window of 50
        // may give the same game twice. An empty window falls back to the whole list.
        return gathered.Count == 0 ? Shuffled() : [.. Enumerable.Range(0, GamesToReturn).Select(_ => Rng.Pick(gathered))];
    }

    public void Upload(MMTestGame game)
    {
        games.Insert(FirstRatedAtLeast(game.MMR), game);
        AddByStrokes(game);
    }

    private void AddByStrokes(MMTestGame game)
    {
        // A score outside the lists has no place in them; it is still found by rating.
        if (game.StrokeCount is >= StrokeMin and <= StrokeMax)
        {
            gamesByStrokes[game.Hole][game.StrokeCount - StrokeMin].Add(game);
        }
    }

    private List<MMTestGame> Between(int low, int high)
    {
        int start = FirstRatedAtLeast(low);
        // Ratings are whole numbers, so searching for one above the upper bound makes that bound
        // inclusive.
        int end = FirstRatedAtLeast(high + 1);
        return games.GetRange(start, end - start);
    }

    /// <summary>
    /// Gives the first index whose rating is not below the one asked for, or the count when there
    /// is none. For ratings 10, 20, 20, 30, asking for 20 gives 1 and asking for 31 gives 4.
    /// </summary>
    private int FirstRatedAtLeast(int rating)
    {
        var (low, high) = (0, games.Count);
        while (low < high)
        {
            int middle = (low + high) / 2;
            (low, high) = games[middle].MMR < rating ? (middle + 1, high) : (low, middle);
        }

        return low;
    }

    private List<MMTestGame> Shuffled()
    {
        // Shuffles a copy, because shuffling the list itself would break its rating order.
        List<MMTestGame> all = [.. games];
        Rng.Shuffle(all);
        return all;
    }
}
