namespace Network;

/// <summary>Owns the link to the backend service.</summary>
// TODO(accounts): the link itself; it never authenticates
public class BcwInit : Component
{
    public static event Action? AuthenticationSuccess
    {
        add { }
        remove { }
    }

    public static IBcwControl Bcw { get; } = new Unlinked();

    public static bool Authenticated => false;

    private sealed class Unlinked : IBcwControl
    {
        private string? anonymousId;
        private string? profileId;

        public IAppStoreService? AppStoreService => null;

        public IClient? Client => null;

        public string? GetStoredAnonymousId() => anonymousId;

        public string? GetStoredProfileId() => profileId;

        public void SetStoredAnonymousId(string id) => anonymousId = id;

        public void SetStoredProfileId(string id) => profileId = id;

        public void ResetStoredAnonymousId() => anonymousId = null;

        public void ResetStoredProfileId() => profileId = null;

        public void ResetStoredAuthenticationType()
        {
        }
    }
}
