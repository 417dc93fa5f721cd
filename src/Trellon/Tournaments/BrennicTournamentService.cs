/*
 * Calls the tournament web service and turns its replies into results or typed exceptions. Each
 * service call sends an authenticated request through the base class and hands the reply to Check,
 * which throws on a nonzero error code, using that call's own mapping from Refusal to exception.
 * Tournaments also have their times moved onto the local clock before they are returned, based on
 * the server time the base class holds from the last response.
 */
using System.Globalization;
using System.Text;
using Trellon.Pelmar;
using Trellon.Util.Http;

namespace Trellon.Util.Net;

/// <summary>The client of the in-house tournament service.</summary>
public class BrennicTournamentService(
    IHalvexHttpClient httpClient, Func<AppInstanceManager> appInstanceManager, IAuthService authService, ITimeSource timeSource)
    : AuthenticatedWebServiceClient(authService, httpClient, appInstanceManager), ITournamentService
{
    public const string GetAllTournamentsEndpoint = "tournaments";
    public const string GetTournamentInfoEndpoint = "tournament";
    public const string GetTournamentLeaderboardEndpoint = "tournament/leaderboard";
    public const string PostTournamentScoreEndpoint = "tournament/score";
    public const string GetSocialLeaderboardEndpoint = "social/leaderboard";

    private readonly ITimeSource _timeSource = timeSource;

    protected override string ServiceID => "tournament";

    public async Task<TournamentInfo[]> GetAllTournamentsAsync()
    {
        // The invariant round-trip format does not vary with the player's culture. It contains
        // colons, so it is escaped before it becomes a parameter.
        var after = _timeSource.Now.ToUniversalTime().ToString("o", CultureInfo.InvariantCulture);
        var reply = await SendAuthenticatedRequestAsync<HalvexGetRequest, GetAllTournamentsResponse>(
            GetAllTournamentsEndpoint, request => request.AddParameter("afterDateTime", Uri.EscapeDataString(after)));
        // No code has a typed exception here, so a refusal surfaces as an
        // InvalidOperationException.
        Check(reply, nameof(GetAllTournamentsAsync), _ => null);
        // StartDateTime and EndDateTime hold default values until SetupTimeOffset has run, so this
        // must happen before the array is handed out.
        foreach (var tournament in reply.tournaments)
        {
            tournament.SetupTimeOffset(ServerTimeOfLastResponse, _timeSource.BestGuessCurrentDateTime);
        }

        return reply.tournaments;
    }

    public async Task<TournamentInfo> GetTournamentInfoAsync(string tournamentID)
    {
        var reply = await SendAuthenticatedRequestAsync<HalvexGetRequest, GetTournamentInfoResponse>(
            GetTournamentInfoEndpoint, request => WithTournament(request, tournamentID), treatErrorCodeAsNormalResponse: true);
        // Checked before the times are set up, because a refused reply may carry no times, and
        // parsing an empty text would throw a FormatException that hides the refusal.
        Check(reply, nameof(GetTournamentInfoAsync), code => code == Refusal.NotFound ? new TournamentNotFoundException(tournamentID) : null);
        // If the server says 12:00 and this device 12:05, a start at 13:00 becomes 13:05 in local
        // terms, still an hour away.
        reply.SetupTimeOffset(ServerTimeOfLastResponse, _timeSource.BestGuessCurrentDateTime);
        return reply;
    }

    public async Task<TournamentLeaderboard<T>> GetTournamentLeaderboardAsync<T>(string tournamentID)
    {
        var reply = await SendAuthenticatedRequestAsync<HalvexGetRequest, GetTournamentLeaderboardResponse<T>>(
            GetTournamentLeaderboardEndpoint, request => WithTournament(request, tournamentID));
        Check(reply, nameof(GetTournamentLeaderboardAsync), code => code switch
        {
            Refusal.NotFound => new TournamentNotFoundException(tournamentID),
            Refusal.NotStarted => new TournamentNotStartedException(tournamentID),
            Refusal.UserNotFound => new TournamentUserNotFoundException(tournamentID),
            _ => null,
        });
        return reply;
    }

    public async Task SubmitTournamentScoreAsync<T>(string tournamentID, T score, string? scoreMetadataJson)
    {
        var body = ScoreBody(score, scoreMetadataJson);
        var reply = await SendAuthenticatedRequestAsync<HalvexPostRequest, DefaultErrorResponse>(
            PostTournamentScoreEndpoint,
            request =>
            {
                WithTournament(request, tournamentID);
                request.Body = body;
            });
        // The refusals of the payload report what was sent: the score in its invariant form, and
        // the size of the details in UTF-8 bytes, not characters, with null counted as zero.
        Check(reply, nameof(SubmitTournamentScoreAsync), code => code switch
        {
            Refusal.NotFound => new TournamentNotFoundException(tournamentID),
            Refusal.NotStarted => new TournamentNotStartedException(tournamentID),
            Refusal.NotActive => new TournamentNotActiveException(tournamentID),
            Refusal.ScoreInvalid => new TournamentScoreInvalidException(tournamentID, Invariant(score)),
            Refusal.MetadataTooBig => new TournamentScoreMetadataTooBigException(tournamentID, Encoding.UTF8.GetByteCount(scoreMetadataJson ?? "")),
            _ => null,
        });
    }

    public async Task<SocialLeaderboard<T>> GetTournamentSocialLeaderboard<T>(string tournamentID)
    {
        var reply = await SendAuthenticatedRequestAsync<HalvexGetRequest, GetSocialLeaderboardResponse<T>>(
            GetSocialLeaderboardEndpoint, request => WithTournament(request, tournamentID));
        // Other codes, NotFound included, have no typed exception in this call and end as an
        // InvalidOperationException.
        Check(reply, nameof(GetTournamentSocialLeaderboard), code => code == Refusal.NoSocialIdentity ? new TournamentNoSocialIdentityException(tournamentID) : null);
        return reply;
    }

    /// <summary>The body of a score: the score, and the details as raw JSON when there are any. Written without spaces.</summary>
    public static string ScoreBody<T>(T score, string? scoreMetadataJson)
    {
        // Null is handled here because Convert.ToString turns a null object into an empty string,
        // which would leave the key without a value. The score is written unquoted, so its text
        // must itself be valid JSON, as a number's is: 1.5 without details gives {"score":1.5}.
        var text = score is null ? "null" : Invariant(score);
        return string.IsNullOrEmpty(scoreMetadataJson) ? $"{{\"score\":{text}}}" : $"{{\"score\":{text},\"scoreMetadata\":{scoreMetadataJson}}}";
    }

    private static string Invariant<T>(T value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "null";

    /// <summary>
    /// Escaping keeps reserved characters inside the value; an ampersand, for example, becomes %26.
    /// </summary>
    private static void WithTournament(HalvexHttpRequest request, string tournamentID) =>
        request.AddParameter("tournamentID", Uri.EscapeDataString(tournamentID));

    /// <summary>
    /// Returns only when the code is zero. The typed function may answer null for a code it does
    /// not know, and the general exception then names the operation, the code and the service's own
    /// text.
    /// </summary>
    private static void Check(IErrorResponse reply, string operation, Func<Refusal, Exception?> typed)
    {
        if (reply.ErrorCode != 0)
        {
            // The cast accepts numbers the enum does not define; such a value matches no case and
            // so falls through to the general exception.
            throw typed((Refusal)reply.ErrorCode) ?? new InvalidOperationException(
                "Unknown error code " + reply.ErrorCode.ToString(CultureInfo.InvariantCulture) + " in " + operation + ". " + reply.Error);
        }
    }

    /// <summary>The error codes of the tournament service's replies.</summary>
    private enum Refusal
    {
        /// <summary>
        /// These numbers are matched against the ErrorCode of the reply, so changing one breaks its
        /// mapping.
        /// </summary>
        NotFound = 10,
        NotStarted = 20,
        NotActive = 30,
        UserNotFound = 40,
        ScoreInvalid = 100,
        MetadataTooBig = 110,
        NoSocialIdentity = 200,
    }
}
