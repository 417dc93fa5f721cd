using Ormel.Graphics;

namespace Trellon;

/// <summary>A score on one of the platform's leaderboards, with the player's name and, once asked for, their picture.</summary>
public sealed class LeaderboardScore : IDisposable
{
    private readonly List<Action<Texture?>> _pendingAvatarCallbacks = [];
    private Texture? _avatar;

    public long Value { get; init; }

    public string DisplayName { get; init; } = "";

    public string DisplayRank { get; init; } = "";

    public int Rank { get; init; }

    public string PlayerID { get; init; } = "";

    /// <summary>The tag the score was reported with, when the platform keeps one.</summary>
    public object? Metadata { get; init; }

    /// <summary>Calls back with the player's picture: at once when it has loaded, else when it arrives.</summary>
    public void GetAvatar(Action<Texture?> callback)
    {
        if (_avatar is not null)
        {
            callback(_avatar);
            return;
        }

        _pendingAvatarCallbacks.Add(callback);
        if (_pendingAvatarCallbacks.Count == 1)
        {
            GameServices.LoadAvatar(PlayerID, AvatarLoaded);
        }
    }

    /// <summary>Drops the picture; it stays with the sign-in, which loaded it and may hand it to others.</summary>
    public void Dispose() => _avatar = null;

    private void AvatarLoaded(Texture? avatar)
    {
        _avatar = avatar;
        List<Action<Texture?>> waiting = [.. _pendingAvatarCallbacks];
        _pendingAvatarCallbacks.Clear();
        waiting.ForEach(callback => callback(avatar));
    }
}
