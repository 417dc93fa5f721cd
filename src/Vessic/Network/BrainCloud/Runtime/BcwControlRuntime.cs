/*
 * Implements the control that BcwInit.Bcw creates when no substitute is installed. Init builds the
 * service objects around one BackendWrapper and then initialises that wrapper; until then the
 * service properties are null. Authentication and the stored-id methods bypass those objects and
 * go straight to the wrapper.
 */
using Platform.Backend;

namespace BrainCloudInterface;

/// <summary>The seam over the backend's client library: each service forwards to the library's operation of the same name.</summary>
public class BcwControlRuntime : IBcwControl
{
    /// <summary>
    /// Read from the library's static Instance on each use, so this class holds no wrapper of its
    /// own.
    /// </summary>
    private BackendWrapper Wrapper => BackendWrapper.Instance;

    public IRTTService? RTTService { get; private set; }

    public IClient? Client { get; private set; }

    public IEventService? EventService { get; private set; }

    public IPlayerStateService? PlayerStateService { get; private set; }

    public IPushNotificationService? PushNotificationService { get; private set; }

    public ILeaderboardService? LeaderboardService { get; private set; }

    public ITournamentService? TournamentService { get; private set; }

    public IChatService? ChatService { get; private set; }

    public IGroupService? GroupService { get; private set; }

    public IScriptService? ScriptService { get; private set; }

    public IFriendService? FriendService { get; private set; }

    public IMessagingService? MessagingService { get; private set; }

    public ICustomEntityService? CustomEntityService { get; private set; }

    public IAppStoreService? AppStoreService { get; private set; }

    /// <summary>
    /// Calling this again replaces the service objects, so a caller that kept an earlier one would
    /// hold a different object from the one the property returns.
    /// </summary>
    public void Init(string url, string secretKey, string appId, string appVersion)
    {
        // Read once, so the services and the Initialize call below share the same wrapper.
        var wrapper = Wrapper;
        RTTService = new RTTServiceRuntime(wrapper);
        Client = new ClientRuntime(wrapper);
        EventService = new EventServiceRuntime(wrapper);
        PlayerStateService = new PlayerStateServiceRuntime(wrapper);
        PushNotificationService = new PushNotificationServiceRuntime(wrapper);
        LeaderboardService = new LeaderboardServiceRuntime(wrapper);
        TournamentService = new TournamentServiceRuntime(wrapper);
        ChatService = new ChatServiceRuntime(wrapper);
        GroupService = new GroupServiceRuntime(wrapper);
        ScriptService = new ScriptServiceRuntime(wrapper);
        FriendService = new FriendServiceRuntime(wrapper);
        MessagingService = new MessagingServiceRuntime(wrapper);
        CustomEntityService = new CustomEntityServiceRuntime(wrapper);
        AppStoreService = new AppStoreServiceRuntime(wrapper);
        // Comes last, so the service properties are already filled while the library initialises.
        wrapper.Initialize(url, secretKey, appId, appVersion);
    }

    /// <summary>
    /// Forwards the callbacks untouched; handling the reply is left to the caller.
    /// </summary>
    public void AuthenticateAnonymous(SuccessCallback? success, FailureCallback? failure, object? cbObject) =>
        Wrapper.AuthenticateAnonymous(success, failure, cbObject);

    /// <summary>
    /// Null when no id is stored, like GetStoredProfileId.
    /// </summary>
    public string? GetStoredAnonymousId() => Wrapper.GetStoredAnonymousId();

    /// <summary>
    /// The anonymous id, profile id and authentication type are reset separately; clearing one here
    /// does not call the others.
    /// </summary>
    public void ResetStoredAnonymousId() => Wrapper.ResetStoredAnonymousId();

    public void ResetStoredProfileId() => Wrapper.ResetStoredProfileId();

    public void ResetStoredAuthenticationType() => Wrapper.ResetStoredAuthenticationType();

    public string? GetStoredProfileId() => Wrapper.GetStoredProfileId();

    public void SetStoredAnonymousId(string id) => Wrapper.SetStoredAnonymousId(id);

    public void SetStoredProfileId(string id) => Wrapper.SetStoredProfileId(id);
}
