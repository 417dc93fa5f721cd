/*
 * Authenticates the player anonymously with the backend and applies the answer to the save.
 * AuthenticateAnonymous lets one request run at a time. A good answer goes through OnAuthenticated
 * and ApplyPlayer, and the success event is then raised by the real-time part once its connection
 * is settled. A failure goes through OnAuthenticationFailed, which may retry with another identity
 * before it tells the player. These paths share static flags and a generation counter, which has
 * to be raised whenever a running request should no longer count.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Menu;
using Network.Data;
using Platform.Backend;
using RedaRuzaRavi;
using Trellon.Util;
using UserData;

namespace Network;

public partial class BcwInit
{
    private const int MissingProfile = 40206;
    private const int UpdateRequired = 40322;
    private const int AppDisabled = 40330;
    private const int OverLimit = 40371;
    private const int NetworkError = 90001;
    private const string DisabledMessage = "App has been disabled";

    /// <summary>
    /// True from the start of a request until its answer. It has to be cleared before another
    /// attempt, because AuthenticateAnonymous returns at once while it is set.
    /// </summary>
    private static bool _authenticating;
    private static bool _triedSwappingLogin;
    private static bool _triedResettingLogin;

    /// <summary>Counts the authentications started, so that the answer to one made before the save was replaced is ignored.</summary>
    private static int authenticationGeneration;

    /// <summary>Authenticates unless authenticated, already authenticating, or the player has no profile yet.</summary>
    public void AuthenticateAnonymous(SuccessCallback? success, FailureCallback? failure)
    {
        // A call that is skipped here invokes neither callback, so a caller must not wait for one.
        if (Authenticated || _authenticating || !CanAuthenticate())
        {
            return;
        }

        _authenticating = true;
        // Each request remembers its own number. If request 4 is running when the save is
        // reloaded, the counter goes to 5 and the new request takes 6, so the late answer to 4
        // matches nothing and is ignored.
        var generation = ++authenticationGeneration;
        Bcw.AuthenticateAnonymous(
            (reply, callbackObject) =>
            {
                if (generation == authenticationGeneration)
                {
                    OnAuthenticated(reply, success, failure);
                }
            },
            (status, code, error, callbackObject) =>
            {
                if (generation == authenticationGeneration)
                {
                    OnAuthenticationFailed(status, code, error);
                    // Runs even when a retry has just been started. The retry carries no
                    // callbacks, so this caller hears only about its own request.
                    failure?.Invoke(status, code, error, callbackObject);
                }
            },
            null);
    }

    /// <summary>Gives the backend the save's identity, and says whether the player may be authenticated at all.</summary>
    public bool CanAuthenticate()
    {
        if (SaveGame is not { } saveGame)
        {
            return false;
        }

        // The ids are loaded on each check, so they are in place before the request that follows.
        saveGame.ClubhouseManager.LoadIds();
        return saveGame.ClubhouseManager.HasSetProfile;
    }

    private static void ResetAuthentication()
    {
        (_authenticating, _triedSwappingLogin, _triedResettingLogin) = (false, false, false);
        // Raised and not set back to zero, since a reused number could let an old answer pass as
        // current.
        authenticationGeneration++;
    }

    private static void Raise(Action? handlers)
    {
        // Handlers are run one by one, because invoking the combined delegate would skip the
        // remaining ones after an exception. No handlers at all is fine.
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
        {
            EngineLog.Guard(handler);
        }
    }

    /// <summary>
    /// Gives null for text that is not JSON, and for an answer whose data is missing or not an
    /// object.
    /// </summary>
    private static JsonObject? DataOf(string reply)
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

    /// <summary>A reply that names no player is no authentication, whatever its status says.</summary>
    private void OnAuthenticated(string reply, SuccessCallback? success, FailureCallback? failure)
    {
        _authenticating = false;
        var data = DataOf(reply);
        if (data is null || SaveGame is not { } saveGame || LoggedInPlayerData.CreatePlayerData(data.ToJsonString()) is not { } player)
        {
            var invalid = BrainCloudFailureData.InvalidResponse;
            Bcw.Client?.ResetCommunication();
            BrainCloudCallbackUtil.CallGenericFailure(invalid, null);
            ToastManager.PopToast("Unable to authenticate");
            Raise(authenticationFailure);
            failure?.Invoke(invalid.Status, invalid.Code, invalid.Error, null);
            return;
        }

        // The ids are saved only now that the answer is known to name a player.
        saveGame.ClubhouseManager.SaveIds();
        EngineLog.Guard(() => ApplyPlayer(data, player, saveGame));
        Bcw.PlayerStateService?.GetAttributes(SaveManager.HandleGetPlayerAttributes, null);
        if (RTTConnectedInternal.Count > 0)
        {
            EngineLog.Info("Authentication success with rtt sources: " + RTTConnectedInternal.Count);
        }

        // Has to be set before the next call, which may complete the authentication on the spot
        // when the connection is up or nobody listens. Set afterwards, the success event would be
        // left waiting.
        _rttAuthenticating = true;
        EnsureRTTConnected();
        // The caller's callback does not wait for the real-time connection, unlike the success
        // event.
        success?.Invoke(reply, null);
    }

    private void ApplyPlayer(JsonObject data, LoggedInPlayerData player, SaveGame saveGame)
    {
        ApplyServerState(data, saveGame);
        // The player must be set before the name step below, which uses LoggedInUser without a
        // null check.
        SetLoggedInPlayerData(player, saveGame);
        if (player.createdAt > 0)
        {
            // The creation time is in milliseconds since the start of 1970, so 86,400,000 would be
            // 2 January 1970.
            saveGame.Schedule.SetFirstLaunch(DateTime.UnixEpoch.AddMilliseconds(player.createdAt));
        }

        // A blank or rejected name is replaced by one derived from the name in the save, with an
        // empty string standing in when the save has none.
        if (string.IsNullOrWhiteSpace(player.playerName) || !VideDizora.NaughtyNames.IsValueSafe(player.playerName))
        {
            NameReplacer.CheckNameReplacement(saveGame.GameData.ClubhouseData.Name ?? "", out var name);
            LoggedInUser!.UpdatePlayerName(name, null, null);
        }

        saveGame.Statistics.UploadSummaryFriendData(null, null);
        saveGame.MatchmakingManager.PostRating();
        PushPelmarId();
    }

    /// <summary>What every authentication's answer brings: the server's time and the player's waiting events.</summary>
    private void ApplyServerState(JsonObject data, SaveGame saveGame)
    {
        // A time that is missing, not a whole number, or zero leaves the clock as it was.
        if (data["server_time"] is JsonValue time && time.TryGetValue(out long serverMillis) && serverMillis != 0)
        {
            TimeManager.Instance.FavoredTimestampSource = TimestampSource;
            TimeManager.Instance.SetReceivedTimestampFromServer(serverMillis, TimeManager.GetElapsedRealtime(), TimestampSource);
        }

        _bcEventHandler.ProcessEvents(data["incoming_events"] as JsonArray ?? [], saveGame, Bcw);
    }

    /// <summary>
    /// A session that the client renewed by itself is the same player's, so only what the answer brings from the server is
    /// taken, as on a full authentication.
    /// </summary>
    private void OnSessionRenewed(string reply)
    {
        // Without a logged-in user there is no player for the renewal to belong to, so the answer
        // is ignored.
        if (DataOf(reply) is { } data && SaveGame is { } saveGame && LoggedInUser is not null)
        {
            EngineLog.Guard(() => ApplyServerState(data, saveGame));
        }
    }

    private void OnAuthenticationFailed(int status, int code, string error)
    {
        _authenticating = false;
        // A retry returns before any toast or failure event, so the player is told only if the
        // later attempts fail too.
        if (code == MissingProfile && RetryWithOtherIdentity())
        {
            return;
        }

        var failure = new BrainCloudFailureData(status, code, error);
        BrainCloudCallbackUtil.CallGenericFailure(failure, null);
        switch (code)
        {
            case UpdateRequired:
                appUpdateManagerBehaviour.OrNull()?.ForceShowUpdatePrompt();
                break;
            case AppDisabled:
                // The server's own reason is shown only when it is present and says more than the
                // standard text.
                ToastManager.PopToast(DisabledReason(error) is { Length: > 0 } reason && reason != DisabledMessage
                    ? reason
                    : "Some online components are temporarily unavailable");
                break;
            case OverLimit:
                ToastManager.PopToast("Some online components are temporarily unavailable. Please try again tomorrow.");
                break;
            case NetworkError:
                ToastManager.PopToast("Please check internet connection.");
                break;
            default:
                ToastManager.PopToast("Unable to authenticate");
                break;
        }

        Raise(authenticationFailure);
    }

    /// <summary>First swaps to the save's other identity, then forgets both; each at most once in a run.</summary>
    private bool RetryWithOtherIdentity()
    {
        // The first missing profile swaps the ids, the second resets them, and the third ends here
        // and is reported as a failure.
        if (_triedSwappingLogin && _triedResettingLogin || SaveGame is not { } saveGame)
        {
            return false;
        }

        if (_triedSwappingLogin)
        {
            saveGame.ClubhouseManager.ResetIds();
            _triedResettingLogin = true;
        }
        else
        {
            saveGame.ClubhouseManager.SwapIds();
            _triedSwappingLogin = true;
        }

        AuthenticateAnonymous(null, null);
        return true;
    }

    private static string? DisabledReason(string error)
    {
        try
        {
            // Only a message that is a JSON string counts; anything else gives null and leads to
            // the general text.
            return JsonNode.Parse(error)?["disabledReason"]?["message"] is JsonValue message && message.TryGetValue(out string? text) ? text : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private void OnSaveReloaded()
    {
        // Everything stored for the old identity is cleared before the new request, which would
        // otherwise go out with the previous save's ids.
        Bcw.Client?.ResetCommunication();
        Bcw.ResetStoredAnonymousId();
        Bcw.ResetStoredProfileId();
        Bcw.ResetStoredAuthenticationType();
        RemoveAllRealTimeListeners();
        LoggedInUser = null;

        // An authentication in flight belongs to the old save: its answer is dropped, and a new one starts now.
        _authenticating = false;
        authenticationGeneration++;
        AuthenticateAnonymous(null, null);
    }
}
