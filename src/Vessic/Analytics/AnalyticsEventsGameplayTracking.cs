/*
 * Logs games, packs and clubs, and keeps the state and description of the last reported game to
 * notice repeats. GameStarted and GameCompleted first compare that state, then build a record from
 * the shared helpers, send it, and only then store the new state. The hand of clubs is split by
 * PrepareClubData, since it may be too long for one parameter. The pack, club and search events
 * below them are sent as they come and leave the state alone.
 */
using Trellon.Analytics;
using Trellon.Util;
using static Trellon.Analytics.AnalyticsManager;
using static Trellon.Analytics.AnalyticsTarget;

namespace Analytics;

/// <summary>Events about games, packs and clubs. It also notices a game that is reported as started, or finished, twice.</summary>
public partial class AnalyticsEventsGameplayTracking
{
    /// <summary>
    /// The fitting check leaves out the two-character separator before the next club, so the joined
    /// text can reach 99, still within ParameterLengthLimit.
    /// </summary>
    private const int ClubListLimit = 97;
    private const int ParameterLengthLimit = 100;

    public enum CurrentGameState
    {
        Unstarted,
        Started,
        Finished,
    }

    /// <summary>
    /// Tells what was reported last. A start after Finished is an ordinary new game; only the same
    /// report twice in a row is noticed.
    /// </summary>
    public CurrentGameState GameState { get; private set; }

    /// <summary>
    /// Kept so that a double report can quote the first game beside the second.
    /// </summary>
    public string? LastGameStartedInfo { get; private set; }

    public string? LastGameCompletedInfo { get; private set; }

    /// <summary>Spreads the hand over two parameters, because one may hold only so many characters.</summary>
    public static (string Clubs, string Clubs2) PrepareClubData(IReadOnlyList<string> clubs)
    {
        var fitting = 0;
        // Stops at the first club that does not fit, so the order is kept and later, shorter clubs
        // overflow too. With 90 characters joined, a club of 7 still fits and one of 8 does not.
        // An empty hand gives two empty strings.
        while (fitting < clubs.Count && string.Join(", ", clubs.Take(fitting)).Length + clubs[fitting].Length <= ClubListLimit)
        {
            fitting++;
        }

        // Everything from the first club that did not fit; its length is checked but nothing is
        // cut off.
        var overflow = string.Join(", ", clubs.Skip(fitting));
        EngineLog.Assert(overflow.Length <= ParameterLengthLimit, "The hand is too long for analytics: " + overflow);
        return (string.Join(", ", clubs.Take(fitting)), overflow);
    }

    public void GameStarted(TrackedGame game)
    {
        // This must come before the fields below are overwritten, or both descriptions would be
        // the second game's. The branch does not return, so it does not itself hold the event
        // back.
        if (GameState == CurrentGameState.Started)
        {
            Log.CrashlyticsLog("Double Game_Started event detected.");
            Log.CrashlyticsLog("First Game_Started info - " + LastGameStartedInfo);
            Log.CrashlyticsLog("Second Game_Started info - " + game.Description);
            EngineLog.Assertion("Game Started event sent to analytics twice in a row");
        }

        var record = Identify("Game Started", game);
        AddStanding(record, game);
        AddStep(record, game);
        AddVersusGame(record, game);
        LogEvent(record);
        LastGameStartedInfo = game.Description;
        GameState = CurrentGameState.Started;
    }

    public void GameCompleted(TrackedGame game, int score, int totalStrokes, string? result)
    {
        // Only a previous completion counts as a repeat; the check does not ask whether a start
        // was reported.
        if (GameState == CurrentGameState.Finished)
        {
            Log.CrashlyticsLog("Double Game_Completed detected.");
            Log.CrashlyticsLog("First Game_Completed info - " + LastGameCompletedInfo);
            Log.CrashlyticsLog("Second Game_Completed info - " + game.Description);
            EngineLog.Assertion("Game Completed event sent to analytics twice in a row");
        }

        var record = Identify("Game Completed", game);
        AddStep(record, game);
        AddStanding(record, game);
        record.Add("score", score);
        record.Add("totalStrokes", totalStrokes);
        record.Add("gameResult", result);
        AddVersusGame(record, game);
        LogEvent(record);
        LastGameCompletedInfo = game.Description;
        GameState = CurrentGameState.Finished;
    }

    /// <summary>
    /// Subscribed to the engine's reset, so the first start afterwards is not taken for a double of
    /// a game from before it.
    /// </summary>
    public void Clear()
    {
        GameState = CurrentGameState.Unstarted;
        LastGameStartedInfo = null;
        LastGameCompletedInfo = null;
    }

    public void CardPackSlotted(string packName, string source) =>
        LogEvent(FacebookFirebase, "Card Pack Slotted", ("packName", packName), ("source", source));

    public void CardPackOpened(string packName, string source) =>
        LogEvent(FacebookFirebase, "Card Pack Opened", ("packName", packName), ("source", source));

    public void PackUpgradeOpportunityResult(string result, string source) =>
        LogEvent(FacebookFirebase, "Pack Upgrade Opportunity Outcome", ("upgradeOpportunityResult", result), ("source", source));

    /// <summary>
    /// Level and count are turned into text here, as is the new level in ClubUpgraded.
    /// </summary>
    public void ClubEarned(string displayName, string clubType, int level, int count) => LogEvent(
        FacebookFirebase,
        "Club Earned",
        ("displayName", displayName),
        ("clubType", clubType),
        ("level", PlainValue.Text(level)),
        ("count", PlainValue.Text(count)));

    public void ClubUpgraded(string displayName, string clubType, int newLevel) => LogEvent(
        FacebookFirebase,
        "Club Upgraded",
        ("displayName", displayName),
        ("clubType", clubType),
        ("newLevel", PlainValue.Text(newLevel)));

    public void SoloChallengeCompleted(string id) => LogEvent(FacebookFirebaseConsole, "Solo Challenge Succeeded", ("id", id));

    public void VsBeganSearching() => LogEvent(FacebookFirebase, "VS Began Searching");

    public void GameNotFound() => LogEvent(FacebookFirebase, "Game Not Found");

    public void TileSkipped(string challenge) => LogEvent(FacebookFirebaseConsole, "Tile Skipped", ("challenge", challenge));

    /// <summary>A game event with what names the game: where, which kind, which one.</summary>
    private static EventParameters Identify(string eventName, TrackedGame game) => new(FacebookFirebaseConsole, eventName)
    {
        { "location", game.Location },
        { "gameType", game.GameType },
        { "id", game.ID },
    };

    private static void AddStanding(EventParameters record, TrackedGame game)
    {
        // Both halves are always added, so clubs2 is an empty string when the whole hand fits into
        // clubs.
        var (clubs, clubs2) = PrepareClubData(game.Clubs);
        record.Add("playerRank", PlainValue.Text(game.PlayerRank));
        record.Add("opponentRank", PlainValue.Text(game.OpponentRank));
        record.Add("clubs", clubs);
        record.Add("clubs2", clubs2);
    }

    private static void AddStep(EventParameters record, TrackedGame game)
    {
        // Step and step count stay numbers, unlike the ranks, which are sent as text.
        record.Add("step", game.Step);
        record.Add("stepCount", game.StepCount);
    }

    /// <summary>Only a game against recorded opponents has one.</summary>
    private static void AddVersusGame(EventParameters record, TrackedGame game)
    {
        // For other games the parameter is left out altogether rather than sent as null.
        if (game.VersusGameID is { } versusGameID)
        {
            record.Add("versusGameID", versusGameID);
        }
    }
}
