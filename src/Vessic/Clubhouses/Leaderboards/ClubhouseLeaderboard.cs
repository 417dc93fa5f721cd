/*
 * Fetches a clubhouse's scores on one leaderboard. GetScores answers from lastResults while an
 * entry is fresh, otherwise joins a running request or starts one through Request; Answered or
 * Failed then takes the waiting callbacks out and calls them. The static half does much the same
 * for the list of descriptions, with one read at a time whose callers are gathered until
 * TakeWaiting hands them over. PostScore announces each accepted score by notification, and
 * instances watching that leaderboard id drop their cached scores in answer.
 */
using System.Text.Json.Nodes;
using BrainCloudInterface;
using Network.Data;
using Platform.Backend;
using Trellon.Util;

namespace Network;

/// <summary>
/// One leaderboard restricted to one clubhouse's members, with its replies cached for five minutes and requests for the same
/// version shared; also the game's shared list of leaderboard descriptions, and posting the player's own score.
/// </summary>
public class ClubhouseLeaderboard
{
    /// <summary>
    /// This and PreviousVersion are negative so that they cannot be mistaken for real version
    /// numbers, which Request takes to be 0 and up.
    /// </summary>
    public const int CurrentVersion = -1;
    public const int PreviousVersion = -2;
    public const string LeaderboardScorePostedNotification = "ClubhouseLeaderboardScorePosted";
    public const string LeaderboardIDKey = "leaderboard";
    public const string RankLeaderboardID = "player_rank";

    public static readonly TimeSpan ExpirationDelay = TimeSpan.FromMinutes(5);

    private static JsonArray? leaderboardDatasource;
    /// <summary>
    /// True from the sending of the list request until its callbacks are taken, so that a second
    /// caller joins the read and does not send another.
    /// </summary>
    private static bool initializing;
    private static Action<JsonArray>? onInitializeSuccess;
    private static Action<BrainCloudFailureData>? onInitializeFailure;

    private readonly Clubhouse _clubhouse;
    private readonly string _leaderboardID;
    /// <summary>
    /// Fixed when the object is made, and used to work out which number PreviousVersion means.
    /// </summary>
    private readonly int _currentVersion;
    /// <summary>
    /// Keyed by the version as the caller asked for it, so CurrentVersion and the same version's
    /// real number are held as separate entries.
    /// </summary>
    private readonly Dictionary<int, ClubhouseLeaderboardResult> lastResults = [];
    /// <summary>
    /// An entry here means that a request for that version is running.
    /// </summary>
    private readonly Dictionary<int, CallbackPair> _loadingCallbacks = [];

    static ClubhouseLeaderboard()
    {
        Engine.Resetting += Reset;
    }

    public ClubhouseLeaderboard(Clubhouse clubhouse, string leaderboardId, int currentVersion)
    {
        (_clubhouse, _leaderboardID, _currentVersion) = (clubhouse, leaderboardId, currentVersion);
        // The notification is posted for any leaderboard id, so ScorePosted compares the id before
        // it clears anything.
        NotificationCenter.DefaultCenter.AddObserver(ScorePosted, LeaderboardScorePostedNotification);
    }

    public event Action<ClubhouseLeaderboardScore[]>? OnScoresLoaded;

    private static ILeaderboardService? Service => BcwInit.Bcw.LeaderboardService;

    public static void PostScore(string leaderboardId, long score, Action? success, Action<BrainCloudFailureData>? failure)
    {
        if (Service is not { } service)
        {
            failure?.Invoke(BrainCloudFailureData.GenerateError(0, 90001, "Not connected"));
            return;
        }

        service.PostScoreToLeaderboard(leaderboardId, score, null, (_, _) =>
        {
            // Announced before the caller's own callback, so a callback that reads the scores
            // again does so after the announcement.
            NotificationCenter.DefaultCenter.PostNotification(LeaderboardScorePostedNotification, typeof(ClubhouseLeaderboard), new() { [LeaderboardIDKey] = leaderboardId });
            success?.Invoke();
        }, BrainCloudCallbackUtil.GenericOnFailureCallback(failure));
    }

    public static void ReadAllLeaderboards(Action<JsonArray>? success, Action<BrainCloudFailureData>? failure)
    {
        if (!initializing && leaderboardDatasource is { } held)
        {
            // Callers get the same array instance, so one that changes it changes it for the
            // others too.
            success?.Invoke(held);
            return;
        }

        // Queued before the check below, so that a caller who arrives during a read is answered by
        // that read's reply.
        onInitializeSuccess += success;
        onInitializeFailure += failure;
        if (initializing || Service is not { } service)
        {
            return;
        }

        // Set before the call, because a reply delivered inside the call clears the flag, and
        // setting it afterwards would leave it on with no read running.
        initializing = true;
        service.ListLeaderboards((reply, _) =>
        {
            // The callbacks are taken before anything is invoked, so one that asks again after a
            // failure starts a new read and does not join the finished one.
            var (succeeded, failed) = TakeWaiting();
            if ((GroupReply.Data(reply)?["leaderboardList"] as JsonArray) is not { } list)
            {
                EngineLog.Warning("ClubhouseLeaderboard - the leaderboard list could not be read");
                failed?.Invoke(BrainCloudFailureData.InvalidResponse);
                return;
            }

            // Stored before the callbacks run, so that one which reads the list again is answered
            // at once.
            leaderboardDatasource = list;
            succeeded?.Invoke(list);
        }, (status, code, error, _) => BrainCloudCallbackUtil.CallGenericFailure(new BrainCloudFailureData(status, code, error), TakeWaiting().Failed));
    }

