namespace BrainCloudInterface;

/// <summary>The backend's services; each is null until the link is ready.</summary>
// TODO(accounts): the other services
public interface IBcwControl
{
    IAppStoreService? AppStoreService { get; }

    IClient? Client { get; }

    string? GetStoredAnonymousId();

    string? GetStoredProfileId();

    void SetStoredAnonymousId(string id);

    void SetStoredProfileId(string id);

    void ResetStoredAnonymousId();

    void ResetStoredProfileId();

    void ResetStoredAuthenticationType();
}
