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
        public IAppStoreService? AppStoreService => null;

        public IClient? Client => null;

        public string? GetStoredAnonymousId() => null;

        public string? GetStoredProfileId() => null;
    }
}
