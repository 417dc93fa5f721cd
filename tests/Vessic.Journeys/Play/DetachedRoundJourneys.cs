/*
 * Plays the first hole of each live course without a scene, reads the round back from its
 * recording's text, and replays each stored stroke into a new flight whose positions must equal
 * the played ones exactly, with no tolerance.
 */
using GamePlay;
using Network;
using RedaRuzaRavi;
using VodiPhysics;

namespace Vessic.Journeys;

public class DetachedRoundJourneys
{
    [Fact]
    public void Rounds_played_without_a_scene_replay_to_the_same_bits_every_time() => Player.PlayOnce(static game =>
    {
        game.WaitForMenu();
        foreach (var course in VideDizora.Instance.VodiCourses.LiveItems)
        {
            using var round = game.PlayDetachedRound(course.Holes[0]);
            var recording = game.Service<AsyncGame>().ParseGameInfo(round.ToRecording("someone").ToString());
            recording.AlignWithTee(round.Context);

            Assert.True(round.IsHoled, course.ID);
            Assert.True(recording.IsPlayable(out var problem), problem);
            foreach (var (played, stored) in round.Record.GetStrokes().Zip(recording.GetGameData()))
            {
                // The pin is set for this stroke's club and the surface its flight starts on, so
                // it has to be set again before each replay.
                round.SetPinFor(stored.Club, stored.Flight![0].SurfaceType);
                Assert.Equal(played.Flight!.GetPositions(), Replayed(stored, round.Context));
                // A second replay must match too: nothing the first left in the context may change
                // the result.
                Assert.Equal(played.Flight!.GetPositions(), Replayed(stored, round.Context));
            }
        }
    });

    private static List<Vec3> Replayed(Stroke stroke, GameContext context)
    {
        var flight = new BallFlight();
        VersusOpponent.RecreateStroke(stroke, flight, context, stroke.Flight![0].VisualRadius);
        return flight.GetPositions();
    }
}
