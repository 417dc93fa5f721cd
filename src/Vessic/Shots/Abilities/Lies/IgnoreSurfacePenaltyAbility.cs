namespace RedaRuzaRavi.ClubAbilities;

/// <summary>No lie costs this club anything.</summary>
public class IgnoreSurfacePenaltyAbility : ClubAbility;
