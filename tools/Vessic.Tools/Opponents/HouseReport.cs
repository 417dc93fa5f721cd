/*
 * Collects one row for each recorded game through Add, then Print groups the rows into rank bands
 * and writes a line of averages and percentiles for each. Beginner games are kept out of the bands
 * and get a line of their own, labelled "first".
 */
using System.Globalization;
using Network;
using RedaRuzaRavi;

namespace Vessic.Tools;

/// <summary>How the house opponents that were just recorded score, for each band of ranks: against par, and on the greens.</summary>
internal sealed class HouseReport
{
    private static readonly (int First, int Last)[] Bands = [(1, 3), (4, 8), (9, 16), (17, 28), (29, 40)];

    private readonly List<(int Rank, int OverPar, int Putts, bool Beginner)> games = [];

    public void Add(AsyncGame game, DetachedRound round, int rating, bool beginner)
    {
        // RankIndex counts from zero, while the bands count ranks from 1.
        var rank = VideDizora.Instance.RankData.RankAtPointTotal(rating).RankIndex + 1;
        games.Add((rank, round.Record.StrokeCount - game.Hole!.Par, HouseRecorder.Putts(round), beginner));
    }

    public void Print(TextWriter writer)
    {
        writer.WriteLine("ranks   games  over par: mean  10%  50%  90%   putts a green");
        foreach (var (first, last) in Bands)
        {
            Print(writer, $"{first}-{last}", [.. games.Where(each => each.Rank >= first && each.Rank <= last && !each.Beginner)]);
        }

        Print(writer, "first", [.. games.Where(each => each.Beginner)]);
    }

    private static void Print(TextWriter writer, string band, (int Rank, int OverPar, int Putts, bool Beginner)[] chosen)
    {
        // A band without games gets no line; Average would throw on an empty array.
        if (chosen.Length == 0)
        {
            return;
        }

        int[] sorted = [.. chosen.Select(each => each.OverPar).Order()];
        // Picks the nearest actual score without interpolating: with 20 games, a share of 0.1
        // gives 19 * 0.1 = 1.9, so index 2, the third lowest.
        int At(double share) => sorted[(int)Math.Round((sorted.Length - 1) * share)];
        var mean = sorted.Average();
        var putts = chosen.Average(each => each.Putts);
        writer.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"{band,-7} {chosen.Length,5}  {mean,14:+0.00;-0.00} {At(0.1),4:+0;-0;0} {At(0.5),4:+0;-0;0} {At(0.9),4:+0;-0;0}   {putts,13:0.00}"));
    }
}
