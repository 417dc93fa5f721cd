using Analytics;
using Menu;
using Network;
using Trellon.Util;
using UserData;

namespace GamePlay;

/// <summary>Judges the player's game when it is holed or given up, counts it in the save, and uploads it.</summary>
public partial class GameReferee
{
    private readonly VessicSaveManager _saveManager;
    private readonly VodiControlControl _vodiControl;
    private readonly AsyncMultiplayerClient _asyncMultiplayerClient;

    public GameReferee(
        TransitionControl transitionControl, VessicSaveManager saveManager, VodiControlControl vodiControl,
        AsyncMultiplayerClient asyncMultiplayerClient)
    {
        _saveManager = saveManager;
        _vodiControl = vodiControl;
        _asyncMultiplayerClient = asyncMultiplayerClient;
        transitionControl.Events.RegisterForEvent(
            TransitionEvents.SceneEvent.HoleLoaded, RegisterForGameEvents, DelegatePriority.Medium);
        transitionControl.Events.RegisterForEvent(
            TransitionEvents.SceneEvent.HoleWillUnload, UnRegisterForGameEvents, DelegatePriority.Medium);
    }

    private SaveGame Save => _saveManager.CurrentSaveGame;

    public static MatchResultType GetMatchResult(GameContext context)
    {
        if (context.GameType == GameType.Duel && !context.HasVersusGames)
        {
            return MatchResultType.SendingDuel;
        }

        return OpponentToBeat(context.GameType) is { } opponent
            ? (MatchResultType)ScoreUtil.Compare(opponent.Score, RecordOf(context).Score)
            : MatchResultType.PlayerWin;
    }

    public void RegisterForGameEvents()
    {
        UnRegisterForGameEvents();
        VodiControlBehaviour? control = _vodiControl.Behaviour;
        control?.VodiEvents.RegisterForEvent(VodiEvents.Event.StartingHole, OnStartingHole, DelegatePriority.Medium);
        control?.VodiEvents.RegisterForEvent(VodiEvents.Event.HoleMade, OnHoleMade, DelegatePriority.Medium);
        control?.VodiEvents.RegisterForEvent(VodiEvents.Event.ForfeitHole, OnHoleForfeit, DelegatePriority.Medium);
        control?.VodiStates.RegisterForStateStart(VodiStates.State.End, OnEnd, DelegatePriority.Medium);
    }

    public void UnRegisterForGameEvents()
    {
        VodiControlBehaviour? control = _vodiControl.Behaviour;
        control?.VodiEvents.UnRegisterForEvent(VodiEvents.Event.StartingHole, OnStartingHole);
        control?.VodiEvents.UnRegisterForEvent(VodiEvents.Event.HoleMade, OnHoleMade);
        control?.VodiEvents.UnRegisterForEvent(VodiEvents.Event.ForfeitHole, OnHoleForfeit);
        control?.VodiStates.UnRegisterForState(VodiStates.State.End, OnEnd);
    }

    public void JudgeGame(GameContext context, SaveGame saveGame)
    {
        saveGame.PartialGamePlayDataManager.ClearGame(context);
        if (context.GameType == GameType.Replay)
        {
            JudgeReplay(context.Results, context.Versus!.OpponentGames);
            return;
        }

        if (RecordOf(context).StrokeCount == 0)
        {
            context.Results.OnNotUploaded(context);
            throw new InvalidOperationException("Hole was made in zero strokes?!");
        }

        MatchResultType result = GetMatchResult(context);
        RecordResults(saveGame, context, result, wasForfeit: false);
        UploadGame(context, RecordOf(context), saveGame, result, context.Results.OnUploaded, context.Results.OnNotUploaded);
    }

