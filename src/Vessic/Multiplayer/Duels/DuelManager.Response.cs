using GamePlay;
using Menu;
using UserData;

namespace Network;

public partial class DuelManager
{
    private readonly HashSet<string> responsesInFlight = [];
    private VodiDelegateGameContext? responseHoleLoaded;

    /// <summary>Plays a received duel against the challenger's recorded game.</summary>
    public void StartResponseChallenge(Duel duel, IPlayer opponent)
    {
        if (_versusGameStarterManager.IsSearching)
        {
            return;
        }

        lastSearchDuel = duel;
        var gameId = GameIdentifier.FromDownloadUrl(duel.OpponentUrl, opponent.ProfileId);
        if (gameId is null)
        {
            ToastManager.PopToast("Player unavailable");
            return;
        }

        var title = string.Format(System.Globalization.CultureInfo.InvariantCulture, Config.DuelResponseTitleString, GameContextDisplayStringInfo.HeaderName(NameOf(opponent)));
        _versusGameStarterManager.StartDuelSearch(gameId, title, context => OnResponseGameLoaded(duel, opponent, context));
    }

    /// <summary>A response game that the app left while playing counts as forfeited, and is answered so.</summary>
    public void ResponseGameWasHardForfeit(SaveGame saveGame)
    {
        var duels = saveGame.GameData.DuelsSaveData;
        foreach (var duel in duels.Duels.Values.Where(duel => duel.State == DuelState.ResponseDuelPlaying).ToList())
        {
            EngineLog.Info($"ResponseGameWasHardForfeit: (duelId:{duel.DuelID})");
            duels.HardForfeitResponseDuel(duel.DuelID!);
            Persist();
            SendResponseResults(duel, null);
        }
    }

    private void OnResponseGameLoaded(Duel duel, IPlayer opponent, GameContext context)
    {
        context.Duel = new GameContextDuelInfo(duel.DuelID, opponent);
        context.Results.RegisterForUpload(OnResponseGameUploaded);
        context.Results.RegisterForNotUpload(OnResponseGameNotUploaded);
        context.Results.RegisterForForfeit(OnResponseGameForfeit);
        if (responseHoleLoaded is not null)
        {
            _transitionControl.Events.UnRegisterForEvent(TransitionEvents.SceneEvent.TransitionToHoleComplete, responseHoleLoaded);
        }

        responseHoleLoaded = loaded => OnResponseGameHoleLoaded(context, loaded);
        _transitionControl.Events.RegisterForEvent(TransitionEvents.SceneEvent.TransitionToHoleComplete, responseHoleLoaded, DelegatePriority.Medium);
    }

    /// <summary>
    /// The first hole loaded after the duel's game was handed over begins the duel, unless it is another game's: the player
    /// closed the duel's pre-game screen, and the duel still waits to be played.
    /// </summary>
    private void OnResponseGameHoleLoaded(GameContext context, GameContext? loaded)
    {
        if (responseHoleLoaded is not null)
        {
            _transitionControl.Events.UnRegisterForEvent(TransitionEvents.SceneEvent.TransitionToHoleComplete, responseHoleLoaded);
            responseHoleLoaded = null;
        }

        if (loaded?.Duel?.DuelID != context.Duel?.DuelID)
        {
            EngineLog.Info($"another game's hole loaded before the duel's (duelId:{context.Duel?.DuelID})");
            return;
        }

        EngineLog.Assert(context.HasDuel, "gameContext did not contain a DuelID");
        if (context.Duel?.DuelID is { } id && Duels?.GetDuel(id) is not null)
        {
            Duels.StartedPlayingResponseDuel(id);
            Persist();
        }
    }

    private void OnResponseGameUploaded(GameContext context, GameIdentifier? gameId)
    {
        if (UnansweredDuel(context) is not { } duel)
        {
            return;
        }

        Duels!.CompletedResponseDuel(duel.DuelID!, context.Results, context.Results.UploadedGameId ?? gameId, ReplayOfGame(context));
        Persist();
        SendResponseResults(duel, context);
    }

    private void OnResponseGameNotUploaded(GameContext context)
    {
        if (UnansweredDuel(context) is not { } duel)
        {
            return;
        }

        ToastManager.PopToast("Error while trying to send challenge");
        Duels!.CompletedResponseDuel(duel.DuelID!, context.Results, null, null);
        Persist();
        SendResponseResults(duel, context);
    }

    private void OnResponseGameForfeit(GameContext context)
    {
        if (ResponseDuel(context) is not { } duel)
        {
            return;
        }

        Duels!.ForfeitResponseDuel(duel.DuelID!, context.Results);
        Persist();
        SendResponseResults(duel, null);
    }

    private Duel? ResponseDuel(GameContext context) => Duels?.GetDuel(context.Duel?.DuelID);

    /// <summary>
    /// The duel that the game answers, while it is still being played. A hole given up after some strokes is uploaded all the
    /// same, and that upload may come back after the forfeit was saved or even sent: the forfeit stands.
    /// </summary>
    private Duel? UnansweredDuel(GameContext context) =>
        ResponseDuel(context) is { State: DuelState.DuelReceived or DuelState.DuelAccepted or DuelState.ResponseDuelPlaying } duel ? duel : null;

    private void ResendResponseResults()
    {
        if (Duels is not { } duels)
        {
            return;
        }

        var waiting = duels.Duels.Values.Where(duel => duel.State is DuelState.ResponseDuelForfeit or DuelState.ResponseDuelHardForfeit or DuelState.ResponseDuelCompleted);
        foreach (var duel in waiting.ToList())
        {
            EngineLog.Info("DuelID:" + duel.DuelID);
            SendResponseResults(duel, null, resend: true);
        }
    }

    /// <summary>
    /// Sends the answer; one send of a duel at a time, and the result counted once, as saved, when it has gone. An answer that
    /// does not go is tried again with every pass of the inbox, which comes round every half minute: only the player's own
    /// send says that it failed, or an answer that can never go would say so all the time.
    /// </summary>
    private void SendResponseResults(Duel duel, GameContext? context, bool resend = false)
    {
        EngineLog.Info($"SendResponseResults: {duel.ResultType} on {context?.CurrentHole?.DisplayName ?? "NULL"}");
        if (duel.DuelID is not { } id || !responsesInFlight.Add(id))
        {
            return;
        }

        _messaging.SendChallengeResponse(duel, sent =>
        {
            responsesInFlight.Remove(id);
            if (Duels?.GetDuel(id) is not { State: DuelState.ResponseDuelForfeit or DuelState.ResponseDuelHardForfeit or DuelState.ResponseDuelCompleted })
            {
                return;
            }

            Duels.SentDuelResponse(id, sent.msgId);
            sent.Delete();
            UpdateFriendResultsData(duel.OpponentUserID, duel.ResultType);
            if (duel.ActiveDisplayHidden)
            {
                Duels.RemoveDuel(id);
            }

            HandleCompletedDuel();
            Toast("Results sent", NameOf(context?.Duel?.TargetPlayer));
            OnDuelsUpdated?.Invoke();
            CheckShareWithClubhouse(duel, context);
        }, failure =>
        {
            responsesInFlight.Remove(id);
            EngineLog.Warning("Unable to send results: " + failure.Error);
            if (!resend)
            {
                ToastManager.PopToast("Unable to send results.");
            }
        });
    }
}
