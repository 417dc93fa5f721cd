namespace Vessic.Services;

/// <summary>
/// A tournament that comes round again and again: every period a new one starts and runs for its length. No hole of its runs
/// is played in less than the shortest time.
/// </summary>
internal sealed record TournamentSeries(
    string Id, TimeSpan Every, TimeSpan Length, TimeSpan Offset, TimeSpan Lead, JsonObject Settings, HouseStyle House)
{
    public TimeSpan ShortestHole { get; init; } = TimeSpan.FromSeconds(3);

    /// <summary>The moment from which every series counts its runs.</summary>
    public static readonly DateTime Epoch = new(2024, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    public DateTime StartOf(long index) => Epoch + Offset + (Every * index);

    public ScheduledTournament Instance(long index) => new(this, index, StartOf(index), StartOf(index) + Length);

    /// <summary>The runs that have not ended by the given time and that start no later than the lead ahead of now.</summary>
    public IEnumerable<ScheduledTournament> Around(DateTime now, DateTime after)
    {
        var current = (long)Math.Floor((now - Epoch - Offset) / Every);
        var overlap = (long)Math.Ceiling(Length / Every);
        for (var index = Math.Max(0, current - overlap); index <= current + 1; index++)
        {
            var tournament = Instance(index);
            if (tournament.End > after && tournament.Start <= now + Lead)
            {
                yield return tournament;
            }
        }
    }

    public static TournamentSeries Of(JsonObject json) => new(
        (string)json["id"]!,
        TimeSpan.FromHours((double)json["everyHours"]!),
        TimeSpan.FromHours((double)json["lengthHours"]!),
        TimeSpan.FromHours((double?)json["offsetHours"] ?? 0),
        TimeSpan.FromHours((double?)json["leadHours"] ?? 0),
        json["settings"]!.AsObject(),
        HouseStyle.Of(json["house"]?.AsObject()))
    {
        ShortestHole = TimeSpan.FromSeconds((double?)json["shortestHoleSeconds"] ?? 3),
    };
}
