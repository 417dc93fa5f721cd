namespace Platform.GameServices;

/// <summary>Whose scores a generic leaderboard query reads: everyone's, or only the player's friends'.</summary>
public enum LeaderboardUserScope
{
    Global = 0,
    FriendsOnly = 1,
}
