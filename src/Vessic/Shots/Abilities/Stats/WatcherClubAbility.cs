namespace RedaRuzaRavi.ClubAbilities;

/// <summary>A bonus that the club earns from strokes played with the clubs that it watches.</summary>
public class WatcherClubAbility : StatsBonusAbility, IHistoricalClubAbility
{
    /// <summary>Where this club must be, seen from the club that played.</summary>
    public ClubTarget PowerSource = new();

    protected override bool CanApplyBonus(AbilityEvaluationContext context) =>
        context.HistoricalStroke is { } stroke
        && PowerSource.IsValidTarget(context.Hand, context.CurrentClub, stroke.Club)
        && Targets(context);
}
