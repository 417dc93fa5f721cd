using Ormel.Graphics;
using Platform.Social;
using Trellon.Util;

namespace Network;

/// <summary>
/// Fetches players' social network pictures, once a run each; requests for a picture already on its way share its query.
/// Only all-digit ids, the network's own form, are asked for, so an id that another player published can never change the
/// query's path.
/// </summary>
public partial class FacebookAvatarManager
{
    private readonly Dictionary<string, Texture?> _avatarCache = [];
    private readonly FacebookAPITaskPerformer fetchPerformer = new();

    static FacebookAvatarManager() => Engine.Resetting += Instance.Forget;

    public static FacebookAvatarManager Instance { get; } = new();

    public static bool IsSocialId(string? id) => !string.IsNullOrEmpty(id) && id.Length <= 32 && id.All(char.IsAsciiDigit);

    public void FetchAvatar(string? userId, Action<Texture?> handler)
    {
        if (string.IsNullOrEmpty(userId))
        {
            handler(null);
            return;
        }

        if (_avatarCache.TryGetValue(userId, out var cached))
        {
            handler(cached);
            return;
        }

        if (!IsSocialId(userId))
        {
            EngineLog.Info("Not a social network id, so no picture is fetched: " + userId);
            _avatarCache[userId] = null;
            handler(null);
            return;
        }

        ThreadingUtil.Instance.RunLater(fetchPerformer.PerformTask("/" + userId + "/picture", result =>
        {
            var picture = result?.Texture;
            _avatarCache[userId] = picture;
            handler(picture);
        }));
    }

    private void Forget() => _avatarCache.Clear();
}
