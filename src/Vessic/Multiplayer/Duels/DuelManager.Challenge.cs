/*
 * Sends a duel challenge after the challenger's round, once the recorded game has reached the
 * server. Two callbacks are registered on the round's results, one for each outcome of the upload,
 * and a forfeit ends either of them silently. The duel is saved only after the message has gone
 * out, so a failed upload or send leaves no sent duel behind and just tells the player.
 */
using GamePlay;
using Menu;
using RedaRuzaRavi;

namespace Network;

public partial class DuelManager
{
    /// <summary>Sends the challenge once the challenger's game is uploaded.</summary>
    public void StartNewChallenge(GameContext gameContext)
    {
        EngineLog.Info("starting a duel");
        gameContext.Results.RegisterForUpload(OnStartNewChallengeGameUploaded);
        gameContext.Results.RegisterForNotUpload(OnStartNewChallengeGameNotUploaded);
    }

    /// <summary>A challenge goes with the challenger's recorded game: without it nothing can be sent, and the player is told.</summary>
    private void OnStartNewChallengeGameNotUploaded(GameContext gameContext)
    {
        if (gameContext.Results.PlayerDidForfeit)
        {
            return;
        }

        EngineLog.Warning("unable to send challenge: the game was not uploaded");
        ToastManager.PopToast("Unable to send challenge.");
    }

    private void OnStartNewChallengeGameUploaded(GameContext gameContext, GameIdentifier? gameId)
    {
        var results = gameContext.Results;
        if (results.PlayerDidForfeit)
        {
            return;
        }

        // The identifier kept in the results is preferred, and the one handed to the callback is
        // used only when there is none.
        var uploaded = results.UploadedGameId ?? gameId;
        // The opponent needs the address to fetch the game, and the level id gives the course and
        // hole below. A missing target player ends here too.
        if (uploaded is not { LevelId: { Length: > 0 } levelId } || string.IsNullOrWhiteSpace(uploaded.DownloadUrl) || gameContext.Duel?.TargetPlayer is not { } target)
        {
            EngineLog.Warning("unable to send challenge: the uploaded game has no identifier or address");
            ToastManager.PopToast("Unable to send challenge.");
            return;
        }

        var course = HoleUtil.CourseFromLevelID(levelId);
        // The number from the level id is raised by one for the message, so 0 is sent as 1.
        var holeNumber = HoleUtil.HoleNumberFromLevelID(levelId) + 1;
        _messaging.SendChallenge(
            target, uploaded, gameContext.Duel.DuelID!, course?.DisplayName ?? "", holeNumber, results.PlayerScore,
            sent => OnChallengeSent(gameContext, uploaded, sent),
            failure =>
            {
                EngineLog.Warning("unable to send challenge " + failure.Error);
                ToastManager.PopToast("Unable to send challenge.");
            });
    }

    private void OnChallengeSent(GameContext gameContext, GameIdentifier uploaded, DuelMessageItem sent)
    {
        // The duel is inserted and saved before the message item is deleted, so being killed
        // between these steps does not lose the record of the challenge.
        Duels?.InsertSentDuel(sent.msgId, gameContext, uploaded, _timeSource.Now);
        Persist();
        sent.Delete();
        Toast("Challenge sent", NameOf(gameContext.Duel?.TargetPlayer));
        OnDuelsUpdated?.Invoke();
    }
}
