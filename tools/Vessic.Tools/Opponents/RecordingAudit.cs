using GamePlay;
using Network;
using RedaRuzaRavi;
using VodiPhysics;

namespace Vessic.Tools;

/// <summary>Replays a recorded game as the game itself does, and compares the outcome with what was recorded.</summary>
public static class RecordingAudit
{
    /// <summary>Null when the game starts on the tee, every stroke repeats to the bit, and the last is holed.</summary>
    /// <param name="game">The recording.</param>
    /// <param name="context">A game on its hole.</param>
    /// <param name="setPin">Lifts or replaces a detached hole's pin for a club and a lie. A scene sees to its own.</param>
    public static string? FindProblem(AsyncGame game, GameContext context, Action<ClubItem?, SurfaceType>? setPin = null)
    {
        if (!game.IsPlayable(out var problem))
        {
            return problem;
        }

        if (game.GameId.LevelId != HoleUtil.LevelIDFromHole(context.CurrentLocation.Hole, (int)game.Score))
        {
            return "it was played on another version of the hole";
        }

        var strokes = game.GetGameData();
        var teed = strokes[0].Flight![0];
        if (!teed.Position.Equals(context.GameManagement.TeeMarker.BallPoint.Position + (Vec3.Up * teed.VisualRadius)))
        {
            return "the tee has moved";
        }

        var flight = new BallFlight();
        foreach (var (index, stroke) in strokes.Index())
        {
            var (start, end) = (stroke.Flight![0], stroke.Flight.LastState);
            setPin?.Invoke(stroke.Club, start.SurfaceType);
            VersusOpponent.RecreateStroke(stroke, flight, context, start.VisualRadius);
            if (!flight.LastState.Position.Equals(end.Position) || flight.LastState.SurfaceType != end.SurfaceType)
            {
                return $"stroke {index + 1} now ends at {flight.LastState.Position}, not {end.Position}";
            }
        }

        return flight.LastState.InHole ? null : "the ball is never holed";
    }
}
