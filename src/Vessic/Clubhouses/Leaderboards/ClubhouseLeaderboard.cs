namespace Network;

// TODO(clubhouses): the leaderboard; every post fails as if offline
/// <summary>The scores of a clubhouse's members.</summary>
public class ClubhouseLeaderboard
{
    public static void PostScore(string leaderboardId, long score, Action? success, Action? failure) => failure?.Invoke();
}
