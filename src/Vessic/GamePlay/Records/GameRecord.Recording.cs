/*
 * Fills a fresh AsyncGame with the record's strokes, clock and score, the wind, the player's
 * profile and the club hand. GenerateAsyncGame drives the private helpers, each of which fills one
 * section, and GameReferee calls it when a hole is judged or forfeited. BuildFakeStrokeData
 * instead overwrites the record's own strokes, so a later GenerateAsyncGame writes the made-up
 * ones.
 */
using System.Diagnostics.CodeAnalysis;
using GameUI;
using Network;
using RedaRuzaRavi;
using UserData;
using VodiPhysics;

namespace GamePlay;

// Writing the record out as a recorded game, and making up strokes for the console.
public partial class GameRecord
{
    /// <summary>
    /// A null context is logged and answered with null; the attribute tells the compiler that no
    /// other call returns null, so PrepareUpload needs no check.
    /// </summary>
    [return: NotNullIfNotNull(nameof(context))]
    public virtual AsyncGame? GenerateAsyncGame(GameContext? context, SaveGame saveGame)
    {
        if (context == null)
        {
            EngineLog.Error("No game context set, so not creating game info");
            return null;
        }

        AsyncGame game = createAsyncGame();
        game.GameId = Identify(game.GameId, context);
        game.AddOnScenes = context.CurrentLocation.AddOns;
        // CourseTime stands still once the hole has ended; before that it is still running. It
        // includes the seconds loaded from a resumed game.
        game.TimeTakenSeconds = CourseTime;
        game.Score = Score;
        game.Difficulty = saveGame.MatchmakingManager.MMR;
        game.BuildGameData(strokes);
        game.WindSpeed = groundsKeeper.CourseConditions?.WindSpeedAtTenMeters ?? 0f;
        game.WindDirection = groundsKeeper.CourseConditions?.WindDirection ?? 0f;
        DescribePlayer(game.PlayerInfo, saveGame);
        DescribeClubs(game, context, saveGame);
        return game;
    }

    /// <summary>Replaces the strokes with ones that walk from the tee to the cup in straight steps.</summary>
    public void BuildFakeStrokeData(GameContext context, SaveGame saveGame, float fakeStrokeCount)
    {
        int count = (int)fakeStrokeCount;
        // This flag makes CheckIfCanInsertIntoPool keep the game out of the pool.
        GameIsValid = false;
        // The fraction becomes a penalty: 3.5 gives three strokes and 0.5 added, so Score is 3.5.
        // It is set before the loop because RecordStroke stores the running score, here 1.5, 2.5
        // and 3.5.
        AddedStrokes = fakeStrokeCount - count;
        strokes.Clear();

        GameContextGameManagement hole = context.GameManagement;
        VodiBag bag = hole.VodiPlayer.GetVodiBag();
        ClubItem club = bag.GetCurrentClub()!;
        VodiBallInfo ball = hole.VodiPlayer.GetBallHandler().VodiBallInfo with { Position = hole.TeeMarker.BallPoint.Position };
        // One stroke's share of the way, added whole once per pass: a gap of 12 over 4 strokes
        // moves the ball 3 each time. Math.Max avoids dividing by zero when no strokes are asked
        // for.
        ball.Velocity = (hole.FlagHole.GetBallHolePoint(ball.VisualRadius) - ball.Position) / Math.Max(count, 1);
        var inputs = new FlightParams(ball, groundsKeeper, null, hole.Colliders);
        for (int i = 0; i < count; i++)
        {
            var flight = new BallFlight(inputs.TimeStep, inputs);
            flight.AddBallState(ball);
            ball.Position += ball.Velocity;
            flight.AddBallState(ball);
            RecordStroke(
                context, saveGame, flight, ShotFeedback.Rating.Perfect, club, bag.GetCurrent(), saveGame.Inventory.Item(club.ID), [],
                new StrokeDebugInfo(), recordStatistics: false);
        }
    }

    private static void DescribeClubs(AsyncGame game, GameContext context, SaveGame saveGame)
    {
        ClubItem[] hand = context.ClubHand;
        game.ClubCount = hand.Length;
        for (int i = 0; i < hand.Length; i++)
        {
            // ClubData must already have a slot for each club in the hand, as entries are only
            // assigned here.
            game.ClubData[i] = new AsyncGame.ClubInfo { id = hand[i].ID, level = context.GetClubLevel(hand[i], saveGame) };
        }
    }

    private GameIdentifier Identify(GameIdentifier identity, GameContext context)
    {
        bool hasSignedIn = !string.IsNullOrEmpty(BcwInit.Bcw.GetStoredAnonymousId());
        identity.LevelId = HoleUtil.LevelIDFromHole(context.CurrentLocation.Hole, (int)Score);
        // Without a stored anonymous id the user id stays empty, and ReasonNotToUpload then holds
        // the game back.
        identity.UserId = hasSignedIn ? BcwInit.Bcw.GetStoredProfileId() ?? "" : "";
        if (!string.IsNullOrEmpty(GameFinder.CurrentEventId))
        {
            identity.EventId = GameFinder.CurrentEventId;
        }

        return identity;
    }

    private void DescribePlayer(PlayerInfoData player, SaveGame saveGame)
    {
        ClubhouseSaveData profile = saveGame.GameData.ClubhouseData;
        nameReplacer.CheckNameReplacement(profile.Name ?? "", out string? name);
        player.Name = name;
        player.MMR = saveGame.MatchmakingManager.MMR;
        player.ClubhouseIconId = Clubhouse.CurrentClubhouse?.Data.data.logoId;
        player.ClubhouseName = Clubhouse.CurrentClubhouse?.Data.name;
        player.AvatarId = profile.AvatarId;
        player.Level = saveGame.Experience.Level;
    }
}
