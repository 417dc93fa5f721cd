namespace RedaRuzaRavi.ClubAbilities;

/// <summary>A bonus for each second that watched shots spent in the air.</summary>
public class InAirAbility : WatcherClubAbility
{
    public float TimeMultiplier = 1;

    protected override float GetBonusMultiplier(AbilityEvaluationContext context) =>
        (context.HistoricalStroke?.AirTime ?? 0) * TimeMultiplier;
}
