/*
 * Keeps running averages of one hole's results, once with all games equal, weighted by NumGames,
 * and once favouring recent games, weighted by PastGameWeight. AddGame fades the weight of the
 * earlier games and passes the new one to Merge as a record of one game; Merge can also join two
 * longer records. An average means nothing without its weight, so the two must change together.
 */
namespace Network;

/// <summary>How the player has done on one hole. A win counts 1, a tie a half; the weighted means favour recent games.</summary>
public sealed class HolePerformance : IEquatable<HolePerformance>
{
    private const double Tolerance = 0.00001;

    /// <summary>
    /// A share from 0 to 1, not a number out of 100.
    /// </summary>
    public double WinPercentage;
    public double WeightedWinPercentage;
    public double AverageStrokes;
    public double WeightedAverageStrokes;

    /// <summary>The sum of the recency weights of the games so far.</summary>
    public double PastGameWeight;
    public int NumGames;

    /// <param name="pastShare">How much of their weight the earlier games keep.</param>
    public void AddGame(double outcome, double strokes, double pastShare)
    {
        // Faded before the merge, so that the new game enters at full weight. With a pastShare of
        // 0.5, a win and then a loss give a weighted mean of (1 * 0.5 + 0 * 1) / 1.5, about 0.33,
        // against a plain mean of 0.5, and leave a weight of 1.5.
        PastGameWeight *= pastShare;
        Merge(new HolePerformance
        {
            WinPercentage = outcome,
            WeightedWinPercentage = outcome,
            AverageStrokes = strokes,
            WeightedAverageStrokes = strokes,
            PastGameWeight = 1,
            NumGames = 1,
        });
    }

    public void Merge(HolePerformance other)
    {
        if (other.NumGames > 0)
        {
            AverageStrokes = Mean(AverageStrokes, NumGames, other.AverageStrokes, other.NumGames);
            WinPercentage = Mean(WinPercentage, NumGames, other.WinPercentage, other.NumGames);
            // Raised last, because both means above need the old count.
            NumGames += other.NumGames;
        }

        // Skips a record without weight, which also keeps Mean from dividing 0 by 0 when this
        // record is empty too.
        if (!IsClose(other.PastGameWeight, 0))
        {
            WeightedAverageStrokes = Mean(WeightedAverageStrokes, PastGameWeight, other.WeightedAverageStrokes, other.PastGameWeight);
            WeightedWinPercentage = Mean(WeightedWinPercentage, PastGameWeight, other.WeightedWinPercentage, other.PastGameWeight);
            PastGameWeight += other.PastGameWeight;
        }
    }

    public bool Equals(HolePerformance? other) =>
        other != null && NumGames == other.NumGames
        && IsClose(WinPercentage, other.WinPercentage) && IsClose(WeightedWinPercentage, other.WeightedWinPercentage)
        && IsClose(AverageStrokes, other.AverageStrokes) && IsClose(WeightedAverageStrokes, other.WeightedAverageStrokes)
        && IsClose(PastGameWeight, other.PastGameWeight);

    public override bool Equals(object? obj) => Equals(obj as HolePerformance);

    // The only member that is compared exactly.
    public override int GetHashCode() => NumGames;

    public override string ToString() =>
        $"WinPercentage: {WinPercentage}, WeightedWinPercentage: {WeightedWinPercentage}, AverageStrokes: {AverageStrokes}, "
        + $"WeightedAverageStrokes: {WeightedAverageStrokes}, PastGameWeight: {PastGameWeight}, NumGames: {NumGames}";

    private static bool IsClose(double first, double second) => Math.Abs(first - second) < Tolerance;

    private static double Mean(double first, double firstWeight, double second, double secondWeight) =>
        ((first * firstWeight) + (second * secondWeight)) / (firstWeight + secondWeight);
}
