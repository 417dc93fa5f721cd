/*
 * Checks in real scenes that the test golfer and the stored house games can be relied on. The
 * golfer must reach a chosen result and land its shots where the simulation foresaw. The house
 * games must lose strokes plausibly and pass the audit against the hole they were recorded on.
 */
using GamePlay;
using GameUI;
using RedaRuzaRavi;
using UserData;
using static GamePlay.VodiStates;

namespace Vessic.Journeys;

public class GolferJourneys
{
    [Fact]
    public void A_house_opponent_is_beaten_tied_and_lost_to_at_will() => Player.PlayOnce(static game =>
    {
        game.WaitForMenu();
        // Kept as text and parsed anew for each match, so that no match is handed a recording
        // object that an earlier one used.
        var rival = HousePool.Read("Mossbend").First(each => each.Hole == PlaySteps.FirstHole && each.Score == 6).ToString();
        // Against the rival's 6, a hole played in 6 ties and one in 7 loses; passing 0 must end in
        // a win.
        foreach (var (strokes, result) in new[] { (0, MatchResultType.PlayerWin), (6, MatchResultType.GameTie), (7, MatchResultType.PlayerLose) })
        {
            var versus = game.GoToHole(game.NewGame(GameType.Versus, [PlaySteps.FirstHole], HousePool.Parse(rival)));
            game.PlayHole(strokes: strokes);

            Assert.Equal((State.End, result), (VodiControlBehaviour.Instance!.State, versus.Results.ResultType));
        }
    });

    [Fact]
    public void The_pointer_plays_the_shot_that_was_planned() => Player.PlayOnce(static game =>
    {
        var context = game.StartSoloHole();
        game.WaitForTurn();
        var stance = GolferSteps.CurrentStance;
        // Calmed before the simulation, so that the foreseen and the played flight meet the same
        // wind.
        context.Calm();
        var plan = new PlannedShot(2, stance.AngleTo(stance.Cup) - 6, 0.8f) { SideSpin = 0.8f, TouchSpin = Vec2.Down };
        var foreseen = stance.Simulate(plan).LastState.Position;

        game.PlayShot(plan);

        // Not compared exactly, since the pointer only approximates the planned angle and pull.
        Assert.InRange(Vec3.Distance(foreseen, context.GolferRecord.GetStrokeBallFlight(0)!.LastState.Position), 0, 0.5f);
    });

    // The beginner games keep the scores that the services give them, and lose those strokes as a beginner does: short of
    // the flag, wide of it or three putts, never by a full swing that flies far past the flag from a short way out.
    [Fact]
    public void The_beginner_games_lose_their_strokes_as_beginners_do() => Player.PlayOnce(static game =>
    {
        game.WaitForMenu();
        var beginners = VideDizora.Instance.Matchmaking.BeginnerGameIDs.ToList();
        var games = VideDizora.Instance.VodiCourses.LiveItems.SelectMany(course => HousePool.Read(course.ID))
            .Where(each => beginners.Exists(beginner => beginner.GameId == each.GameId.GameId)).ToList();
        // Without this count, a beginner game missing from the pool would go unnoticed below.
        Assert.Equal(beginners.Count, games.Count);
        Assert.All(games, each => Assert.Empty(FlightsPastTheFlag.In(each.GetGameData()).Select(fault => $"{each.GameId.LevelId} {fault}")));
    });

    [Fact]
    public void House_opponents_replay_to_the_same_bits_in_the_real_scenes() => Player.PlayOnce(static game =>
    {
        game.WaitForMenu();
        foreach (var course in VideDizora.Instance.VodiCourses.LiveItems)
        {
            var games = HousePool.Read(course.ID).ToLookup(each => each.Hole);
            // Only the first hole of each course is checked unless ALL_HOLES is set.
            foreach (var hole in course.Holes.Take(Environment.GetEnvironmentVariable("ALL_HOLES") == null ? 1 : course.Holes.Length))
            {
                var context = game.GoToHole(game.NewGame(GameType.Solo, [hole]));
                game.WaitForTurn();

                // The lookup gives an empty group for a hole without games, which Assert.All would
                // pass.
                Assert.NotEmpty(games[hole]);
                Assert.All(games[hole], each => Assert.Null(RecordingAudit.FindProblem(each, context)));
            }
        }
    });
}
