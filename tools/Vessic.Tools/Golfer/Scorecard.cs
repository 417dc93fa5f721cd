/*
 * Gathers the rounds that one standard of golfer has played and turns them into averages. Add
 * reads strokes, fouls and putts from a round already played out, and Summary lays them out as one
 * row under Heading, so its cells must keep Heading's order and count. The averages divide by the
 * number of rounds, so at least one must be added first.
 */
using VodiPhysics;

namespace Vessic.Tools;

/// <summary>Averages over rounds of one hole each.</summary>
internal sealed class Scorecard
{
    public const string Heading = """
        | skill | to par | birdie or better | bogey or better | fouls | putts | holed under 2 m | 2 to 5 m | 5 to 10 m | longer |
        |---|--:|--:|--:|--:|--:|--:|--:|--:|--:|
        """;

    private static readonly float[] PuttBands = [2, 5, 10, float.PositiveInfinity];

    private readonly List<(float Score, int Par)> rounds = [];
    private readonly List<(int Band, bool Holed)> putts = [];
    private int fouls;

    public int Unfinished { get; private set; }

    public float Strokes => rounds.Average(round => round.Score);

    public float Fouls => (float)fouls / rounds.Count;

    public void Add(DetachedRound round)
    {
        rounds.Add((round.Record.Score, round.Context.CurrentLocation.Hole.Par));
        Unfinished += round.IsHoled ? 0 : 1;
        var ground = round.Context.GameManagement.GroundsKeeper;
        foreach (var flight in round.Record.GetStrokes().Select(stroke => stroke.Flight!))
        {
            fouls += flight.LastState.SurfaceType.IsOutOfBounds() || ground.IsUnplayable(flight) ? 1 : 0;
            // A putt is a stroke whose flight starts on the green, whatever the club. Its band is
            // the first limit above its length: 1.9 m falls in band 0, exactly 2 m in band 1.
            if (flight[0].SurfaceType == SurfaceType.Green)
            {
                var length = Vec2.Distance(flight.GetPoint(0).XZ, round.Stance.Cup.XZ);
                putts.Add((Array.FindIndex(PuttBands, limit => length < limit), flight.LastState.InHole));
            }
        }
    }

    public string Summary(string name)
    {
        var toPar = rounds.ConvertAll(round => round.Score - round.Par);
        string[] cells =
        [
            name,
            FormattableString.Invariant($"{toPar.Average():+0.00;-0.00}"),
            Share(toPar.Select(score => score < 0)),
            Share(toPar.Select(score => score <= 1)),
            FormattableString.Invariant($"{Fouls:F2}"),
            FormattableString.Invariant($"{(float)putts.Count / rounds.Count:F2}"),
            .. PuttBands.Select((_, band) => Share(putts.Where(putt => putt.Band == band).Select(putt => putt.Holed))),
        ];
        return $"| {string.Join(" | ", cells)} |";
    }

    /// <summary>
    /// DefaultIfEmpty supplies a single false, so a band without putts shows 0% where Average would
    /// throw.
    /// </summary>
    private static string Share(IEnumerable<bool> outcomes) => $"{outcomes.DefaultIfEmpty().Average(outcome => outcome ? 100 : 0):F0}%";
}
