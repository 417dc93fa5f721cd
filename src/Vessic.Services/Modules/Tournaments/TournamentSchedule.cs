/*
 * Loads one JSON document of tournament series on first use and turns it into runs. Listed expands
 * each series around the current time, while Find goes the other way, from a run's id back to its
 * series and index. Both judge time by the context's clock.
 */
using System.Globalization;

namespace Vessic.Services;

/// <summary>The published series of tournaments, with the names and faces of the house's players.</summary>
internal sealed class TournamentSchedule(ServerContext context)
{
    private const string FileName = "tournaments.json";

    /// <summary>
    /// Kept once read, so later changes to the document are not seen by this object.
    /// </summary>
    private Document Published => field ??= Read();

    public IReadOnlyList<string> HouseNames => Published.Names;

    public IReadOnlyList<string> HouseAvatars => Published.Avatars;

    public IEnumerable<ScheduledTournament> Listed(DateTime after) =>
        Published.Series.SelectMany(series => series.Around(context.UtcNow, after)).OrderBy(tournament => tournament.Start);

    /// <summary>Any run that has started or is about to, ended ones included; null for an id that names none.</summary>
    public ScheduledTournament? Find(string id)
    {
        var cut = id.LastIndexOf('-');
        // Splitting at the last hyphen lets a series id hold hyphens: "weekly-cup-12" gives
        // "weekly-cup" and 12. NumberStyles.None admits digits alone, so signs and spaces are
        // refused.
        if (cut < 1 || !long.TryParse(id.AsSpan(cut + 1), NumberStyles.None, CultureInfo.InvariantCulture, out var index))
        {
            return null;
        }

        var series = Published.Series.FirstOrDefault(each => each.Id == id[..cut]);
        var tournament = series?.Instance(index);
        return tournament is not null && tournament.Start <= context.UtcNow + series!.Lead ? tournament : null;
    }

    private Document Read()
    {
        var path = context.Published(FileName);
        // With no published document the schedule is empty rather than an error.
        var json = path is null ? new JsonObject() : JsonNode.Parse(File.ReadAllText(path), documentOptions: new() { CommentHandling = System.Text.Json.JsonCommentHandling.Skip })!.AsObject();
        return new Document(
            json["series"]?.AsArray().Select(series => TournamentSeries.Of(series!.AsObject())).ToList() ?? [],
            Strings(json["houseNames"]),
            Strings(json["houseAvatars"]));
    }

    private static List<string> Strings(JsonNode? array) => array?.AsArray().Select(item => (string)item!).ToList() ?? [];

    private sealed record Document(List<TournamentSeries> Series, List<string> Names, List<string> Avatars);
}
