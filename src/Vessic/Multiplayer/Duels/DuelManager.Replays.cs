/*
 * Gets the replay of an answered duel and hands it to the replay sharing service for the player's
 * current clubhouse. CheckShareWithClubhouse, called once an answer has been sent, decides whether
 * to share automatically and starts TryShareReplayWithClubhouse without waiting. That method asks
 * FetchReplayInfo for the duel's replay, which comes from the duel itself or from two downloads,
 * and falls back to the game just played when that fails. A downloaded replay is kept on the saved
 * duel, so later calls need no network.
 */
using GamePlay;
using Trellon.Util;

namespace Network;

public partial class DuelManager
{
    /// <summary>Shares the finished duel's replay with the clubhouse, or the game just played when that cannot be had.</summary>
    /// <returns>Whether a replay was shared.</returns>
    public async Task<bool> TryShareReplayWithClubhouse(GameContext gameContext)
    {
        // GetIsDuelResponse turns away duels still in DuelSent, DuelReceived or DuelAccepted, so a
        // replay goes out only once the player has begun answering.
        if (Clubhouse.CurrentClubhouse is not { } clubhouse || !GetIsDuelResponse(gameContext) || Duels?.GetDuel(gameContext.Duel?.DuelID) is not { } duel)
        {
            return false;
        }

        try
        {
            var replay = await FetchReplayInfo(duel);
            _replaySharingService.ShareWithClubhouse(replay, clubhouse, asDuel: true);
            return true;
        }
        catch (Exception error) when (error is InvalidOperationException or HttpRequestException or IOException or ArgumentException or FormatException)
        {
            EngineLog.Warning($"TryShareReplayWithClubhouse: {error.Message}");
            // ReplayOfGame gives null when no save is loaded, and then nothing is shared.
            if (ReplayOfGame(gameContext) is not { } played)
            {
                return false;
            }

            _replaySharingService.ShareWithClubhouse(played, clubhouse, asDuel: true);
            return true;
        }
    }

    /// <summary>The duel's replay, downloading both recorded games the first time.</summary>
    public async Task<ReplayInfo> FetchReplayInfo(Duel duel)
    {
        if (duel.ReplayInfo is { } known)
        {
            return known;
        }

        // A forfeited answer, or one whose game was not uploaded, has a null PlayerUrl. The
        // exception thrown here is among those TryShareReplayWithClubhouse catches to fall back.
        if (string.IsNullOrWhiteSpace(duel.PlayerUrl) || string.IsNullOrWhiteSpace(duel.OpponentUrl))
        {
            throw new InvalidOperationException($"PlayerUrl:{duel.PlayerUrl} or OpponentUrl:{duel.OpponentUrl} is null or empty");
        }

        var playerId = GameIdentifier.FromDownloadUrl(duel.PlayerUrl, BcwInit.Bcw.GetStoredProfileId())!;
        var opponentId = GameIdentifier.FromDownloadUrl(duel.OpponentUrl, duel.OpponentUserID)!;
        EngineLog.Info($"FetchReplayInfo: {duel.PlayerUrl} and {duel.OpponentUrl}");
        try
        {
            // Both requests are started before either is awaited, so the downloads can overlap.
            var playerGame = _multiplayerClient.GetSpecificGameAsync(playerId);
            var opponentGame = _multiplayerClient.GetSpecificGameAsync(opponentId);
            var replay = new ReplayInfo(await playerGame, await opponentGame);
            // Reached only when both games arrived, so a half-loaded replay is never stored.
            duel.ReplayInfo = replay;
            Persist();
            return replay;
        }
        catch (Exception error) when (error is HttpRequestException or IOException or FormatException or InvalidOperationException or System.Text.Json.JsonException)
        {
            EngineLog.Warning("FetchReplayInfo: an exception occurred " + error.Message);
            throw;
        }
    }

    private void CheckShareWithClubhouse(Duel duel, GameContext? gameContext)
    {
        // Forfeits and resent answers pass a null context, so they are not shared. The opponent
        // must also belong to the current clubhouse.
        if (gameContext is not null && Clubhouse.CurrentClubhouse is { } clubhouse && duel.OpponentUserID is { } opponent
            && clubhouse.Members.ContainsKey(opponent) && AutoSharesWithClubhouse)
        {
            TryShareReplayWithClubhouse(gameContext).FireAndForget();
        }
    }

    private ReplayInfo? ReplayOfGame(GameContext gameContext) =>
        Save is { } save ? new ReplayInfo(gameContext, Clubhouse.CurrentClubhouse, save) : null;
}
