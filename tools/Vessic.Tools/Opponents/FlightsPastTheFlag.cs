using GamePlay;

namespace Vessic.Tools;

/// <summary>
/// The strokes of a holed game that flew on well past the flag from a short way out: a full swing where a beginner would
/// have hit short, or chipped and let the ball run on a little.
/// </summary>
public static class FlightsPastTheFlag
{
    /// <summary>Metres from the flag within which a beginner plays a part-shot.</summary>
    private const float ShortWayOut = 110;

    /// <summary>How far past the flag a chip may run on: so many metres, or this share of the way, whichever is more.</summary>
    private const float RunOn = 12;
    private const float RunOnShare = 0.25f;

    /// <summary>Each such stroke: its number, how far it went and from how far out.</summary>
    public static IEnumerable<string> In(IReadOnlyList<Stroke> strokes)
    {
        if (strokes is not [.., { Flight: { } last }])
        {
            yield break;
        }

        var flag = Flat(last.LastState.Position);
        foreach (var (index, stroke) in strokes.Index())
        {
            if (stroke.Flight is not { } flight)
            {
                continue;
            }

            var from = Flat(flight[0].Position);
            float away = Vec2.Distance(from, flag);
            float gone = Vec2.Distance(from, Flat(flight.LastState.Position));
            if (away < ShortWayOut && gone > away + Maths.Max(RunOn, away * RunOnShare))
            {
                yield return $"stroke {index + 1}: {gone:0} m from {away:0} m out";
            }
        }
    }

    private static Vec2 Flat(Vec3 point) => new(point.X, point.Z);
}
