/*
 * Goes through the flight states of all recorded strokes and crosses off the surfaces flown over
 * or touched. The bonus applies once nothing remains.
 */
using GamePlay;
using VodiPhysics;

namespace RedaRuzaRavi.ClubAbilities;

/// <summary>A bonus for every club, once the ball has toured the whole landscape.</summary>
public class MeteorAbility : StatsBonusAbility
{
    private static readonly SurfaceType[] RequiredFlyOver = [SurfaceType.Unknown, SurfaceType.Water];
    private static readonly SurfaceType[] RequiredTouch = [SurfaceType.Fairway, SurfaceType.Rough, SurfaceType.Sand];

    /// <summary>
    /// A null record skips the loop, so all five surfaces come back and readyToApply is false.
    /// </summary>
    public static HashSet<SurfaceType> FindSurfaceTypesRemaining(GameRecord? gameRecord, out bool readyToApply)
    {
        HashSet<SurfaceType> notFliedOver = [.. RequiredFlyOver];
        HashSet<SurfaceType> notTouched = [.. RequiredTouch];
        for (var stroke = 0; stroke < gameRecord?.StrokeCount; stroke++)
        {
            var flight = gameRecord.GetStroke(stroke).Flight;
            for (var index = 0; index < flight?.Length; index++)
            {
                // Rolling or bouncing counts as touching, anything else as flying over, so a
                // flight above sand leaves sand open.
                var state = flight[index];
                (state.IsRolling || state.DidBounce ? notTouched : notFliedOver).Remove(state.SurfaceType);
            }
        }

        notFliedOver.UnionWith(notTouched);
        readyToApply = notFliedOver.Count == 0;
        return notFliedOver;
    }

    /// <summary>
    /// Targets is not consulted, so Target does not restrict this bonus.
    /// </summary>
    protected override bool CanApplyBonus(AbilityEvaluationContext context)
    {
        FindSurfaceTypesRemaining(context.GameRecord, out var readyToApply);
        return readyToApply;
    }
}