    public void RecordResults(SaveGame saveGame, GameContext context, MatchResultType result, bool wasForfeit)
    {
        GameRecord record = RecordOf(context);
        StatisticsData statistics = saveGame.GameData.Statistics;
        statistics.TotalGamesForfeit += wasForfeit ? 1 : 0;
        statistics.TotalGamesFinished += wasForfeit ? 0 : 1;
        context.Results.PlayerScore = record.Score;
        context.Results.ResultType = result;
        context.GameProgress.SetScenePlayTime(context.GameProgress.SceneIndex, record.TotalAimAndTravelTime);

        if (context.HasVersusGames)
        {
            RecordMatch(saveGame, context, result, wasForfeit);
        }
        else if (!wasForfeit && IsLastHoleOfTile(context) && context.Challenge?.Challenge.CheckForSuccess(context, record) == true)
        {
            saveGame.GameData.PendingRewardsData.UpdateMatchResult(MatchResultType.PlayerWin, context.GameType);
            AddEventPoints(context, saveGame);
        }
    }

    public virtual float GetOpponentScore(GameType gameType) => OpponentToBeat(gameType)?.Score ?? 0f;

    public static void CheckChallengeComplete(GameContext context, SaveGame saveGame)
    {
        if (context.Results.GameCompletionHandler is { } handler && handler.CanHandleGameCompletion(context, saveGame))
        {
            handler.HandleGameCompletion(context, saveGame);
        }
    }

    public void ReportGameCompletedEvent(GameContext context, bool isHoleReset, bool wasForfeit)
    {
        GameRecord record = RecordOf(context);
        string? result = isHoleReset ? "holeReset" : wasForfeit ? "forfeit" : DescribeResult(context);
        AnalyticsEvents.GameplayTracking.GameCompleted(
            context, (int)record.Score - (context.CurrentHole?.Par ?? 0), record.StrokeCount, result);
        if (context.HasVersusGames)
        {
            Save.TutorialSaveManager.RecordFirstVsGameEvent("FirstVsGameCompleted");
        }
    }

    private static GameRecord RecordOf(GameContext context) => context.GameManagement.VodiPlayer.GetGameRecord();

    private static IGolfer? OpponentToBeat(GameType gameType) =>
        gameType == GameType.CrowdPlay ? VersusOpponentManager.GetFastest() : VersusOpponentManager.GetLowestScore();

    private static bool IsLastHoleOfTile(GameContext context) =>
        context is { GameType: GameType.Tile, HasVersusGames: false, HasAnotherLocation: false };

    /// <summary>A replay is seen from the side of its last game.</summary>
    private static void JudgeReplay(GameContextResultsHandler results, AsyncGame[] games)
    {
        results.PlayerScore = games[^1].Score;
        results.OpponentScore = games[0].Score;
        results.ResultType = (MatchResultType)ScoreUtil.Compare(results.OpponentScore, results.PlayerScore);
    }

    private static string? DescribeResult(GameContext context) => context switch
    {
        { HasChallenge: true, HasAnotherLocation: true } => "progressMade",
        { HasChallenge: true } => context.GameProgress.ChallengeSuccess ? "win" : "loss",
        { Results.ResultType: MatchResultType.PlayerWin } => "win",
        { Results.ResultType: MatchResultType.PlayerLose } => "loss",
        { Results.ResultType: MatchResultType.GameTie } => "tie",
        _ => null,
    };

    private void RecordMatch(SaveGame saveGame, GameContext context, MatchResultType result, bool wasForfeit)
    {
        context.Results.OpponentScore = GetOpponentScore(context.GameType);
        saveGame.GameData.PendingRewardsData.UpdateMatchResult(result, context.GameType);
        if (result == MatchResultType.PlayerWin)
        {
            AddEventPoints(context, saveGame);
        }

        saveGame.MatchmakingManager.RecordGame(context, wasForfeit);
        NotificationCenter.DefaultCenter.PostNotification("Quest Progress Made", this, new() { ["PlayModeGame"] = 1 });
    }

