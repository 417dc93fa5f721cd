/*
 * Combines the club's own magnet abilities into one value for the stroke. Any MagnetToHoleAbility
 * leads to the redirect calculation, whose reach grows with the strokes played; otherwise the
 * complex abilities are merged, or the shared NoMagnet is stored. Values are saved as JSON text
 * inside a JSON string.
 */
using RedaRuzaRavi;
using RedaRuzaRavi.ClubAbilities;
using Trellon.Util;
using VodiPhysics;

namespace GamePlay;

/// <summary>The cup's pull on the ball. A redirecting magnet takes the place of a complex one.</summary>
public class ClubValueCacheMagnet(ClubItem club) : ClubValueCache<MagnetValue>(club)
{
    /// <summary>What a club without magnets keeps for each stroke. The bag hands out only copies of what it keeps.</summary>
    private static readonly MagnetValue NoMagnet = new();

    protected override MagnetValue DoCalculateValue(int stroke, AbilityEvaluationContext context) =>
        context.Bag.GetActiveAbilities<MagnetToHoleAbility>(Club).Length > 0
            ? CalculateMagnetRedirect(stroke, context)
            : CalculateMagnetComplex(context);

    protected override MagnetValue GetDefaultValue() => new();

    protected override JSONValue ToJsonValue(MagnetValue value) => PlainJson.Write(value);

    protected override MagnetValue FromJsonValue(JSONValue json) => ReadRecord<MagnetValue>(json);

    private MagnetValue CalculateMagnetRedirect(int stroke, AbilityEvaluationContext context)
    {
        var (bag, magnet) = (context.Bag, new MagnetValue());
        foreach (var ability in bag.GetActiveAbilities<MagnetToHoleAbility>(Club))
        {
            magnet.MagnetType = MagnetType.Redirect;
            // For stroke 3 this adds a distance for 1 and 2, and the line after the loop adds the
            // present one, so each ability gives three distances. Strength is added only once for
            // each ability.
            for (var index = 1; index < stroke; index++)
            {
                // Each distance is asked for with a fresh context, so the history set here does
                // not reach the caller's context.
                var past = context.Fresh(bag.ClubOfStroke(index) ?? Club, Club, 0, bag.IsChain(index));
                past.UpdateHistory(context.GameRecord!.GetStroke(index - 1), index - 1, bag.IsChain(index));
                magnet.MaxDistance += ability.GetMagnetDistance(past);
            }

            magnet.MaxDistance += ability.GetMagnetDistance(context.Fresh(Club, Club, bag.GetClubLevel(Club), bag.IsChain(stroke)));
            magnet.Strength += ability.BaseStrength;
        }

        return magnet;
    }

    private MagnetValue CalculateMagnetComplex(AbilityEvaluationContext context)
    {
        var abilities = context.Bag.GetActiveAbilities<MagnetComplexAbility>(Club);
        // The empty case must be split off, since Average throws when it has nothing to average.
        // Strength, distance and growth add up, one squared fall-off is enough to set the flag,
        // and slopes of 1 and 3 give 2.
        return abilities.Length == 0 ? NoMagnet : new MagnetValue(
            MagnetType.Complex,
            abilities.Sum(ability => ability.Strength),
            abilities.Sum(ability => ability.MaxDistance),
            abilities.Sum(ability => ability.StrengthGrowth),
            abilities.Any(ability => ability.IsSquaredFallOff),
            abilities.Average(ability => ability.LinearFallOffSlope));
    }
}
