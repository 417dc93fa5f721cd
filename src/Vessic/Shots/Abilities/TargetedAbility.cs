/*
 * Leaves the choice of clubs to Target, which either tests one club or lists those that a source
 * club reaches.
 */
namespace RedaRuzaRavi.ClubAbilities;

/// <summary>An ability whose target says which clubs of the hand it affects.</summary>
public class TargetedAbility : ClubAbility, ITargetedAbility
{
    public ClubTarget Target = new();

    public virtual bool ShouldApplyToClub(IList<ClubItem> hand, ClubItem? currentClub, ClubItem? sourceClub) =>
        Target.IsValidTarget(hand, currentClub, sourceClub);

    public virtual IEnumerable<ClubItem> ChainedClubs(IList<ClubItem> hand, ClubItem sourceClub) => Target.ValidTargets(hand, sourceClub);

    /// <summary>
    /// Calls the virtual method, so overriding ShouldApplyToClub also changes this answer.
    /// </summary>
    protected bool Targets(AbilityEvaluationContext context) => ShouldApplyToClub(context.Hand, context.CurrentClub, context.SourceClub);
}