    /// <summary>The shared list, each description made into a T by the generator; those it declines are left out.</summary>
    public static void ReadAllLeaderboards<T>(Func<JsonNode?, T?> generator, Action<List<T>>? success, Action<BrainCloudFailureData>? failure)
        where T : class =>
        ReadAllLeaderboards(list => success?.Invoke([.. list.Select(generator).OfType<T>()]), failure);

    /// <summary>The next read asks for the descriptions again, whose versions have moved on; a read in flight goes on.</summary>
    public static void ForgetDescriptions() => leaderboardDatasource = null;

    /// <summary>
    /// Callbacks still waiting are dropped without being called.
    /// </summary>
    public static void Reset()
    {
        (leaderboardDatasource, initializing, onInitializeSuccess, onInitializeFailure) = (null, false, null, null);
    }

    /// <summary>
    /// May call success before it returns, when a cached answer is still fresh; callers must not
    /// count on a later call.
    /// </summary>
    public virtual void GetScores(int version, Action<ClubhouseLeaderboardScore[]> success, Action<BrainCloudFailureData>? failure)
    {
        if (lastResults.TryGetValue(version, out var cached) && GameTime.Now < cached.expirationTime)
        {
            success(cached.leaderboard);
            return;
        }

        if (_loadingCallbacks.TryGetValue(version, out var waiting))
        {
            waiting.Success += success;
            waiting.Failure += failure;
            return;
        }

        // Registered before the request is sent, since Request fails at once without a service and
        // Failed must find the pair to report to.
        _loadingCallbacks[version] = new CallbackPair { Success = success, Failure = failure };
        Request(version);
    }

    /// <summary>
    /// Awaiting the task throws BrainCloudFailureException when the request fails, with the failure
    /// data inside.
    /// </summary>
    public Task<ClubhouseLeaderboardScore[]> GetScoresAsync(int version)
    {
        var result = new TaskCompletionSource<ClubhouseLeaderboardScore[]>();
        GetScores(version, result.SetResult, failure => result.SetException(new BrainCloudFailureException(failure)));
        return result.Task;
    }

    public void Invalidate() => lastResults.Clear();

    private static (Action<JsonArray>? Succeeded, Action<BrainCloudFailureData>? Failed) TakeWaiting()
    {
        // Callbacks and flag are cleared together, so that the next read starts from an empty
        // queue.
        var taken = (onInitializeSuccess, onInitializeFailure);
        (onInitializeSuccess, onInitializeFailure, initializing) = (null, null, false);
        return taken;
    }

    private void Request(int version)
    {
        var groupId = _clubhouse.Data.groupId ?? "";
        SuccessCallback read = (reply, _) => Answered(version, reply);
        FailureCallback failed = (status, code, error, _) => Failed(version, new BrainCloudFailureData(status, code, error));
        if (Service is not { } service)
        {
            Failed(version, BrainCloudFailureData.GenerateError(0, 90001, "Not connected"));
        }
        else if (version >= 0)
        {
            service.GetGroupSocialLeaderboardByVersion(_leaderboardID, groupId, version, read, failed);
        }
        else if (version == PreviousVersion)
        {
            // With a current version of 12, this asks for version 11.
            service.GetGroupSocialLeaderboardByVersion(_leaderboardID, groupId, _currentVersion - 1, read, failed);
        }
        else
        {
            // CurrentVersion comes here, as does any negative number other than PreviousVersion.
            service.GetGroupSocialLeaderboard(_leaderboardID, groupId, read, failed);
        }
    }

    private void Answered(int version, string reply)
    {
        // Removed before any callback runs, so that a retry from a failure callback sends a new
        // request.
        _loadingCallbacks.Remove(version, out var pair);
        ClubhouseLeaderboardResult result;
        try
        {
            // A reply without data is turned into a FormatException, so it takes the same path as
            // malformed JSON below.
            result = PlainJson.Read<ResponseObject<ClubhouseLeaderboardResult>>(reply)?.data ?? throw new FormatException("no data");
        }
        catch (Exception error) when (error is FormatException or System.Text.Json.JsonException)
        {
            EngineLog.Warning("ClubhouseLeaderboard - scores could not be read: " + error.Message);
            BrainCloudCallbackUtil.CallGenericFailure(BrainCloudFailureData.InvalidResponse, pair?.Failure);
            return;
        }

        // The five minutes count from the arrival of the reply, not from the request.
        result.expirationTime = GameTime.Now + ExpirationDelay;
        lastResults[version] = result;
        // Raised for a fresh reply but not for a cached one, and before the waiting callers are
        // answered. The result is already stored, so a handler that asks again gets it from the
        // cache.
        OnScoresLoaded?.Invoke(result.leaderboard);
        pair?.Success?.Invoke(result.leaderboard);
    }

    /// <summary>
    /// Failures are not cached, so the next GetScores for this version sends a new request.
    /// </summary>
    private void Failed(int version, BrainCloudFailureData failure)
    {
        _loadingCallbacks.Remove(version, out var pair);
        BrainCloudCallbackUtil.CallGenericFailure(failure, pair?.Failure);
    }

    private void ScorePosted(Notification notification)
    {
        if (notification.UserInfo?.GetValueOrDefault(LeaderboardIDKey) as string == _leaderboardID)
        {
            Invalidate();
        }
    }

    /// <summary>The callers waiting for one version's scores.</summary>
    private sealed class CallbackPair
    {
        public Action<ClubhouseLeaderboardScore[]>? Success { get; set; }

        public Action<BrainCloudFailureData>? Failure { get; set; }
    }
}
