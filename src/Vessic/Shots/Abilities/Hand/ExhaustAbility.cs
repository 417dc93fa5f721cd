/*
 * Decides which club, if any, a stroke takes out of play, with Target choosing the rule.
 * GetClubToExhaust returns null when nothing is due. A random pick is also recorded in the
 * context's ExhaustedClubs, so later picks with that context skip it.
 */
using GamePlay;

namespace RedaRuzaRavi.ClubAbilities;

/// <summary>Takes a club out of play for the rest of the hole.</summary>
public class ExhaustAbility : ClubAbility
{
    private const int RandomAttempts = 10;

    public ExhaustTarget Target;
    public bool OnStart;

    public enum ExhaustTarget
    {
        Self,
        NextUsed,
        Random,
    }

    public virtual ClubItem? GetClubToExhaust(AbilityEvaluationContext context, Stroke? previousStroke, int initialRandomSeed)
    {
        var isDue = OnStart || context.CurrentClub == context.SourceClub;
        switch (Target)
        {
            case ExhaustTarget.Self:
                return isDue ? context.CurrentClub : null;
            case ExhaustTarget.NextUsed:
                // OnStart plays no part here: the stroke before must have been played with the
                // source club.
                return previousStroke?.Club is { } played && played == context.SourceClub ? context.CurrentClub : null;
            case ExhaustTarget.Random:
                return isDue ? ExhaustAtRandom(context, context.HistoricalStroke?.Time.GetHashCode() ?? initialRandomSeed) : null;
            default:
                EngineLog.Warning("Unknown Exhaust Target " + Target);
                return null;
        }
    }

    private static ClubItem? ExhaustAtRandom(AbilityEvaluationContext context, int seed)
    {
        var exhausted = context.ExhaustedClubs ?? [];
        // All is also true for an empty hand, so Pick is never given one.
        if (context.Hand.All(exhausted.Contains))
        {
            return null;
        }

        // Seeding from the stroke's time lets a repeated evaluation draw the same sequence.
        Rng.Seed(seed);
        // Draws may repeat, so null can come back while a club is still left.
        for (var attempt = 0; attempt < RandomAttempts; attempt++)
        {
            var club = Rng.Pick(context.Hand);
            if (!exhausted.Contains(club))
            {
                // Builds a new collection, so the old one stays unchanged for other holders.
                context.ExhaustedClubs = [.. exhausted, club];
                return club;
            }
        }

        return null;
    }
}
