/*
 * Lets BcwInit.Bcw hand out either the runtime control or a substitute through one contract. Init
 * has to run first, since the service properties are nullable and callers test them before use.
 */
using Platform.Backend;

namespace BrainCloudInterface;

/// <summary>
/// The one way to the backend-as-a-service: one service object per feature, each empty until <see cref="Init"/> has run.
/// </summary>
public interface IBcwControl
{
    IRTTService? RTTService { get; }

    IClient? Client { get; }

    IEventService? EventService { get; }

    IPlayerStateService? PlayerStateService { get; }

    IPushNotificationService? PushNotificationService { get; }

    ILeaderboardService? LeaderboardService { get; }

    ITournamentService? TournamentService { get; }

    IChatService? ChatService { get; }

    IGroupService? GroupService { get; }

    IScriptService? ScriptService { get; }

    IFriendService? FriendService { get; }

    IMessagingService? MessagingService { get; }

    ICustomEntityService? CustomEntityService { get; }

    IAppStoreService? AppStoreService { get; }

    /// <summary>
    /// The secret comes before the app id; as all four are strings, swapped arguments would still
    /// compile.
    /// </summary>
    void Init(string url, string secretKey, string appId, string appVersion);

    /// <summary>
    /// Declared on the control itself, so calling it needs no null test of a service.
    /// </summary>
    void AuthenticateAnonymous(SuccessCallback? success, FailureCallback? failure, object? cbObject);

    string? GetStoredAnonymousId();

    void ResetStoredAnonymousId();

    void ResetStoredProfileId();

    void ResetStoredAuthenticationType();

    string? GetStoredProfileId();

    void SetStoredAnonymousId(string id);

    void SetStoredProfileId(string id);
}
