namespace Network;

// TODO(friends): fetching and caching the pictures; nobody has one yet
/// <summary>Fetches friends' profile pictures.</summary>
public class FacebookAvatarManager
{
    public static FacebookAvatarManager Instance { get; } = new();

    public void FetchAvatar(string? userId, Action<Texture?> handler) => handler(null);
}
