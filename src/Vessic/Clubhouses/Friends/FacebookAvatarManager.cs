namespace Network;

// TODO(friends): fetch the pictures through the network's graph query once the local stand-in of the network serves any
/// <summary>
/// Fetches players' social network pictures, once a run each. Only all-digit ids, the network's own form, are asked for, so an
/// id that another player published can never change the query. The local stand-in of the network keeps no pictures, so its
/// players show their chosen avatar.
/// </summary>
public class FacebookAvatarManager
{
    private readonly Dictionary<string, Texture?> _avatarCache = [];

    public static FacebookAvatarManager Instance { get; } = new();

    public static bool IsSocialId(string? id) => !string.IsNullOrEmpty(id) && id.Length <= 32 && id.All(char.IsAsciiDigit);

    public void FetchAvatar(string? userId, Action<Texture?> handler)
    {
        if (!IsSocialId(userId))
        {
            handler(null);
            return;
        }

        if (!_avatarCache.TryGetValue(userId!, out var picture))
        {
            _avatarCache[userId!] = picture = null;
        }

        handler(picture);
    }
}
