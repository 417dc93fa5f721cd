/*
 * Sits between the raw tournament service and the game: it fetches tournaments and boards,
 * converts them, and submits runs. ToTournamentConfig and ToTournamentEntry do the converting and
 * return null, after logging why, for data they reject. The list and board methods filter those
 * nulls out, while the single-tournament and submit methods throw instead. A failed request goes
 * through LogTournamentServiceException and is then rethrown, so callers still have to handle it.
 * No tournament data is held between calls.
 */
using System.Globalization;
using System.Net.Sockets;
using System.Runtime.CompilerServices;
using GamePlay;
using Network;
using RedaRuzaRavi;
using Tournaments.Config;
using Trellon.Saving;
using Trellon.Util;
using Trellon.Util.Http;
using Trellon.Util.Net;
using UserData;
using ITournamentService = Trellon.Util.Net.ITournamentService;

namespace Tournaments.Service;

/// <summary>Turns what the tournament service sends into the game's configurations and board lines, and posts runs.</summary>
public class VessicTournamentService(
    VessicSaveManager saveManager, ITournamentService tournamentService, IAuthService authService, ITimeSource timeSource,
    VideDizora videDizora, INameReplacer nameReplacer) : IVessicTournamentService
{
    private readonly TournamentScoreSortingHandler _sorting = new();

    public async Task<List<TournamentConfig>> GetActiveAndUpcomingTournamentConfigsAsync()
    {
        Log.D("Requesting");
        try
        {
            var listed = await tournamentService.GetAllTournamentsAsync();
            // The spread runs the lazy query here, inside the try, and OfType drops the nulls. One
            // tournament that does not build therefore costs only itself: three listed with one
            // broken give two configs.
            return [.. listed.Select(ToTournamentConfig).OfType<TournamentConfig>()];
        }
        catch (Exception error)
        {
            LogTournamentServiceException(BuildLog("Could not retrieve tournament configs", null, 0), error);
            throw;
        }
    }

    public async Task<TournamentConfig> GetTournamentConfigAsync(string tournamentID)
    {
        Log.D("Requesting tournament " + tournamentID);
        try
        {
            var info = await tournamentService.GetTournamentInfoAsync(tournamentID);
            // Null stands for missing metadata, settings that do not parse or a failed build, so
            // these also surface as TournamentNotFoundException. It is thrown inside the try, so
            // the catch below logs it as a warning before passing it on.
            return ToTournamentConfig(info) ?? throw new TournamentNotFoundException(tournamentID);
        }
        catch (Exception error)
        {
            LogTournamentServiceException(BuildLog("Could not retrieve tournament config", tournamentID, 0), error);
            throw;
        }
    }

    public async Task SubmitScoreAsync(string tournamentID, int strokeCount, int msCount)
    {
        Log.D(Invariant("Submitting score {0}={1} {2}={3} {4}={5}", "tournamentID", tournamentID, "strokeCount", strokeCount, "msCount", msCount));
        var profile = saveManager.CurrentSaveGame.GameData.ClubhouseData;
        nameReplacer.CheckNameReplacement(profile.Name ?? "", out var publicName);
        // Nulls from the save or the sign-in become empty strings, which ToTournamentEntry
        // rejects, so a run without a player id or avatar is stopped before anything is sent.
        var metadata = new ScoreMetadata
        {
            score = strokeCount,
            millisecondsTaken = msCount,
            updatedAtMs = timeSource.BestGuessCurrentMillis,
            playerID = authService.UserId ?? "",
            playerName = publicName,
            avatarId = profile.AvatarId ?? "",
        };

        // A run that cannot be described is not sent, and fails like one that could not be sent, so it can be sent later.
        if (ToTournamentEntry(metadata, tournamentID, -1) is null)
        {
            // The first fault has already been logged by ToTournamentEntry. A missing avatar gets
            // its own exception type, even when another field is at fault too, so that callers can
            // tell it apart.
            throw string.IsNullOrEmpty(metadata.avatarId) ? new TournamentAvatarMissingException(tournamentID)
                : new InvalidDataException("The run of tournament " + tournamentID + " is missing details");
        }

        try
        {
            // Only the stroke count goes as the score. Time, player name and avatar travel in the
            // JSON, in the same ScoreMetadata shape that GetTournamentLeaderboardAsync reads back.
            await tournamentService.SubmitTournamentScoreAsync(tournamentID, strokeCount, PlainJson.Write(metadata));
        }
        catch (Exception error)
        {
            var message = Invariant("Could not submit score {0}={1} {2}={3}", "strokeCount", strokeCount, "msCount", msCount);
            LogTournamentServiceException(BuildLog(message, tournamentID, 0), error);
            throw;
        }
    }

    public async Task<TournamentLeaderboardData> GetTournamentLeaderboardAsync(string tournamentID, ScoreMetricType scoreMetricType)
    {
        Log.D("Getting leaderboard for tournamentID=" + tournamentID);
        try
        {
            // Board lines are built from each score's metadata; the service's own int score is not
            // read here. A line that fails the checks in ToTournamentEntry is left out, and the
            // rest of the board stands.
            var board = await tournamentService.GetTournamentLeaderboardAsync<int>(tournamentID);
            var entries = board.scores
                .Select(score => ToTournamentEntry(MetadataOf(score.scoreMetadata), tournamentID, board.divisionID))
                .OfType<TournamentEntry>()
                .ToList();
            // Sorts the list in place, so it must run before the list is handed to the result.
            _sorting.Sort(entries, scoreMetricType);
            return new TournamentLeaderboardData(board.divisionID, entries);
        }
        catch (Exception error)
        {
            LogTournamentServiceException(BuildLog("Could not retrieve leaderboard", tournamentID, 0), error);
            throw;
        }
    }

    /// <summary>None for a tournament whose settings are missing or do not build; its fault is logged.</summary>
    public TournamentConfig? ToTournamentConfig(TournamentInfo tournamentInfo)
    {
        var id = tournamentInfo.tournamentID;
        if (tournamentInfo.metadata is not { } metadata)
        {
            Log.E(BuildLog("Missing metadata", id, 0));
            return null;
        }

        try
        {
            // The metadata is turned back into JSON so that the deserializer can map it onto
            // TournamentSettingsData.
            var text = metadata.ToJson();
            if (ReflectionDeserializer.DeserializeFromJSON<TournamentSettingsData?>(text, allowInconsistentData: true) is not { } settings)
            {
                Log.E(BuildLog("Could not parse settings from metadata '" + text + "'", id, 0));
                return null;
            }

            return new TournamentConfigBuilder(videDizora).Build(tournamentInfo, settings);
        }
        catch (Exception error)
        {
            LogTournamentServiceException(BuildLog("Could not build tournament config", id, 0), error);
            // Null rather than a rethrow, because GetActiveAndUpcomingTournamentConfigsAsync
            // converts many tournaments in one pass and a throw would lose them all.
            return null;
        }
    }

    public TournamentEntry? ToTournamentEntry(ScoreMetadata scoreMetadata, string tournamentID, long divisionID)
    {
        // The arms are tried from the top and only the first match is reported: a score of 0 with
        // no avatar gives "Invalid score '0'". Numbers must be at least 1 and texts not empty.
        var fault = scoreMetadata switch
        {
            { score: < 1 } => Invariant("Invalid {0} '{1}'", "score", scoreMetadata.score),
            { millisecondsTaken: < 1 } => Invariant("Invalid {0} '{1}'", "millisecondsTaken", scoreMetadata.millisecondsTaken),
            { updatedAtMs: < 1 } => Invariant("Invalid {0} '{1}'", "updatedAtMs", scoreMetadata.updatedAtMs),
            { playerID: null or "" } => "Missing playerID",
            { playerName: null or "" } => "Missing playerName",
            { avatarId: null or "" } => "Missing avatarId",
            _ => null,
        };
        if (fault is not null)
        {
            Log.E(BuildLog(fault, tournamentID, divisionID));
            return null;
        }

        return new TournamentEntry(
            scoreMetadata.score, scoreMetadata.millisecondsTaken, scoreMetadata.updatedAtMs, scoreMetadata.playerID,
            scoreMetadata.playerName, scoreMetadata.avatarId);
    }

    /// <summary>
    /// Prefixes what is known: ("Missing avatarId", "t1", 7) gives "tournament 't1' division 7 -
    /// Missing avatarId". Division 0 means none and is left out, and without an id the message
    /// stands alone.
    /// </summary>
    public static string BuildLog(string message, string? tournamentId, long divisionId) =>
        string.IsNullOrEmpty(tournamentId) ? message
        : divisionId != 0 ? Invariant("tournament '{0}' division {1} - {2}", tournamentId, divisionId, message)
        : "tournament '" + tournamentId + "' - " + message;

    /// <summary>A failure to reach the service is only a warning: the game goes on without it.</summary>
    public static void LogTournamentServiceException(
        string message, Exception? exception, [CallerMemberName] string caller = "", [CallerFilePath] string sourceFile = "",
        [CallerLineNumber] int line = 0)
    {
        // An unreachable service is expected, and so is a tournament that it no longer holds, such as one long over that
        // the player had not claimed, and a score that comes outside the tournament's time, such as a run whose last ball
        // was holed after the end: the callers carry on without it.
        var expected = exception is SocketException or AuthException or HalvexHttpClientException or TaskCanceledException
                or TournamentNotFoundException or TournamentNotActiveException or TournamentNotStartedException
            || exception?.InnerException is SocketException or HalvexHttpClientException;
        var text = $"{message}: {exception?.GetType().Name} {exception?.Message}";
        if (expected)
        {
            // The caller details are filled in where this helper is called and passed on, so the
            // log names the method that failed and not this one.
            Log.W(text, false, caller, sourceFile, line);
            return;
        }

        Log.E(text, true, caller, sourceFile, line);
    }

    /// <summary>
    /// Absent metadata becomes a blank record, so it meets the same checks in ToTournamentEntry as
    /// the others instead of failing here on null.
    /// </summary>
    private static ScoreMetadata MetadataOf(Dictionary<string, object?>? metadata) =>
        metadata is null ? new ScoreMetadata() : PlainJson.Read<ScoreMetadata>(metadata.ToJson()) ?? new ScoreMetadata();

    /// <summary>
    /// Keeps the numbers in log texts the same whatever the device's language settings.
    /// </summary>
    private static string Invariant(string format, params object?[] args) => string.Format(CultureInfo.InvariantCulture, format, args);
}
