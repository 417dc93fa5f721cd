using System.Collections;
using Ormel.Graphics;
using Platform.GameServices;
using Trellon.Util;

namespace Trellon;

public static partial class GameServices
{
    private const int MaxProfileImageChecks = 20;
    private const float ProfileImageRetrySeconds = 0.1f;

    private static readonly Dictionary<string, Texture> LoadedAvatars = [];
    private static readonly HashSet<string> LoadingPlayers = [];
    private static bool _clearLoadingAvatars;
    private static int _profileImageAttempts;

    /// <summary>The callback of <see cref="LoadPlayerAvatar"/>.</summary>
    public static Action<Texture?>? ProfileImageLoadedAction { get; private set; }

    /// <summary>Calls back with the pictures of the players in the order asked, once each has loaded.</summary>
    public static void LoadAvatars(IReadOnlyList<string> playerIDs, Action<IReadOnlyList<Texture?>>? callback)
    {
        var toFetch = playerIDs.Distinct().Where(id => !LoadingPlayers.Contains(id) && !LoadedAvatars.ContainsKey(id)).ToList();
        if (toFetch.Count > 0)
        {
            LoadingPlayers.UnionWith(toFetch);
            DesktopGameServices.LoadUsers(toFetch, users => ThreadingUtil.Instance.RunOnOrmelMainThread(WaitForAvatars(playerIDs, users, callback)));
        }
        else if (callback is not null)
        {
            Routine.Start(WaitForAvatars(playerIDs, [], callback));
        }
    }

    public static void LoadAvatar(string playerID, Action<Texture?> callback) => LoadAvatars([playerID], images => callback(images[0]));

    public static void ClearAvatars()
    {
        foreach (var image in LoadedAvatars.Values)
        {
            image.Destroy();
        }

        LoadedAvatars.Clear();
        _clearLoadingAvatars = LoadingPlayers.Count > 0;
    }

    /// <summary>Calls back with the local player's picture, or none when it has not come after about two seconds.</summary>
    public static void LoadPlayerAvatar(Action<Texture?> callback)
    {
        ProfileImageLoadedAction = callback;
        var image = DesktopGameServices.ReadLocalImage();
        _profileImageAttempts = 0;
        if (image is not null)
        {
            SetImage();
        }
        else
        {
            ThreadingUtil.Instance.RunLater(SetImage, ProfileImageRetrySeconds);
        }
    }

    private static void SetImage()
    {
        _profileImageAttempts++;
        if (DesktopGameServices.LocalUser.Image is { } image)
        {
            ProfileImageLoadedAction?.Invoke(image);
        }
        else if (_profileImageAttempts > MaxProfileImageChecks)
        {
            ProfileImageLoadedAction?.Invoke(null);
        }
        else
        {
            ThreadingUtil.Instance.RunLater(SetImage, ProfileImageRetrySeconds);
        }
    }

    private static IEnumerator WaitForAvatars(IReadOnlyList<string> allPlayerIDs, IReadOnlyList<GameServicesUser> users, Action<IReadOnlyList<Texture?>>? callback)
    {
        List<GameServicesUser> remaining = [.. users];
        while (remaining.Count > 0 && !_clearLoadingAvatars)
        {
            foreach (var user in remaining.Where(user => user.Image is not null).ToList())
            {
                LoadedAvatars[user.Id] = user.Image!;
                remaining.Remove(user);
            }

            yield return null;
        }

        if (_clearLoadingAvatars)
        {
            _clearLoadingAvatars = false;
            callback?.Invoke([.. allPlayerIDs.Select(_ => (Texture?)null)]);
            yield break;
        }

        foreach (var id in allPlayerIDs)
        {
            while (!LoadedAvatars.ContainsKey(id))
            {
                yield return null;
            }
        }

        callback?.Invoke([.. allPlayerIDs.Select(id => (Texture?)LoadedAvatars[id])]);
    }

    private static void ForgetAvatars()
    {
        LoadedAvatars.Clear();
        LoadingPlayers.Clear();
        (_clearLoadingAvatars, _profileImageAttempts, ProfileImageLoadedAction) = (false, 0, null);
    }
}
