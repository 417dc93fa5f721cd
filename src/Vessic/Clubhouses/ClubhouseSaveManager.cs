/*
 * Keeps the clubhouse part of the save game in step with the identity that the backend link
 * stores, and remembers for each leaderboard which event version was paid last. The methods work
 * straight on the ClubhouseSaveData inside the given SaveGame, so a change lasts only once the
 * caller saves. SaveIds copies the backend's ids into the save; LoadIds and SwapIds push the saved
 * ones back.
 */
using BrainCloudInterface;
using RedaRuzaRavi;
using UserData;

namespace Network;

/// <summary>The saved side of the player's profile, backend identity and clubhouse rewards. It never saves by itself.</summary>
public class ClubhouseSaveManager
{
    private readonly SaveGame saveGame;

    public ClubhouseSaveManager(SaveGame saveGame)
    {
        this.saveGame = saveGame;
        MigrateAvatarIndexToAvatarID();
    }

    public bool HasSetProfile => !string.IsNullOrEmpty(Data.Name);

    private static IBcwControl Backend => BcwInit.Bcw;

    private ClubhouseSaveData Data => saveGame.GameData.ClubhouseData;

    public void MigrateAvatarIndexToAvatarID()
    {
        // Fills in a blank ID only, so running it again changes nothing once an avatar was found.
        if (string.IsNullOrWhiteSpace(Data.AvatarId) && Data.AvatarIndex >= 0)
        {
            var avatars = VideDizora.Instance.Inventory.OfType<Avatar>();
            // If two avatars share the index the last one wins; if none has it the ID stays as it
            // was.
            Data.AvatarId = avatars.LastOrDefault(avatar => avatar.Index == Data.AvatarIndex)?.ID ?? Data.AvatarId;
        }
    }

    /// <summary>Adds the event's unclaimed rewards to <paramref name="target"/>, and marks them claimed.</summary>
    public void ClaimAllRewards(Clubhouse clubhouse, ClubhouseEvent teamEvent, List<RewardData> target)
    {
        var leaderboard = teamEvent.Data.leaderboardId ?? "";
        // -1 stands for "nothing claimed yet", which still lets version 0 be paid.
        var version = Data.LastEventVersionClaimed.GetValueOrDefault(leaderboard, -1);
        target.AddRange(teamEvent.GetAvailableRewards(clubhouse, ref version));
        Data.LastEventVersionClaimed[leaderboard] = version;
    }

    public void SaveIds()
    {
        Data.LastAnonymousId = Backend.GetStoredAnonymousId();
        Data.LastProfileId = Backend.GetStoredProfileId();
    }

    public void LoadIds()
    {
        // The ids count only as a pair; with one missing, the backend keeps what it has.
        if (!string.IsNullOrEmpty(Data.LastAnonymousId) && !string.IsNullOrEmpty(Data.LastProfileId))
        {
            GiveIdsToBackend();
        }
    }

    /// <summary>Changes to the alternative identity, and keeps the present one as the alternative.</summary>
    public void SwapIds()
    {
        (Data.LastAnonymousId, Data.AlternativeAnonymousId) = (Data.AlternativeAnonymousId, Data.LastAnonymousId ?? "");
        (Data.LastProfileId, Data.AlternativeProfileId) = (Data.AlternativeProfileId, Data.LastProfileId ?? "");
        GiveIdsToBackend();
    }

    public void ResetIds()
    {
        // The alternative pair goes too, or SwapIds could bring the old identity back.
        Data.LastAnonymousId = Data.AlternativeAnonymousId = "";
        Data.LastProfileId = Data.AlternativeProfileId = "";
        Backend.ResetStoredAnonymousId();
        Backend.ResetStoredProfileId();
        Backend.ResetStoredAuthenticationType();
    }

    private void GiveIdsToBackend()
    {
        Backend.SetStoredAnonymousId(Data.LastAnonymousId!);
        Backend.SetStoredProfileId(Data.LastProfileId!);
    }
}
