using GamePlay;
using VodiPhysics;

namespace RedaRuzaRavi.Challenges;

/// <summary>Asks for a stroke that carries the ball at least so far, and leaves it in play.</summary>
public class StrokeDistance : Requirement
{
    public float DistanceInMeters;

    /// <summary>Set, only the first stroke counts; clear, any stroke may.</summary>
    public bool CheckAllStrokes;

    public override bool CheckForSuccess(GameContext context, GameRecord record)
    {
        IEnumerable<Stroke> strokes = record.GetStrokes();
        return (CheckAllStrokes ? strokes.Take(1) : strokes).Any(Qualifies);
    }

    private bool Qualifies(Stroke stroke) =>
        stroke.Flight is { Length: > 0 } flight
        && !flight.LastState.SurfaceType.IsOutOfBounds()
        && Vec3.Distance(flight[0].Position, flight.LastState.Position) >= DistanceInMeters;
}
