/*
 * Holds the scores and result of one game and tells listeners when it is uploaded, fails to upload
 * or is forfeited. The three Register methods either call back at once or keep the callback in a
 * list, depending on the recorded state. The matching On methods record the event first and then
 * pass the list to Release, which empties it and runs the callbacks. Late callbacks receive the
 * context that Release last stored, whichever event it came from.
 */
using GamePlay;
using Trellon.Util;
using UserData;

namespace Network;

/// <summary>The outcome of a game. A callback registered after its event has happened runs at once.</summary>
public class GameContextResultsHandler
{
    private readonly List<Action<GameContext, GameIdentifier?>?> postUploadActions = [];
    private readonly List<Action<GameContext>?> postNotUploadActions = [];
    private readonly List<Action<GameContext>?> postForfeitActions = [];
    private GameContext lastGameContext = null!;

    public IGameCompletionHandler? GameCompletionHandler { get; set; }

    public float PlayerScore { get; set; }

    public float OpponentScore { get; set; }

    public MatchResultType ResultType { get; set; }

    public bool PlayerDidForfeit { get; set; }

    public GameIdentifier? UploadedGameId { get; set; }

    public bool NotUploaded { get; set; }

    /// <summary>
    /// A non-null UploadedGameId is what marks the upload as done. A null callback is accepted, and
    /// is skipped either here or in Release.
    /// </summary>
    public void RegisterForUpload(Action<GameContext, GameIdentifier?>? callback)
    {
        if (UploadedGameId != null)
        {
            callback?.Invoke(lastGameContext, UploadedGameId);
        }
        else
        {
            postUploadActions.Add(callback);
        }
    }

    public void RegisterForNotUpload(Action<GameContext>? callback) => CallOrKeep(NotUploaded, callback, postNotUploadActions);

    public void RegisterForForfeit(Action<GameContext>? callback) => CallOrKeep(PlayerDidForfeit, callback, postForfeitActions);

    public void OnUploaded(GameContext context, GameIdentifier? gameId)
    {
        // Recorded before the callbacks run, so that one which registers another during the
        // release has it called at once, given a non-null id.
        UploadedGameId = gameId;
        Release(context, postUploadActions, callback => callback(context, gameId));
    }

    public void OnNotUploaded(GameContext context)
    {
        NotUploaded = true;
        Release(context, postNotUploadActions, callback => callback(context));
    }

    public void OnForfeit(GameContext context)
    {
        PlayerDidForfeit = true;
        Release(context, postForfeitActions, callback => callback(context));
    }

    public override string ToString() => ToString(prettyPrint: false);

    /// <summary>
    /// A missing game id is written as an empty object, so the key is present either way.
    /// </summary>
    public string ToString(bool prettyPrint) => new JSONObject
    {
        { "PlayerScore", PlayerScore },
        { "OpponentScore", OpponentScore },
        { "ResultType", ResultType.ToString() },
        { "PlayerDidForfeit", PlayerDidForfeit },
        { "UploadedGameId", UploadedGameId == null ? new JSONObject() : JSONObject.Parse(UploadedGameId.ToString()) },
        { "NotUploaded", NotUploaded },
    }.ToString(prettyPrint);

    private void CallOrKeep(bool hasHappened, Action<GameContext>? callback, List<Action<GameContext>?> waiting)
    {
        if (hasHappened)
        {
            callback?.Invoke(lastGameContext);
        }
        else
        {
            waiting.Add(callback);
        }
    }

    private void Release<T>(GameContext context, List<T?> waiting, Action<T> call) where T : Delegate
    {
        lastGameContext = context;
        // The callbacks are copied, without the nulls, and the list is cleared before they run. A
        // callback may then register again without changing the list being walked, and a repeated
        // event does not run the old ones twice.
        List<T> callbacks = [.. waiting.OfType<T>()];
        waiting.Clear();
        callbacks.ForEach(call);
    }
}
