namespace RedaRuzaRavi.ClubAbilities;

/// <summary>A bonus for the rest of the hole, each time the club is played.</summary>
public class HitBonusAbility : StatsBonusAbility, IHistoricalClubAbility;
