/*
 * Prepares a finished or forfeited game, decides whether it may be sent and whether it may join
 * the pool, and sends it. The two decisions are separate: ReasonNotToUpload stops the sending,
 * while CheckIfCanInsertIntoPool only sets a flag and a list of reasons that travel with the game.
 * UploadGame reports the outcome through its two callbacks. InvalidateGameReasons gathers during a
 * hole and is emptied by OnStartingHole.
 */
using Network;
using RedaRuzaRavi;
using Trellon.Startup;
using UserData;

namespace GamePlay;

// Every game is uploaded as the player's own record; only an unblemished one may become somebody's opponent.
public partial class GameReferee
{
    /// <summary>
    /// Despite the name, this only bars the game from the pool; UploadGame still sends it.
    /// OnStartingHole leaves it as it is.
    /// </summary>
    public bool GameUploadDisabled { get; set; }

    /// <summary>Why this hole's game must stay out of the pool, as others have reported.</summary>
    public List<string> InvalidateGameReasons { get; } = [];

    public void InvalidateServerUpload(string reason) => InvalidateGameReasons.Add(reason);

    /// <summary>
    /// A refusal, an exception from SendGame and a reported failure all lead to onNotUploaded. The
    /// result is used only for the upload history.
    /// </summary>
    public virtual void UploadGame(
        GameContext context, GameRecord record, SaveGame saveGame, MatchResultType result,
        Action<GameContext, GameIdentifier?>? onUploaded, Action<GameContext>? onNotUploaded)
    {
        AsyncGame game = PrepareUpload(context, record, saveGame);
        if (ReasonNotToUpload(game) is { } reason)
        {
            EngineLog.Info(reason);
            onNotUploaded?.Invoke(context);
            return;
        }

        // Catches what SendGame throws itself; failures it reports later arrive through Failed.
        try
        {
            _asyncMultiplayerClient.SendGame(Uploaded, request => Failed(request?.ErrorText), game);
        }
        catch (Exception error)
        {
            onNotUploaded?.Invoke(context);
            EngineLog.Exception(error);
        }

        void Uploaded(GameIdentifier? identity)
        {
            EngineLog.Info("Game uploaded with id: " + identity);
            // Without an identity there is nothing to file in the history, yet onUploaded still
            // runs and must accept null.
            if (identity != null)
            {
                saveGame.GameData.UploadHistoryData.RecordGame(
                    identity, context.Versus?.OpponentGames.FirstOrDefault()?.GameId, result);
            }

            onUploaded?.Invoke(context, identity);
            saveGame.Statistics.UploadSummaryFriendData(null, null);
        }

        void Failed(string? reason)
        {
            EngineLog.Warning("Something went wrong when uploading the game. " + reason);
            onNotUploaded?.Invoke(context);
        }
    }

    public bool CheckIfCanInsertIntoPool(GameContext context, GameRecord record, TestLevelType testLevel, out string[] reasons)
    {
        (bool Applies, string Reason)[] rules =
        [
            (context.Challenge?.Challenge.IsInvalidForServerUpload == true, "challenge is invalid for adding to pool"),
            (!record.GameIsValid, "invalid game is invalid for adding to pool"),
            (record.ShotDidTimeOut, "shot time out is invalid for adding to pool"),
            (record.WasStuckOutOfBounds, "stuck out of bounds is invalid for adding to pool"),
            (record.WasForfeit, "forfeit is invalid for adding to pool"),
            (testLevel != TestLevelType.None, "test environment is invalid for adding to pool"),
            (InvalidateGameReasons.Count > 0,
                string.Join("\n    ", ["invalidated server upload is invalid for adding to pool", .. InvalidateGameReasons])),
            (GameUploadDisabled, "game upload disabled is invalid for adding to pool"),
        ];
        // Collects the reason of each rule that applies instead of stopping at the first, so a
        // forfeit after a shot timeout yields two. Reports made through InvalidateServerUpload are
        // joined into a single entry.
        reasons = [.. rules.Where(rule => rule.Applies).Select(rule => rule.Reason)];
        if (reasons.Length > 0)
        {
            EngineLog.Info(string.Join('\n', reasons));
        }

        return reasons.Length == 0;
    }

    /// <summary>Null when the game may go up.</summary>
    private static string? ReasonNotToUpload(AsyncGame game) =>
        string.IsNullOrWhiteSpace(game.GameId.UserId) ? "Not uploading game because this user has not logged in yet."

        // A hole played on after the shot clock has taken the score to the limit would only be refused.
        : game.Score > RecordingInspector.MaxStrokes ? $"Not uploading game because its score of {game.Score} is more than a recorded game may hold."
        : null;

    /// <summary>
    /// Runs before ReasonNotToUpload is asked, so the pool reasons are logged even for a game that
    /// is then not sent.
    /// </summary>
    private AsyncGame PrepareUpload(GameContext context, GameRecord record, SaveGame saveGame)
    {
        AsyncGame game = record.GenerateAsyncGame(context, saveGame);
        if (GameFinder.OverrideEventId && !string.IsNullOrWhiteSpace(GameFinder.TestEventId))
        {
            EngineLog.Info("overriding event id: " + GameFinder.TestEventId);
        }

        game.InsertIntoPool = CheckIfCanInsertIntoPool(
            context, record, TestEnvironment.TestLevel, out game.MetaData.notInsertIntoPoolReasons);
        // A missing download address becomes an empty string instead of being dropped, so the
        // entries keep the order and number of the opponents. With no versus data the list is
        // empty.
        game.MetaData.opponentUrls = [.. context.Versus?.OpponentGames.Select(opponent => opponent.GameId.DownloadUrl ?? "") ?? []];
        // Made from the hole alone, whereas Identify also passes the score for GameId.LevelId, so
        // the two need not match.
        game.SetupInfoData.hole = HoleUtil.LevelIDFromHole(context.CurrentLocation.Hole);
        game.SetupInfoData.addOns = [.. context.CurrentLocation.AddOns ?? []];
        game.SetupInfoData.challengeRequirements = [.. context.Challenge?.Challenge.Requirements.Select(rule => rule.ID) ?? []];
        return game;
    }
}