    private void OnStartingHole(GameContext context)
    {
        InvalidateGameReasons.Clear();
        Save.GameData.Statistics.TotalGamesStarted++;
        if (context.HasVersusGames && context.GameType != GameType.Duel)
        {
            Save.MatchmakingManager.RecordGameStart(context.GameType);
        }

        Save.GameData.PendingRewardsData.MarkUnfinishedGameCounted();
    }

    private void OnHoleMade(GameContext context)
    {
        JudgeGame(context, Save);
        KeepResult(context);
    }

    /// <summary>
    /// The game that ends here is no longer one walked out of, and its result is written at once: cut off on the results
    /// screen, the player still has the win that it showed, and the home page pays it out on the next launch.
    /// </summary>
    private void KeepResult(GameContext context)
    {
        PendingRewardsData pending = Save.GameData.PendingRewardsData;
        if (context.HasAnotherLocation || !pending.HasUnfinishedGame)
        {
            return;
        }

        pending.ClearUnfinishedGame();
        _saveManager.SaveData();
    }

    /// <summary>
    /// A challenge won here, on the board, a home tile or an event, is written at once, so that it counts and pays even after
    /// the game is cut off on its results.
    /// </summary>
    private void OnEnd(GameContext context)
    {
        bool wasMarked = Save.SinglePlayerManager.ChallengeCompleted;
        bool couldComplete = CanComplete(context);
        CheckChallengeComplete(context, Save);
        bool completedHere = couldComplete && !CanComplete(context);
        if (completedHere || (!wasMarked && Save.SinglePlayerManager.ChallengeCompleted))
        {
            _saveManager.SaveData();
        }
    }

    /// <summary>Whether the game's completion handler has yet to record its win.</summary>
    private bool CanComplete(GameContext context) =>
        context.Results.GameCompletionHandler is { } handler && handler.CanHandleGameCompletion(context, Save);

    internal void OnHoleForfeit(GameContext context)
    {
        // Whoever stops watching a replay has lost nothing.
        if (context.GameType == GameType.Replay)
        {
            return;
        }

        GameRecord? record = ForfeitedRecord(context);
        if (record?.StrokeCount > 0)
        {
            UploadGame(context, record, Save, MatchResultType.PlayerLose, context.Results.OnUploaded, context.Results.OnNotUploaded);
        }

        // A handler decides for itself whether a game given up counts: the board's does not complete a tile for it.
        if (context.HasChallenge && IsLastHoleOfTile(context))
        {
            AssertForfeitPart(context.Results.GameCompletionHandler != null, "GameCompletionHandler");
            CheckChallengeComplete(context, Save);
        }

        if (context.Challenge?.Challenge.IsInvalidForServerUpload == true)
        {
            return;
        }

        if (record != null)
        {
            ForgetUnfinishedGame();
            RecordResults(Save, context, MatchResultType.PlayerLose, wasForfeit: true);
        }

        context.Results.OnForfeit(context);
    }

    /// <summary>
    /// The player's record of a game given up, after reporting what of it is missing. A hole left before its golfer was
    /// made has none: it is then neither uploaded nor counted here, but stays marked as walked out of, which the menu counts
    /// as a lost game; the results handler still hears of the forfeit.
    /// </summary>
    private static GameRecord? ForfeitedRecord(GameContext context)
    {
        IVodiPlayer? golfer = context.GameManagement.VodiPlayer;
        GameRecord? record = golfer?.GetGameRecord();
        AssertForfeitPart(golfer != null, "VodiPlayer");
        AssertForfeitPart(golfer == null || record != null, "gameRecord");
        return record;
    }

    private void ForgetUnfinishedGame()
    {
        AssertForfeitPart(_saveManager.LoadedSaveGame != null, "CurrentSaveGame");
        Save.GameData.PendingRewardsData.ClearUnfinishedGame();
        _saveManager.SaveData();
    }

    private static void AssertForfeitPart(bool present, string part) =>
        EngineLog.Assert(present, $"GameReferee.OnHoleForfeit: {part} is null unexpectedly");
}
