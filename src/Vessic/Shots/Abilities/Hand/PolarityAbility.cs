namespace RedaRuzaRavi.ClubAbilities;

/// <summary>Swaps the power and control that a card shows.</summary>
public class PolarityAbility : TargetedAbility;
