using Network;
using RedaRuzaRavi;
using UserData;

namespace MMSim;

/// <summary>A simulated player of fixed skill, who searches, plays, is rated and uploads like a real one.</summary>
public sealed class MMTestAgent(int idx, int gamesLeftToPlay, float skill, int level, MMTestSim sim, MMTestServer server)
{
    public const int GamesConsideredLimit = 100;
    public const float HolePerformanceDecay = 0.1f;

    private readonly HashSet<MMTestGame> metGames = new(ReferenceEqualityComparer.Instance);

    public int Idx => idx;

    public int MMR { get; private set; }

    public float Skill => skill;

    public int GamesLeftToPlay { get; private set; } = gamesLeftToPlay;

    public int Level => level;

    /// <summary>The agent's own games, newest first.</summary>
    public List<MMTestGame> MatchHistory { get; } = [];

    /// <summary>By hole, without version or score.</summary>
    public Dictionary<string, HolePerformance> HoleHistory { get; } = [];

    public bool HasMet(MMTestGame game) => metGames.Contains(game);

    /// <returns>The opponent's game.</returns>
    public MMTestGame PlayGame()
    {
        MMTestGame opponent = sim.Evaluator.SelectGame(server.GamesNear(MMR), this);
        int strokes = Strokes(opponent.Hole);
        int result = strokes.CompareTo(opponent.StrokeCount) switch { > 0 => -1, 0 => 0, _ => 1 };
        var own = new MMTestGame(opponent.Hole, strokes, idx, server.Count, result, MMR);
        Record(own, opponent);
        server.Upload(own);
        GamesLeftToPlay--;
        return opponent;
    }

    public HolePerformance PerformanceOnHole(string holeId)
    {
        HoleHistory.TryAdd(holeId, new HolePerformance());
        return HoleHistory[holeId];
    }

    /// <summary>The whole part of the expected score, and one more as often as its fraction says.</summary>
    private int Strokes(Hole hole)
    {
        float expected = HoleUtil.ExpectedStrokeCount(hole, skill);
        int whole = (int)expected;
        return Rng.Value < expected - whole ? whole + 1 : whole;
    }

    private void Record(MMTestGame own, MMTestGame opponent)
    {
        MMR += MMRCalculator.PointChange(MMR, opponent.MMR, (MatchResultType)own.GameResult, sim.RatingSettings);
        MatchHistory.Insert(0, own);
        metGames.Add(opponent);
        PerformanceOnHole(own.HoleId).AddGame((own.GameResult + 1) * 0.5, own.StrokeCount, 1 - HolePerformanceDecay);
    }
}
