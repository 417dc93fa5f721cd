namespace Network;

/// <summary>
/// The latest activity known of each player this run. Lists, rows and profiles each hold their own copy of a player's
/// published summary, read at different times; every one of them shows the latest that any of them has seen.
/// </summary>
public static class LastSeen
{
    private static readonly Dictionary<string, long> Latest = [];

    static LastSeen() => Engine.Resetting += Latest.Clear;

    /// <summary>Seconds since 1970 of the player's last activity, 0 when nothing is known.</summary>
    public static long Of(IPlayer player) => Of(player.ProfileId, player.SummaryFriendData?.lastLoginSecondsSince1970 ?? 0);

    /// <summary>The later of a summary's time and the latest seen, which the summary's time moves on when it is later.</summary>
    public static long Of(string? profileId, long seconds)
    {
        if (string.IsNullOrEmpty(profileId))
        {
            return seconds;
        }

        var known = Latest.GetValueOrDefault(profileId);
        if (seconds > known)
        {
            Latest[profileId] = seconds;
            return seconds;
        }

        return known;
    }
}
