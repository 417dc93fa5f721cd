/*
 * Turns a live GameContext into analytics events. For a game's start and end, Track copies the
 * context and the player's save into a TrackedGame, which goes to the overloads that log it.
 * Strokes skip that step: both kinds pass through LogStroke, which measures the ball's flight
 * against the cup.
 */
using GamePlay;
using Network;
using RedaRuzaRavi;
using Trellon.Analytics;
using UserData;
using VodiPhysics;
using static Trellon.Analytics.AnalyticsManager;

namespace Analytics;

// The events that are made from a game in play.
public partial class AnalyticsEventsGameplayTracking
{
    /// <summary>Single strokes are reported only during a player's first few games.</summary>
    private const int StrokeReportingGames = 5;

    /// <summary>
    /// Looked up at each use, so it follows a change of save; null before Initialize or after a
    /// reset.
    /// </summary>
    private static SaveGame? Save => AnalyticsEvents.SaveManager?.CurrentSaveGame;

    private static int GamesStarted => Save?.GameData.Statistics.TotalGamesStarted ?? 0;

    public void GameStarted(GameContext context) => GameStarted(Track(context));

    public void GameCompleted(GameContext context, int score, int totalStrokes, string? result) =>
        GameCompleted(Track(context), score, totalStrokes, result);

    /// <summary>
    /// The player's own stroke brings its flight with it and adds how the shot was pulled.
    /// </summary>
    public void MadeStroke(
        GameContext context, int strokeIndex, Stroke stroke, float strength, string pullType, string? spin, float accuracy) =>
        LogStroke(
            "Vodi Stroke", context, strokeIndex, stroke, stroke.Flight,
            ("timeTaken", stroke.StrokeTime), ("strength", strength), ("pullType", pullType), ("spin", spin), ("accuracy", accuracy));

    /// <summary>
    /// The flight comes separately here, and no gesture is passed, so those parameters are missing
    /// from the event.
    /// </summary>
    public void OpponentMadeStroke(GameContext context, int strokeIndex, Stroke stroke, IBallFlight flight) =>
        LogStroke("Opponent Stroke", context, strokeIndex, stroke, flight);

    /// <summary>
    /// Without a save, levels and ranks become 0. Without a challenge the game counts as step 0 of
    /// 1, and a challenge has at least one step even if it lists no locations.
    /// </summary>
    private static TrackedGame Track(GameContext context)
    {
        SaveGame? save = Save;
        // Only the first opponent supplies the rank and the versus game ID.
        AsyncGame? opponent = context.Versus?.OpponentGames.FirstOrDefault();
        string location = context.CurrentHole is { } hole ? HoleUtil.LevelIDFromHole(hole) : "";
        // Each club becomes its ID and level, so ID "x" at level 3 gives "x-3".
        string[] clubs = [.. context.ClubHand.Select(club => $"{club.ID}-{(save == null ? 0 : context.GetClubLevel(club, save))}")];
        return new TrackedGame(location, context.GameType.ToString(), context.DisplayStrings.DisplayName, clubs)
        {
            PlayerLevel = save?.Experience.Level ?? 0,
            PlayerRank = save?.MatchmakingManager.MMR ?? 0,
            OpponentRank = opponent?.PlayerInfo.MMR ?? 0,
            Step = context.HasChallenge ? context.GameProgress.SceneIndex : 0,
            StepCount = context.HasChallenge ? Math.Max(context.Locations.Length, 1) : 1,
            VersusGameID = opponent?.GameId.GameId,
        };
    }

    private static void LogStroke(
        string eventName, GameContext context, int strokeIndex, Stroke stroke, IBallFlight? flight,
        params ReadOnlySpan<(string Key, object? Value)> gesture)
    {
        // The limit is inclusive: strokes are logged while the count is 5 and stop at 6.
        if (flight == null || GamesStarted > StrokeReportingGames)
        {
            return;
        }

        Vec3 cup = context.GameManagement.FlagHole.HoleSurfacePoint;
        Vec3 start = flight.GetPoint(0);
        VodiBallInfo end = flight.LastState;
        LogEvent(
            AnalyticsTarget.Firebase,
            eventName,
            [
                ("game", GamesStarted),
                ("stroke", strokeIndex),
                ("ballStartPosition", start),
                ("ballEndPosition", end.Position),
                ("distance", flight.TotalDistance),
                ("startDistanceToHole", Vec3.Distance(cup, start)),
                ("endDistanceToHole", Vec3.Distance(cup, end.Position)),
                ("club", $"{stroke.Club?.ID}-{stroke.ClubLevel}"),
                .. gesture,
                ("madeHole", end.InHole),
                ("minDistanceToHole", flight.GetClosestDistanceToPoint(cup)),
                ("shotDuration", flight.TotalTravelTime),
                ("surfaceType", end.SurfaceType),
            ]);
    }
}
