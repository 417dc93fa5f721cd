using System.Globalization;

namespace Vessic.Services;

/// <summary>One run of a series. Its id is the series' id and the run's number.</summary>
internal sealed record ScheduledTournament(TournamentSeries Series, long Index, DateTime Start, DateTime End)
{
    public string Id => $"{Series.Id}-{Index.ToString(CultureInfo.InvariantCulture)}";

    public bool IsBySpeed => (string?)Series.Settings["scoreMetricType"] is "Speed" or "1";

    public int Holes => Series.Settings["holeLocations"]?.AsArray().Count ?? 1;

    /// <summary>The least time in which the run's holes can be played, a tee shot's flight and more for each.</summary>
    public long ShortestRunMilliseconds => Holes * (long)Series.ShortestHole.TotalMilliseconds;

    public JsonObject Info() => new()
    {
        ["tournamentID"] = Id,
        ["startDateTime"] = Start.ToString("o", CultureInfo.InvariantCulture),
        ["endDateTime"] = End.ToString("o", CultureInfo.InvariantCulture),
        ["metricType"] = IsBySpeed ? "Speed" : "StrokeCount",
        ["metadata"] = Series.Settings.DeepClone(),
    };
}
