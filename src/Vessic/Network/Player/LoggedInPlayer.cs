/*
 * Wraps the player data from sign-in and changes it only once the backend has accepted a change.
 * Each update first compares with the held value and reports success at once if nothing differs.
 * Otherwise it sends the new value, and the success callback stores it, raises the matching event
 * and then tells the caller. Data and Invalid are the shared way to unpack a reply and to report
 * one that can't be read.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using BrainCloudInterface;
using Network.Data;
using UserData;

namespace Network;

/// <summary>
/// The authenticated player as the backend knows them: their name, their published summary and their public entity, each
/// changed on the backend and here together.
/// </summary>
public partial class LoggedInPlayer : IPlayer
{
    private readonly LoggedInPlayerData _playerData;
    private readonly SaveGame _saveGame;
    private QueryablePlayerDataEntity? _queryablePlayerDataEntity;

    public LoggedInPlayer(LoggedInPlayerData playerData, SaveGame saveGame)
    {
        _playerData = playerData;
        _saveGame = saveGame;
    }

    public event Action<LoggedInPlayer>? SummaryDataChanged;

    public event Action<LoggedInPlayer>? NameChanged;

    /// <summary>
    /// The stored number is in milliseconds since 1970, so 86400000 gives 2 January 1970.
    /// </summary>
    public DateTime CreatedAt => DateTime.UnixEpoch.AddMilliseconds(_playerData.createdAt);

    /// <summary>
    /// Hands out the held object itself, created on first use. Clone it before changing it, as
    /// StatisticsManager does: edited in place it would equal itself in UpdateSummaryFriendData and
    /// not be sent.
    /// </summary>
    public SummaryFriendData SummaryFriendData => _playerData.summaryFriendData ??= new SummaryFriendData();

    public string Name => _playerData.playerName ?? "";

    public string ProfileId => _playerData.profileId!;

    public bool IsLocalPlayer => true;

    public bool HasPlayerSummary => true;

    public int MMR => _saveGame.MatchmakingManager.MMR;

    string? IPlayer.AvatarId => SummaryFriendData.AvatarID;

    private static IPlayerStateService? PlayerState => BcwInit.Bcw.PlayerStateService;

    /// <summary>
    /// Gives null for text that is not JSON, and for a reply object whose "data" is missing or not
    /// an object, so callers need one null check.
    /// </summary>
    private static JsonObject? Data(string reply)
    {
        try
        {
            return JsonNode.Parse(reply)?["data"] as JsonObject;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static void Invalid(string operation, Action<BrainCloudFailureData>? failure)
    {
        EngineLog.Warning($"LoggedInPlayer - {operation} answered with something unreadable");
        BrainCloudCallbackUtil.CallGenericFailure(BrainCloudFailureData.InvalidResponse, failure);
    }

    public void UpdatePlayerName(string name, Action<string>? success, Action<BrainCloudFailureData>? failure)
    {
        if (name == Name)
        {
            success?.Invoke(name);
            return;
        }

        PlayerState?.UpdateUserName(name, (reply, _) =>
        {
            if (Data(reply)?["playerName"] is not JsonValue stored || !stored.TryGetValue(out string? storedName))
            {
                Invalid(nameof(UpdatePlayerName), failure);
                return;
            }

            // The name kept is the one in the reply, not the one asked for, and it is set before
            // the event so that handlers reading Name see it.
            _playerData.playerName = storedName;
            NameChanged?.Invoke(this);
            MemberChanged(name: true);
            success?.Invoke(storedName);
        }, BrainCloudCallbackUtil.GenericOnFailureCallback(failure));
    }

    public void UpdateSummaryFriendData(SummaryFriendData summary, Action? success, Action<BrainCloudFailureData>? failure)
    {
        if (summary.Equals(_playerData.summaryFriendData))
        {
            success?.Invoke();
        }
        else
        {
            PlayerState?.UpdateSummaryFriendData(PlainJson.Write(summary), (_, _) =>
            {
                // The caller's object becomes the held one, so it should not be edited afterwards.
                _playerData.summaryFriendData = summary;
                SummaryDataChanged?.Invoke(this);
                MemberChanged(name: false);
                success?.Invoke();
            }, BrainCloudCallbackUtil.GenericOnFailureCallback(failure));
        }

        // Runs even when the summary is unchanged, and does not wait for its upload. With null
        // callbacks, its outcome does not reach the caller.
        if (!string.IsNullOrEmpty(summary.facebookProfileId))
        {
            UpdateQueryablePlayerData(new QueryablePlayerData { FacebookProfileId = summary.facebookProfileId }, null, null);
        }
    }
}
