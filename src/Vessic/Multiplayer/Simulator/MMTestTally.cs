/*
 * Holds counts of wins, ties and losses and derives each share from their sum. Of builds a tally
 * from games by the sign of their results.
 */
namespace MMSim;

/// <summary>How a number of simulated games went for their players.</summary>
public readonly record struct MMTestTally(int Wins, int Ties, int Losses)
{
    public int Games => Wins + Ties + Losses;

    public float WinShare => Share(Wins);

    public float TieShare => Share(Ties);

    public float LossShare => Share(Losses);

    public static MMTestTally Of(IEnumerable<MMTestGame> games) =>
        games.Aggregate(default(MMTestTally), (tally, game) => game.GameResult switch
        {
            > 0 => tally with { Wins = tally.Wins + 1 },
            < 0 => tally with { Losses = tally.Losses + 1 },
            _ => tally with { Ties = tally.Ties + 1 },
        });

    /// <summary>
    /// An empty tally gives 0. The cast comes before the division, so 1 of 4 gives 0.25 and not 0.
    /// </summary>
    private float Share(int count) => Games == 0 ? 0 : (float)count / Games;
}
