using System.Globalization;
using System.Text;
using Microsoft.AspNetCore.Http;

namespace Vessic.Services;

/// <summary>
/// Timed tournaments from a published schedule. Players are seated in divisions as they post their first score; each keeps
/// their best result by the tournament's measure, beside a house field that posts its results over the tournament's time.
/// </summary>
internal sealed class Tournaments(ServerContext context) : IServiceModule
{
    public const int PlayersPerDivision = 10;
    public const int MaxMetadataBytes = 1024;

    private const int NotFound = 10;
    private const int NotStarted = 20;
    private const int NotActive = 30;
    private const int UserNotFound = 40;
    private const int ScoreInvalid = 100;
    private const int MetadataTooBig = 110;

    private readonly TournamentSchedule _schedule = new(context);

    private HouseField House => field ??= new HouseField(_schedule);

    public void Map(Routes routes)
    {
        context.Database.Execute($"""
            CREATE TABLE IF NOT EXISTS tournament_scores (
                tournament TEXT NOT NULL, user TEXT NOT NULL, division INTEGER NOT NULL, strokes INTEGER NOT NULL,
                milliseconds INTEGER NOT NULL, updated INTEGER NOT NULL, metadata TEXT NOT NULL, PRIMARY KEY (tournament, user));
            CREATE INDEX IF NOT EXISTS tournament_scores_division ON tournament_scores (tournament, division);
            CREATE TABLE IF NOT EXISTS tournament_divisions (tournament TEXT PRIMARY KEY, division INTEGER NOT NULL, seated INTEGER NOT NULL)
            """);
        routes.Get("/tournament/{app}/tournaments", List);
        routes.Get("/tournament/{app}/tournament", One);
        routes.Get("/tournament/{app}/tournament/leaderboard", Leaderboard);
        routes.Post("/tournament/{app}/tournament/score", Submit);
    }

    /// <summary>The clients read a known failure from the error code of an ordinary reply; nothing the request did is kept.</summary>
    private static Refusal Refuse(string reason, int code) => new(StatusCodes.Status200OK, reason, code);

    private Reply List(Request request)
    {
        _ = request.UserId;
        var after = DateTime.TryParse(request.Query("afterDateTime"), CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal, out var time)
            ? time
            : context.UtcNow;
        return new JsonObject { ["tournaments"] = new JsonArray([.. _schedule.Listed(after).Select(JsonNode (each) => each.Info())]) };
    }

    private Reply One(Request request)
    {
        _ = request.UserId;
        return (_schedule.Find(request.Query("tournamentID")) ?? throw Refusal.BadRequest("There is no such tournament.", NotFound)).Info();
    }

    private ScheduledTournament Required(Request request) =>
        _schedule.Find(request.Query("tournamentID")) ?? throw Refuse("There is no such tournament.", NotFound);

    private Reply Leaderboard(Request request)
    {
        var user = request.UserId;
        var tournament = Required(request);
        var division = DivisionOf(tournament.Id, user) ?? throw Refuse("The player has no score in this tournament.", UserNotFound);
        var scores = ScoresIn(tournament, division).ToList();
        scores.Sort((one, other) => DivisionScore.Compare(one, other, tournament.IsBySpeed));
        return new JsonObject { ["divisionID"] = division, ["scores"] = new JsonArray([.. scores.Select(JsonNode (score) => score.ToJson())]) };
    }

    private IEnumerable<DivisionScore> ScoresIn(ScheduledTournament tournament, long division) => context.Database.Query(
        $"SELECT user, strokes, milliseconds, updated, metadata FROM tournament_scores WHERE tournament = {tournament.Id} AND division = {division}",
        row => new DivisionScore(row.GetString(0), row.GetInt32(1), row.GetInt32(2), row.GetInt64(3), JsonNode.Parse(row.GetString(4))!.AsObject()))
        .Concat(House.Posted(tournament, division, context.UtcNow));

    private long? DivisionOf(string tournament, string user) =>
        context.Database.Query($"SELECT division FROM tournament_scores WHERE tournament = {tournament} AND user = {user}", row => row.GetInt64(0))
            .Cast<long?>().FirstOrDefault();

