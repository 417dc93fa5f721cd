namespace RedaRuzaRavi.ClubAbilities;

/// <summary>Marks the abilities that are evaluated for each stroke already played.</summary>
public interface IHistoricalClubAbility;
