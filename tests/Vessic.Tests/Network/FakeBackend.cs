/*
 * Plays the server side of a sign-in inside the test process, with one object standing for the
 * client and several of its services, so they share the same stored ids, sign-in flag and
 * real-time flag. An anonymous sign-in is parked in a list until the test answers it by index with
 * a success or a failure, which lets a test act while the request is still open. Enabling the
 * real-time link, by contrast, is answered within the call. Resets and deleted events are recorded
 * for the test to assert on.
 */
using BrainCloudInterface;
using Platform.Backend;

namespace Vessic.Tests.Accounts;

/// <summary>A backend whose authentications wait for the test to answer them, and which records what it was asked.</summary>
internal sealed class FakeBackend : IBcwControl, IClient, IRTTService, IEventService, IPlayerStateService
{
    /// <summary>
    /// Starts as a device that holds an anonymous id but no profile id; the stored-id methods below
    /// read and change these two fields, and ResetCommunication leaves both alone.
    /// </summary>
    private string? anonymousId = "anon-1";
    private string? profileId;

    /// <summary>
    /// Answered entries stay in the list, so an index is the position of the request since the
    /// start: 0 is the first sign-in, 1 the second, even after 0 has been answered.
    /// </summary>
    public List<(SuccessCallback? Success, FailureCallback? Failure)> Pending { get; } = [];

    public List<string> Deleted { get; } = [];

    public bool RealTimeUp { get; set; }

    /// <summary>Where the real-time link hands each live chat message.</summary>
    public Action<string>? ChatPushed { get; private set; }

    /// <summary>
    /// Handlers are accepted and dropped, so a subscriber never hears of a lost connection from
    /// this backend.
    /// </summary>
    public event Action? ConnectionLost
    {
        add { }
        remove { }
    }

    public int Resets { get; private set; }

    public bool Authenticated { get; set; }

    public IRTTService RTTService => this;

    public IClient Client => this;

    public IEventService EventService => this;

    public IPlayerStateService PlayerStateService => this;

    public IPushNotificationService? PushNotificationService => null;

    public ILeaderboardService? LeaderboardService { get; set; }

    public BrainCloudInterface.ITournamentService? TournamentService => null;

    public IChatService? ChatService { get; set; }

    public IGroupService? GroupService { get; set; }

    public IScriptService? ScriptService { get; set; }

    public IFriendService? FriendService { get; set; }

    public IMessagingService? MessagingService { get; set; }

    public ICustomEntityService? CustomEntityService => null;

    public IAppStoreService? AppStoreService { get; set; }

    public string AppId => "31457";

    public bool EnableLogging { get; set; }

    /// <summary>A successful authentication reply for a player.</summary>
    public static string Reply(string? profile, string events = "[]", long serverTime = 1800000000000)
    {
        // A null profile leaves the key out of the reply altogether instead of writing a null
        // value; the events argument is pasted in raw, so it must already be a JSON array.
        var id = profile is null ? "" : $"\"profileId\":\"{profile}\",";
        return "{\"status\":200,\"data\":{" + id + "\"playerName\":\"Ann\",\"createdAt\":1700000000000,\"server_time\":" + serverTime + ","
            + "\"incoming_events\":" + events + "}}";
    }

    public event Action<string>? SessionRenewed;

    /// <summary>Renews the session by itself, as the client does once it has lapsed.</summary>
    public void Renew(string reply) => SessionRenewed?.Invoke(reply);

    public void Succeed(int index, string reply)
    {
        // Set before the callback runs, so code that reads the flag while handling the reply
        // already finds the player signed in.
        Authenticated = true;
        Pending[index].Success?.Invoke(reply, null);
    }

    /// <summary>
    /// The status is 400 for every failure and only the reason code varies; the Authenticated flag
    /// keeps the value it had.
    /// </summary>
    public void Fail(int index, int code) => Pending[index].Failure?.Invoke(400, code, "{\"status_message\":\"no\"}", null);

    public void Init(string url, string secretKey, string appId, string appVersion)
    {
    }

    public void AuthenticateAnonymous(SuccessCallback? success, FailureCallback? failure, object? cbObject) => Pending.Add((success, failure));

    public string? GetStoredAnonymousId() => anonymousId;

    public void ResetStoredAnonymousId() => anonymousId = null;

    public void ResetStoredProfileId() => profileId = null;

    public void ResetStoredAuthenticationType()
    {
    }

    public string? GetStoredProfileId() => profileId;

    public void SetStoredAnonymousId(string id) => anonymousId = id;

    public void SetStoredProfileId(string id) => profileId = id;

    public void RegisterLogDelegate(Action<string> log)
    {
    }

    public void ResetCommunication()
    {
        // Pending requests survive a reset, so a test can still deliver a late answer through
        // Succeed, which would set Authenticated again.
        Resets++;
        Authenticated = false;
    }

    public void InsertEndOfMessageBundleMarker()
    {
    }

    public bool IsRTTEnabled() => RealTimeUp;

    public void DisableRTT() => RealTimeUp = false;

    public void EnableRTT(RTTConnectionType type, SuccessCallback? success, FailureCallback? failure, object? cbObject = null)
    {
        // The link is marked up before the callback, which runs before this method returns, so
        // IsRTTEnabled is already true inside it.
        RealTimeUp = true;
        success?.Invoke("{}", null);
    }

    public void DeregisterRTTChatCallback()
    {
    }

    public void RegisterRTTChatCallback(Action<string> callback) => ChatPushed = callback;

    public void DeregisterRTTMessagingCallback()
    {
    }

    public void RegisterRTTMessagingCallback(Action<string> callback)
    {
    }

    public void DeleteIncomingEvent(string eventId, SuccessCallback? success, FailureCallback? failure, object? cbObject = null) => Deleted.Add(eventId);

    /// <summary>
    /// Neither callback is called, so a caller that waits for the attributes keeps waiting.
    /// </summary>
    public void GetAttributes(SuccessCallback? success, FailureCallback? failure, object? cbObject = null)
    {
    }

    public void UpdateAttributes(string jsonAttributes, bool wipeExisting, SuccessCallback? success, FailureCallback? failure, object? cbObject = null)
    {
    }

    public void UpdateUserName(string userName, SuccessCallback? success, FailureCallback? failure, object? cbObject = null)
    {
    }

    public void UpdateSummaryFriendData(string jsonSummaryData, SuccessCallback? success, FailureCallback? failure, object? cbObject = null)
    {
    }
}