    private Reply Submit(Request request)
    {
        var user = request.UserId;
        var tournament = Required(request);
        if (context.UtcNow < tournament.Start)
        {
            throw Refuse("The tournament has not started.", NotStarted);
        }

        if (context.UtcNow > tournament.End)
        {
            throw Refuse("The tournament has ended.", NotActive);
        }

        var score = ScoreOf(request, tournament, user);
        var old = context.Database.Query(
            $"SELECT strokes, milliseconds, updated, division FROM tournament_scores WHERE tournament = {tournament.Id} AND user = {user}",
            row => (Score: new DivisionScore(user, row.GetInt32(0), row.GetInt32(1), row.GetInt64(2), []), Division: row.GetInt64(3)))
            .FirstOrDefault();
        if (old.Score is not null && DivisionScore.Compare(score, old.Score with { UpdatedAtMs = score.UpdatedAtMs }, tournament.IsBySpeed) > 0)
        {
            return new JsonObject();
        }

        var division = old.Score is not null ? old.Division : Seat(tournament.Id);
        context.Database.Execute($"""
            INSERT INTO tournament_scores VALUES ({tournament.Id}, {user}, {division}, {score.Strokes}, {score.Milliseconds},
                {score.UpdatedAtMs}, {score.Metadata.ToJsonString()})
            ON CONFLICT (tournament, user) DO UPDATE SET strokes = excluded.strokes, milliseconds = excluded.milliseconds,
                updated = excluded.updated, metadata = excluded.metadata
            """);
        return new JsonObject();
    }

    /// <summary>
    /// The score in the body, for the token's user only, and only as a run of the tournament can be: a stroke at least for
    /// each hole, the details' strokes the same as the total, and no less time than the holes take to play.
    /// </summary>
    private DivisionScore ScoreOf(Request request, ScheduledTournament tournament, string user)
    {
        var strokes = Read<int>(request.Json["score"]);
        if (strokes < tournament.Holes)
        {
            throw Refuse($"The score must be a whole number of strokes, at least one for each of the {tournament.Holes} holes.", ScoreInvalid);
        }

        var metadata = request.Json["scoreMetadata"] as JsonObject ?? [];
        var text = metadata.ToJsonString();
        if (Encoding.UTF8.GetByteCount(text) > MaxMetadataBytes)
        {
            throw Refuse($"The score's details are too long ({Encoding.UTF8.GetByteCount(text)} bytes).", MetadataTooBig);
        }

        if (metadata["playerID"] is { } claimed && Read<string>(claimed) != user)
        {
            throw Refusal.Unauthorized("A score can only be posted by its own player.");
        }

        if (Read<int>(metadata["score"]) != strokes)
        {
            throw Refuse("The strokes in the score's details do not add up to its total.", ScoreInvalid);
        }

        var milliseconds = Read<int>(metadata["millisecondsTaken"]);
        if (milliseconds < tournament.ShortestRunMilliseconds)
        {
            throw Refuse($"The run's time is missing, or shorter than its {tournament.Holes} holes can be played in.", ScoreInvalid);
        }

        metadata["playerID"] = user;
        metadata["updatedAtMs"] = context.NowMilliseconds;
        return new DivisionScore(user, strokes, milliseconds, context.NowMilliseconds, metadata);
    }

    /// <summary>A detail of the kind asked for; anything else, such as a number given as text, reads as the default.</summary>
    private static T? Read<T>(JsonNode? node) => node is JsonValue value && value.TryGetValue<T>(out var read) ? read : default;

    /// <summary>
    /// Seats a new player in the first division with a seat left; players fill one before the next opens, so that is always the
    /// last one opened. The tournament's row keeps which that is and how many sit in it, so seating costs the same however
    /// many have played, and two players seated at once wait for each other on that row.
    /// </summary>
    private long Seat(string tournament)
    {
        if (context.Database.Scalar<long>($"SELECT count(*) FROM tournament_divisions WHERE tournament = {tournament}") == 0)
        {
            var (last, seated) = LastDivision(tournament);
            context.Database.Execute($"INSERT INTO tournament_divisions VALUES ({tournament}, {last}, {seated}) ON CONFLICT (tournament) DO NOTHING");
        }

        context.Database.Execute($"""
            UPDATE tournament_divisions SET division = CASE WHEN seated < {PlayersPerDivision} THEN division ELSE division + 1 END,
                seated = CASE WHEN seated < {PlayersPerDivision} THEN seated + 1 ELSE 1 END
            WHERE tournament = {tournament}
            """);
        return context.Database.Scalar<long>($"SELECT division FROM tournament_divisions WHERE tournament = {tournament}");
    }

    /// <summary>The last division of scores kept before divisions had their row, and how many sit in it; none makes division 0 full.</summary>
    private (long Division, long Seated) LastDivision(string tournament)
    {
        var last = context.Database.Query(
            $"SELECT division FROM tournament_scores WHERE tournament = {tournament} ORDER BY division DESC LIMIT 1", row => (long?)row.GetInt64(0)).FirstOrDefault();
        return last is { } division
            ? (division, context.Database.Scalar<long>($"SELECT count(*) FROM tournament_scores WHERE tournament = {tournament} AND division = {division}"))
            : (0, PlayersPerDivision);
    }
}
