/*
 * Carries the player fields of a sign-in reply, which LoggedInPlayer then holds and updates.
 * CreatePlayerData turns the JSON into an object and refuses one without a profile id, so
 * LoggedInPlayer.ProfileId can rely on it.
 */
namespace Network.Data;

/// <summary>The player as the backend's authentication reply describes them.</summary>
public class LoggedInPlayerData
{
    public int vcPurchased;
    public bool xpCapped;
    public int experiencePoints;
    public int playerSessionExpiry;
    public string? playerName;
    public int vcClaimed;
    public string? parentProfileId;
    public int loginCount;
    public long server_time;
    public int experienceLevel;
    public int abTestingId;
    public string? id;
    public string? sessionId;
    public string? profileId;
    public bool newUser;
    /// <summary>
    /// Milliseconds since 1970, as LoggedInPlayer.CreatedAt reads it.
    /// </summary>
    public long createdAt;
    public SummaryFriendData? summaryFriendData;

    /// <summary>None, with a warning, for a reply without a profile id.</summary>
    public static LoggedInPlayerData? CreatePlayerData(string json)
    {
        var data = PlainJson.Read<LoggedInPlayerData>(json);
        // The null-conditional access also covers JSON that reads as null.
        if (string.IsNullOrEmpty(data?.profileId))
        {
            EngineLog.Warning("Invalid player data");
            return null;
        }

        data.summaryFriendData ??= new SummaryFriendData();
        return data;
    }
}
